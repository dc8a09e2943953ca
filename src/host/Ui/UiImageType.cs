namespace Nokuru.Host.Ui;

/// <summary>How a <see cref="UiImage"/> fills its rectangle.</summary>
public enum UiImageType
{
    /// <summary>The whole sprite stretched over the rectangle (or fitted into it with the aspect kept).</summary>
    Simple = 0,

    /// <summary>Nine-slice: the corners keep their size, the edges and the centre stretch.</summary>
    Sliced = 1,
}
