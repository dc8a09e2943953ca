using Nokuru.Host.Art;
using Nokuru.Host.Physics;
using Nokuru.Host.Rendering;

namespace Nokuru.Host;

public sealed partial class Engine
{
    // Live cameras and colliders, in the order they came to life.
    internal readonly List<Camera> _cameras = new(4);
    internal readonly List<Collider2D> _colliders = new(32);
    private RenderPipeline? _renderPipeline;
    private ArtLibrary? _art;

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

    /// <summary>
    /// Turns the running scene into passes of draw commands. A <see cref="Renderer"/> composes it in step 6 and
    /// draws its passes; a test (or a headless run) may make it the renderer itself to inspect what would be drawn.
    /// </summary>
    public RenderPipeline RenderPipeline => _renderPipeline ??= new RenderPipeline(this);

    /// <summary>The sprites of the SVG art under "&lt;data root&gt;/art/", each file read once.</summary>
    public ArtLibrary Art
    {
        get
        {
            if (_art != null) return _art;
            Interlocked.CompareExchange(ref _art, new ArtLibrary(Services.Files, Services.DataRoot, Services.Log), null);
            return _art;
        }
    }
}
