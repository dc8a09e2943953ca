/*
 * Builds scene objects carrying UI components and compares geometry within a tolerance. The
 * element helpers stack: a button starts as an image, an image as a centred box, and a box as a
 * general rectangle, so the components end up on one scene object. Elements need a parent
 * transform, so a test creates its canvas first and passes that canvas's transform down.
 */
using System.Numerics;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Host.Ui;

/// <summary>Small UI trees for the tests: canvases, rectangles, images and buttons placed in one call each.</summary>
internal static class UiFixture
{
    public static Canvas OverlayCanvas(string name = "Canvas")
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenOverlay;
        return canvas;
    }

    /// <summary>
    /// The main flag is on by default, so a test that adds a second camera passes false to keep the
    /// first as the only main one.
    /// </summary>
    public static Camera Camera(string name, Vector3 position, float halfHeight = 5f, bool isMain = true)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Transform.LocalPosition = position;
        camera.OrthographicSize = halfHeight;
        camera.IsMain = isMain;
        return camera;
    }

    public static Canvas CameraCanvas(Camera camera, string sortingLayer = "Default", int sortingOrder = 0)
    {
        var canvas = new SceneObject("CameraCanvas").AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.SortingLayerName = sortingLayer;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>
    /// Size delta is added to the span between the anchors. With equal anchors it is the size
    /// itself; with anchors 0 to 1 in a parent 400 wide, a delta of -10 gives 390.
    /// </summary>
    public static UiRect Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        var rect = new SceneObject(name, parent).AddComponent<UiRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }

    /// <summary>A centred-anchor rectangle of <paramref name="size"/> whose centre is <paramref name="center"/> in the parent's rect.</summary>
    public static UiRect Box(string name, Transform parent, Vector2 center, Vector2 size) =>
        Rect(name, parent, new(0.5f), new(0.5f), new(0.5f), size, center);

    /// <summary>
    /// The image comes back without a sprite, so a test that cares about the texture assigns one
    /// afterwards.
    /// </summary>
    public static UiImage Image(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var rect = Box(name, parent, center, size);
        return rect.SceneObject.AddComponent<UiImage>();
    }

    /// <summary>A button with its image; <paramref name="clicks"/> counts its clicks.</summary>
    public static UiButton Button(string name, Transform parent, Vector2 center, Vector2 size, List<string> clicks)
    {
        // The image goes on the object before the button. Tests read it back through
        // TargetGraphic, which is not assigned here.
        var image = Image(name, parent, center, size);
        var button = image.SceneObject.AddComponent<UiButton>();
        // The handler adds the button's own name, so several buttons can share one list and the
        // order of clicks stays visible.
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public static Vector3[] WorldCorners(UiRect rect)
    {
        // A new array per call lets a test hold corners from before and after a change. They run
        // lower left, upper left, upper right, lower right.
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }

    /// <summary>
    /// The comparison is strict, so a distance equal to the tolerance fails, and so does NaN.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Plain numbers get a tighter default than vectors, which suits values between 0 and 1 such as
    /// alpha.
    /// </summary>
    public static void Near(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) < tolerance, $"expected {expected}, got {actual}");
}
