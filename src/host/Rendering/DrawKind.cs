namespace Nokuru.Host.Rendering;

public enum DrawKind
{
    /// <summary>A textured (or, without texture, solid) quad.</summary>
    Quad = 0,
    /// <summary>A nine-slice quad: corners keep their size, edges and centre stretch.</summary>
    Sliced = 1,
    /// <summary>A run of text laid out inside <see cref="DrawCommand.Local"/>.</summary>
    Text = 2,
}
