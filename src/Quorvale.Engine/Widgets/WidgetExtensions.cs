namespace Quorvale.Engine;

/// <summary>Chainable layout settings.</summary>
public static class WidgetExtensions
{
    extension<T>(T widget) where T : Widget
    {
        /// <summary>Fixes its width and height.</summary>
        public T Sized(float width, float height) => widget.Wide(width).Tall(height);

        /// <summary>Makes it a square.</summary>
        public T Sized(float side) => widget.Sized(side, side);

        /// <summary>Fixes its width.</summary>
        public T Wide(float width) => widget.Set(widget => widget.Width = width);

        /// <summary>Fixes its height.</summary>
        public T Tall(float height) => widget.Set(widget => widget.Height = height);

        /// <summary>Gives it a share of the room left in its row or column.</summary>
        public T Growing(float share = 1) => widget.Set(widget => widget.Grow = share);

        /// <summary>Sets the room inside its edge.</summary>
        public T Padded(Edges padding) => widget.Set(widget => widget.Padding = padding);

        /// <summary>Sets the room around it.</summary>
        public T Spaced(Edges margin) => widget.Set(widget => widget.Margin = margin);

        /// <summary>Says where it sits in its room.</summary>
        public T Aligned(Align x, Align? y = null) => widget.Set(widget => (widget.AlignX, widget.AlignY) = (x, y));

        /// <summary>Puts it in the middle of its room, at its own size.</summary>
        public T Centered() => widget.Aligned(Align.Center, Align.Center);
    }
}
