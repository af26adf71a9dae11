namespace Quorvale.Engine;

/// <summary>Shows one widget for each item of a list, reusing the widgets from one showing to the next.</summary>
public sealed class RowPool<TRow>(Widget container, Func<TRow> makeRow) where TRow : Widget
{
    readonly List<TRow> _rows = [];

    /// <summary>The column, row or grid that holds the widgets.</summary>
    public Widget Container => container;

    /// <summary>The widgets in use.</summary>
    public IEnumerable<TRow> Shown => _rows.Where(row => row.Active);

    /// <summary>Fills one widget for each item, in order, and hides the rest.</summary>
    public void Show<TItem>(IEnumerable<TItem> items, Action<TRow, TItem> fill)
    {
        var count = 0;
        foreach (var item in items)
        {
            if (count == _rows.Count)
                _rows.Add(container.Add(makeRow().Hidden()));
            fill(_rows[count], item);
            _rows[count++].Active = true;
        }
        foreach (var row in _rows.Skip(count))
            row.Active = false;
    }
}
