using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Quorvale.Desktop;

/// <summary>Draws in memory and shows the result as one texture, which any GL driver can do.</summary>
sealed class CpuSurface(GraphicsDevice device) : IDisplaySurface
{
    readonly SpriteBatch _batch = new(device);
    byte[] _pixels = [];
    Texture2D? _texture;
    SKSurface? _surface;

    public unsafe SKCanvas Begin(int width, int height)
    {
        if (_surface is null || (_texture!.Width, _texture.Height) != (width, height))
        {
            Release();
            var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            _pixels = GC.AllocateArray<byte>(format.BytesSize, pinned: true);
            fixed (byte* pixels = _pixels) _surface = SKSurface.Create(format, (nint)pixels);
            _texture = new Texture2D(device, width, height);
        }
        return _surface.Canvas;
    }

    public void End()
    {
        _texture!.SetData(_pixels);
        device.Viewport = new Viewport(_texture.Bounds);
        _batch.Begin(blendState: BlendState.Opaque, samplerState: SamplerState.PointClamp);
        _batch.Draw(_texture, Xna.Vector2.Zero, Xna.Color.White);
        _batch.End();
    }

    public void Dispose()
    {
        Release();
        _batch.Dispose();
    }

    void Release()
    {
        _surface?.Dispose();
        _texture?.Dispose();
    }
}
