namespace Nokuru.Desktop.Art;

/// <summary>
/// One tile of a raster: it stands for the raster's pixels <see cref="X"/>..<see cref="X"/>+<see cref="Width"/> by
/// <see cref="Y"/>..<see cref="Y"/>+<see cref="Height"/> (rows from the top), and its image also holds a gutter of the
/// neighbouring pixels on each side that has a neighbour, so that filtering at a tile's edge blends with the next
/// tile's pixels and shows no seam.
/// </summary>
public readonly record struct TileRect(int X, int Y, int Width, int Height,
    int GutterLeft, int GutterTop, int GutterRight, int GutterBottom)
{
    public int ImageX => X - GutterLeft;
    public int ImageY => Y - GutterTop;
    public int ImageWidth => Width + GutterLeft + GutterRight;
    public int ImageHeight => Height + GutterTop + GutterBottom;
}
