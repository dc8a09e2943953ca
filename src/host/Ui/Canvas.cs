using System.Numerics;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Host.Ui;

/// <summary>
/// The root of a UI tree: the UI elements under it (down to the next canvas) are drawn and hit-tested as its
/// <see cref="RenderMode"/> says, and sorted by its sorting layer and order.
/// <list type="bullet">
/// <item><see cref="RenderMode.ScreenOverlay"/> (also a screen-space-camera canvas without a camera): the canvas's
/// world space is the screen, in pixels with y up. Its object stands at the screen's centre with scale f (the scale
/// factor), so one canvas unit is f pixels and the canvas is (W, H) ÷ f units. Its elements draw in the overlay pass,
/// over every camera.</item>
/// <item><see cref="RenderMode.ScreenSpaceCamera"/>: the canvas is a plane <see cref="PlaneDistance"/> in front of
/// <see cref="WorldCamera"/>, turned with it and scaled by f × (2 × half-height ÷ the camera's pixel height), so it
/// fills the camera's view and one canvas unit is f of the camera's pixels. Its elements are world drawables at the
/// plane's depth, drawn by that camera when it is live.</item>
/// <item><see cref="RenderMode.WorldSpace"/>: the canvas and its rectangle are placed like any object; its
/// elements are world drawables, hit-tested through <see cref="WorldCamera"/> or else the main camera.</item>
/// </list>
/// Lifecycle: a plain <see cref="Component"/> with no per-frame hook. It adds a <see cref="UiRect"/> to its object at
/// creation if there is none. It places its object and sets its rectangle whenever it lays out: when a setting of its
/// own or of its <see cref="CanvasScaler"/> changes, at the start of every frame (a new screen size or a moved camera
/// shows from that frame on), and whenever something under it is read or drawn after such a change.
/// </summary>
public sealed class Canvas : Component
{
    private RenderMode _renderMode;
    private Camera? _worldCamera;
    private float _planeDistance = 100f;
    private int _sortingLayer = SortingLayers.Default;

    [NotCopied] private bool _placed;
    [NotCopied] private Vector3 _position;
    [NotCopied] private Quaternion _rotation;
    [NotCopied] private float _scale;
    [NotCopied] private Vector2 _size;
    [NotCopied] private float _scaleFactor = 1f;
    [NotCopied] private Vector3 _writtenPosition;
    [NotCopied] private Quaternion _writtenRotation;
    [NotCopied] private Vector3 _writtenScale;

