using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Host.Ui;

/// <summary>
/// A UI element that draws inside its object's <see cref="UiRect"/>: <see cref="UiImage"/>, <see cref="UiRawImage"/>
/// and <see cref="UiText"/>. It draws in its canvas's pass (the overlay, or its camera's) with the canvas's sorting
/// layer and order and the canvas plane's depth, so within a canvas later objects in the hierarchy draw over earlier
/// ones; a camera canvas's elements draw in that camera's pass only, whichever other cameras show their layer. Its
/// colour is <see cref="Color"/> times a button's state tint, with the alpha of every UI group above it multiplied in.
/// Without a canvas above it, or a rectangle on it, it draws nothing.
/// Lifecycle: a plain <see cref="Component"/>; it draws in step 6 of every frame it is live in, and while it is live
/// and <see cref="RaycastTarget"/> is set the event system hit-tests it at the start of each frame.
/// </summary>
public abstract class UiGraphic : Component, IDrawable
{
    [NotCopied] internal Color _stateTint = Color.White;

    private protected UiGraphic(bool raycastTarget)
    {
        RaycastTarget = raycastTarget;
    }

    /// <summary>Straight-alpha colour; white when made.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this element (and so counts as over UI and reaches its button).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The rectangle on this object, or null.</summary>
    public UiRect? UiRect => _owner?.GetComponent<UiRect>();

    /// <summary>The nearest canvas on or above this object, or null.</summary>
    public Canvas? Canvas => _owner == null ? null : UiAncestry.FindCanvas(Transform);

    public bool IsScreenOverlay => Canvas?.IsScreenOverlay ?? true;

    /// <summary>Adds this frame's command (called by the render pipeline in step 6).</summary>
    public void Collect(RenderQueue queue)
    {
        var rect = UiRect;
        if (rect == null) return;
        rect.Refresh();
        var world = Transform.LocalToWorldMatrix;
        var canvas = UiAncestry.Resolve(Transform, ref world, out float alpha);
        if (canvas == null || !canvas.IsShown || !IsCanvasPass(canvas, queue)) return;

        var color = Color * _stateTint;
        var command = new DrawCommand
        {
            World = world,
            Color = color.WithAlpha(color.A * alpha),
            SortingLayer = canvas.SortingLayerId,
            SortingOrder = canvas.SortingOrder,
            Depth = canvas.SortDepth,
        };
        if (Fill(ref command, rect.CurrentRect, rect.Pivot)) queue.Add(command);
    }

    // A camera canvas belongs to its camera's view alone: other cameras that show its render layer leave it out.
    private bool IsCanvasPass(Canvas canvas, RenderQueue queue)
    {
        if (canvas.RenderMode != RenderMode.ScreenSpaceCamera || canvas.WorldCamera == null) return true;
        var pipeline = SceneObject.Scene.Engine.RenderPipeline;
        for (int i = 0; i < pipeline.PassCount; i++)
        {
            var pass = pipeline[i];
            if (pass.Queue == queue) return pass.Camera == canvas.WorldCamera;
        }
        return true;
    }

    /// <summary>Fills in what to draw inside <paramref name="rect"/> (local units); false draws nothing.</summary>
    private protected abstract bool Fill(ref DrawCommand command, Rect rect, System.Numerics.Vector2 pivot);
}
