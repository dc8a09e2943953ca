using Nokuru.Host.Rendering;

namespace Nokuru.Host;

public sealed partial class Engine
{
    // Live cameras, in the order they came to life.
    internal readonly List<Camera> _cameras = new(4);

    /// <summary>The drawing area's size in pixels; the backend sets it on every resize (1920×1080 until then).</summary>
    public Screen Screen { get; } = new();

    /// <summary>The first live camera marked <see cref="Camera.IsMain"/>, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < _cameras.Count; i++)
                if (_cameras[i].IsMain) return _cameras[i];
            return null;
        }
    }

    /// <summary>The cameras that are live now, in the order they came to life.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;
}