    public RenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            _placed = false;
            Refresh();
        }
    }

    /// <summary>The camera a screen-space-camera canvas sits in front of (and a world-space one is hit-tested with).</summary>
    public Camera? WorldCamera
    {
        get => _worldCamera;
        set
        {
            _worldCamera = value;
            _placed = false;
            Refresh();
        }
    }

    /// <summary>Distance from the camera to a screen-space-camera canvas along its view; 100 when made.</summary>
    public float PlaneDistance
    {
        get => _planeDistance;
        set
        {
            _planeDistance = value;
            Refresh();
        }
    }

    /// <summary>The sorting layer of every element of the canvas; an unknown name gives "Default" and one error line.</summary>
    public string SortingLayerName
    {
        get => SortingLayers.GetName(_sortingLayer);
        set => _sortingLayer = SortingLayers.GetId(value, Log());
    }

    /// <summary>The sorting layer by id (see <see cref="SortingLayers"/>); an unknown id gives "Default" and one error line.</summary>
    public int SortingLayerId
    {
        get => _sortingLayer;
        set => _sortingLayer = SortingLayers.CheckedId(value, Log());
    }

    /// <summary>Order within the sorting layer: a larger order draws over a smaller one.</summary>
    public int SortingOrder { get; set; }

    /// <summary>True when the canvas draws in the screen-overlay pass.</summary>
    public bool IsScreenOverlay =>
        _renderMode == RenderMode.ScreenOverlay || (_renderMode == RenderMode.ScreenSpaceCamera && _worldCamera == null);

    /// <summary>Screen (or camera) pixels per canvas unit: the scaler's factor, or 1; 1 in world space.</summary>
    public float ScaleFactor
    {
        get
        {
            Refresh();
            return _scaleFactor;
        }
    }

    /// <summary>The canvas's size in canvas units: the drawing area ÷ the scale factor (world space: its rectangle's size).</summary>
    public Vector2 Size
    {
        get
        {
            Refresh();
            return _renderMode == RenderMode.WorldSpace ? GetComponent<UiRect>()?.Rect.Size ?? Vector2.Zero : _size;
        }
    }

    /// <summary>The canvas places its object and its rectangle, except in world space.</summary>
    internal bool DrivesRoot => _renderMode != RenderMode.WorldSpace;

    /// <summary>The camera that pointers reach this canvas through; null for the overlay.</summary>
    internal Camera? EventCamera =>
        IsScreenOverlay ? null
        : _renderMode == RenderMode.ScreenSpaceCamera ? _worldCamera
        : _worldCamera ?? SceneObject.Scene.Engine.MainCamera;

    /// <summary>True when the canvas's elements are drawn at all: it is live, and a camera canvas's camera is too.</summary>
    internal bool IsShown =>
        IsActiveAndEnabled && (_renderMode != RenderMode.ScreenSpaceCamera || _worldCamera == null || _worldCamera.IsActiveAndEnabled);

    /// <summary>The depth its elements sort at: the world z of the canvas's plane (0 for the overlay).</summary>
    internal float SortDepth => IsScreenOverlay ? 0f : Transform.Position.Z;

    protected override void OnCreate()
    {
        if (GetComponent<UiRect>() == null) SceneObject.AddComponent<UiRect>();
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    /// <summary>Lays out again if the drawing area, the camera or a setting changed; cheap otherwise.</summary>
    internal void Refresh()
    {
        if (_owner == null) return;
        if (_renderMode == RenderMode.WorldSpace)
        {
            _scaleFactor = 1f;
            return;
        }

        Vector2 pixels;
        Vector3 position;
        Quaternion rotation;
        var camera = _renderMode == RenderMode.ScreenSpaceCamera ? _worldCamera : null;
        if (camera == null)
        {
            var screen = SceneObject.Scene.Engine.Screen;
            pixels = new Vector2(screen.Width, screen.Height);
            position = new Vector3(pixels * 0.5f, 0f);
            rotation = Quaternion.Identity;
        }
        else
        {
            pixels = new Vector2(camera.PixelWidth, camera.PixelHeight);
            var view = camera.Transform;
            rotation = view.Rotation;
            position = view.Position + Vector3.Transform(Vector3.UnitZ, rotation) * _planeDistance;
        }

        var scaler = GetComponent<CanvasScaler>();
        float factor = scaler is { Enabled: true } ? scaler.ScaleFactorFor(pixels) : 1f;
        float scale = camera == null ? factor : factor * 2f * camera.OrthographicSize / pixels.Y;
        var size = pixels / factor;

        var rect = GetComponent<UiRect>();
        if (_placed && position == _position && rotation == _rotation && scale == _scale && size == _size
            && (rect == null || rect.IsRootOfSize(size)) && StillPlaced()) return;
        _placed = true;
        _position = position;
        _rotation = rotation;
        _scale = scale;
        _size = size;
        _scaleFactor = factor;
        Place(position, rotation, scale);
        rect?.SetRoot(size);
    }

    private void Place(Vector3 position, Quaternion rotation, float scale)
    {
        var t = Transform;
        var parent = t.Parent;
        if (parent == null)
        {
            t.LocalPosition = position;
            t.LocalRotation = rotation;
            t.LocalScale = new Vector3(scale);
        }
        else
        {
            t.Position = position;
            t.Rotation = rotation;
            var lossy = parent.LossyScale;
            t.LocalScale = new Vector3(scale / lossy.X, scale / lossy.Y, scale / lossy.Z);
        }
        _writtenPosition = t.LocalPosition;
        _writtenRotation = t.LocalRotation;
        _writtenScale = t.LocalScale;
    }

    // Whoever moved the canvas's object, the canvas puts it back where it belongs.
    private bool StillPlaced()
    {
        var t = Transform;
        return t.LocalPosition == _writtenPosition && t.LocalRotation == _writtenRotation && t.LocalScale == _writtenScale;
    }

    private ILog? Log() => _owner?.Scene.Engine.Services.Log ?? Engine.Current?.Services.Log;
}
