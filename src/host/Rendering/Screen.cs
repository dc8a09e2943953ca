namespace Nokuru.Host.Rendering;

/// <summary>
/// The size of the window's drawing area in pixels, one per engine (<see cref="Engine.Screen"/>). The backend sets it
/// between frames whenever the window is resized; the headless host keeps 1920×1080 unless a test sets another.
/// </summary>
public sealed class Screen
{
    public const int DefaultWidth = 1920;
    public const int DefaultHeight = 1080;

    public int Width { get; private set; } = DefaultWidth;
    public int Height { get; private set; } = DefaultHeight;

    /// <summary>Width over height.</summary>
    public float Aspect => (float)Width / Height;

    /// <summary>Bumped by every change of size, so layouts can tell cheaply whether to lay out again.</summary>
    public int Version { get; private set; }

    /// <summary>Raised inside <see cref="SetSize"/> after a change of size.</summary>
    public event Action? Changed;

    /// <summary>
    /// Sets the size. A side below one pixel (a minimised window) is ignored and the last size kept; returns whether
    /// the size changed.
    /// </summary>
    public bool SetSize(int width, int height)
    {
        if (width < 1 || height < 1) return false;
        if (width == Width && height == Height) return false;
        Width = width;
        Height = height;
        Version++;
        Changed?.Invoke();
        return true;
    }

    public override string ToString() => $"{Width}×{Height}";
}
