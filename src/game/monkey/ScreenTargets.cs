using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Screens;
using Nokuru.Game.Stage;
using Nokuru.Host;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Monkey;

/// <summary>
/// What on the screen takes a player's input, in screen pixels (origin lower left, y up): the buttons a click at
/// their middle would reach (not covered, taking presses), the stage's item in play while the stage lets the player
/// move it, the item's true spot and the picture, and a story page waiting for a tap.
/// </summary>
public sealed class ScreenTargets
{
    /// <summary>Middles of the buttons a click reaches now.</summary>
    public List<Vector2> buttons { get; } = new();

    /// <summary>The stage's item in play, where the player can grip it now; otherwise null.</summary>
    public Vector2? item { get; private set; }

    /// <summary>The item the player carries now, or null.</summary>
    public Vector2? carried { get; private set; }

    /// <summary>Where the item in play belongs (its silhouette, else its true spot), or null.</summary>
    public Vector2? spot { get; private set; }

    /// <summary>The part of the screen showing the stage's picture, or null outside a stage.</summary>
    public Rect? picture { get; private set; }

    /// <summary>A story page stands waiting for a tap.</summary>
    public bool isStoryWaiting { get; private set; }

    public int width { get; private set; }

    public int height { get; private set; }

    /// <summary>Looks at the running scene, as the last frame's pointer step saw it.</summary>
    public void find(Engine engine)
    {
        var scene = engine.ActiveScene;
        (width, height) = (engine.Screen.Width, engine.Screen.Height);
        buttons.Clear();
        foreach (var button in scene.FindObjectsOfType<UiButton>())
        {
            if (!button.IsInteractable() || middleOf(button) is not { } at) continue;
            if (engine.EventSystem.ButtonAt(at) == button) buttons.Add(at);
        }

        isStoryWaiting = scene.FindObjectOfType<StoryManager>() is { isWaiting: true };
        findOnStage(engine);
    }

    /// <summary>Looks at the stage alone: the item in play, the one carried, the spot and the picture.</summary>
    public void findOnStage(Engine engine)
    {
        var scene = engine.ActiveScene;
        (item, carried, spot, picture) = (null, null, null, null);
        var camera = engine.MainCamera;
        var controller = scene.FindObjectOfType<ItemController>();
        if (controller == null || camera == null) return;
        var play = controller.view;
        var min = screenOf(camera, new Vector3(play.viewportRect.X, play.viewportRect.Y, 0f));
        var max = screenOf(camera, new Vector3(play.viewportRect.XMax, play.viewportRect.YMax, 0f));
        picture = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        var mark = play.silhouette ?? play.targetItem;
        if (mark != null) spot = screenOf(camera, mark.Transform.Position);
        if (play.carriedItem != null) carried = screenOf(camera, play.carriedItem.Transform.Position);
        if (GameState.instance is { canGripPlayingMode: true, isLockTouch: false } && !play.isLockTouchInside
            && play.playingItem is { ActiveInHierarchy: true } playing)
            item = screenOf(camera, playing.Transform.Position);
    }

    // The middle of the button's rectangle on screen, through its canvas as the pointer's test sees it.
    private static Vector2? middleOf(UiButton button)
    {
        var rect = button.SceneObject.GetComponent<UiRect>() ?? button.TargetGraphic?.UiRect;
        if (rect == null) return null;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        var canvas = canvasOf(button.SceneObject.Transform);
        if (canvas == null || canvas.RenderMode == RenderMode.ScreenOverlay) return new Vector2(middle.X, middle.Y);
        return canvas.WorldCamera is { } camera ? screenOf(camera, middle) : null;
    }

    private static Canvas? canvasOf(Transform? transform)
    {
        for (var t = transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas) return canvas;
        return null;
    }

    private static Vector2 screenOf(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
