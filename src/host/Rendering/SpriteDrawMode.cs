namespace Nokuru.Host.Rendering;

/// <summary>How a sprite renderer draws its sprite.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size.</summary>
    Simple = 0,
    /// <summary>Nine-slice at the renderer's size: corners keep their size, edges and centre stretch.</summary>
    Sliced = 1,
}
