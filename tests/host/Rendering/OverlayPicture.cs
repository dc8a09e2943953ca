using System.Numerics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Host.Rendering;

/// <summary>A drawable of the screen overlay (as a screen-space canvas's picture would be).</summary>
internal sealed class OverlayPicture : Component, IDrawable
{
    private ArtTexture? _texture;

    public bool IsScreenOverlay => true;

    public void Collect(RenderQueue queue) => queue.Add(new DrawCommand
    {
        Texture = _texture ??= new ArtTexture(Name, 10f, 10f),
        Local = new Rect(0f, 0f, 10f, 10f),
        World = Matrix4x4.Identity,
        Color = Color.White,
    });
}
