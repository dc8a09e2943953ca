using System.Numerics;
using Nokuru.Host.Geometry;

namespace Nokuru.Host.Rendering;

/// <summary>
/// One thing to draw, as the host hands it to the backend. <see cref="Local"/> is a rectangle in the drawable's own
/// units (y up) and <see cref="World"/> maps it into the pass's space (world units for a camera pass, screen pixels
/// for a screen-overlay pass). Row-vector convention: <c>Vector3.Transform(local, World)</c>. World may rotate, scale
/// unevenly or mirror (a flipped sprite has a negative determinant), so the backend draws the four transformed corners.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>The picture, or null for a solid colour.</summary>
    public Texture? Texture;

    /// <summary>Region of the texture in nominal pixels, origin at the texture's top left, y down (image space).</summary>
    public Rect Source;

    public Rect Local;
    public Matrix4x4 World;

    /// <summary>Straight-alpha tint, with every group alpha above it already multiplied in.</summary>
    public Color Color;

    /// <summary>Nine-slice borders (left, bottom, right, top): in nominal texture pixels for the source...</summary>
    public Vector4 SourceBorder;

    /// <summary>...and in local units for the drawn quad.</summary>
    public Vector4 LocalBorder;

    public string? Text;

    /// <summary>Glyph height in local units.</summary>
    public float FontSize;

    public TextAlign Alignment;
    public bool Wrap;
    public bool Bold;

    // Sort keys: sorting layer, then order in layer, then depth (farther first), then hierarchy order.
    public int SortingLayer;
    public int SortingOrder;
    public float Depth;
    public int Hierarchy;

    /// <summary>Order of addition within the pass; the last tie-breaker, so the sort is stable.</summary>
    public int Sequence;
}
