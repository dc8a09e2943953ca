using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Scenes.Stage;
using Nokuru.Game.Screens;
using Nokuru.Game.Stage;
using Nokuru.Game.Tutorial;
using Nokuru.Host.Art;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Timeline;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Tutorial;

/// <summary>
/// What the tutorial adds to its stage: the timeline "tutorial" with its step list (card, deal, touch unlocked, zoom
/// out, zoom in, swipe, placement, the wait for the practice placement, the end), the card, and on a canvas over
/// everything in the picture the hints (the mouse's wheel in three frames, the pressing hand of the swipe, the
/// gripping hand that carries the item, the open hand that goes back, and the approving hand) with the instruction
/// panel over them. On a desktop the wheel is the pinch and the mouse's drag the finger's.
/// </summary>
internal static class TutorialPiece
{
    private const string Art = "tutorial/";

    // Hints in canvas units (100 to a world unit); the point that marks where the mouse acts is each picture's pivot.
    private static readonly Vector2 s_handSize = new(150f, 170f);
    private static readonly Vector2 s_handTip = new(0.22f, 0.94f);
    private static readonly Vector2 s_wheelSize = new(220f, 250f);
    private static readonly Vector2 s_okSize = new(170f, 170f);

    // On a narrow picture every hint shrinks alike, so that the wheel takes at most this share of the picture's width.
    private const float HintShare = 0.3f;

    // The instruction's panel, centred over the picture near its foot, clear of the menu bar and the hints; it sits
    // with the hints, sized by the window's height like the picture. Where the picture is narrow it narrows and its
    // line wraps once; narrower than its least width it shrinks whole.
    private static readonly Vector2 s_panelSize = new(1000f, 120f);
    private const float PanelMinWidth = 560f;
    private const float PanelY = -4.1f * StageTablePiece.Units;
    private const float PanelMargin = 32f;

    /// <summary>The texts' keys of the line each taught mode shows.</summary>
    public static readonly IReadOnlyDictionary<PlayingMode, string> LineKeys = new Dictionary<PlayingMode, string>
    {
        [PlayingMode.Tutorial_ZoomOut] = "tutorial.zoomOut",
        [PlayingMode.Tutorial_ZoomIn] = "tutorial.zoomIn",
        [PlayingMode.Tutorial_Swipe] = "tutorial.swipe",
        [PlayingMode.Tutorial_Temporary] = "tutorial.place",
        [PlayingMode.Tutorial_Production] = "tutorial.adjust",
        [PlayingMode.Tutorial_End] = "tutorial.done",
    };

    /// <summary>The tutorial over its stage; its card shows <paramref name="number"/> and <paramref name="name"/>.</summary>
    public static TutorialScreen Build(ArtLibrary art, GameTexts texts, Scene scene, Transform canvas, Camera mainCamera,
        ItemController controller, GameState state, string number, string name)
    {
        var root = UiParts.Fill("Tutorial", canvas);
        var obj = root.SceneObject;
        // The timeline starts when the scene does; the runner turns its signals into the steps.
        var player = obj.AddComponent<TimelinePlayer>();
        player.TimelineName = "tutorial";
        player.SetBinding("Stage", controller.SceneObject);
        var runner = obj.AddComponent<StepRunner>();
        var screen = obj.AddComponent<TutorialScreen>();
        screen.itemController = controller;
        screen.cardObj = StageScreensPiece.Card(art, root.Transform, controller, number, name);

        var hints = StageTablePiece.CameraCanvas("HintCanvas", scene, mainCamera, "Front");
        screen.expandHandObj = Hint(art, hints.Transform, "Wheel_Expand", "wheel_up.svg", s_wheelSize, UiParts.Centre);
        screen.grabandmoveHandObj = Hint(art, hints.Transform, "Wheel_Move", "wheel_turning.svg", s_wheelSize, UiParts.Centre);
        screen.shrinkHandObj = Hint(art, hints.Transform, "Wheel_Shrink", "wheel_down.svg", s_wheelSize, UiParts.Centre);
        screen.swipeHandObj = Hint(art, hints.Transform, "SwipeHand", "hand_press.svg", s_handSize, s_handTip);
        screen.grabHandObj = Hint(art, hints.Transform, "GrabHand", "hand_grab.svg", s_handSize, s_handTip);
        screen.freeHandObj = Hint(art, hints.Transform, "FreeHand", "hand_open.svg", s_handSize, s_handTip);
        screen.freeHandObj.AddComponent<UiGroup>().BlocksRaycasts = false;
        var ok = UiParts.Box("OkHand", hints.Transform, UiParts.Centre, UiParts.Centre, s_okSize, new Vector2(0f, 1.2f * StageTablePiece.Units));
        ok.SceneObject.AddComponent<ViewportCentred>().itemController = controller;
        UiParts.Image(ok, art, Art + "hand_ok.svg", hitTestable: false);
        ok.SceneObject.SetActive(false);
        screen.okHandObj = ok.SceneObject;
        foreach (var hint in new[] { screen.expandHandObj, screen.grabandmoveHandObj, screen.shrinkHandObj,
                     screen.swipeHandObj, screen.grabHandObj, screen.freeHandObj, screen.okHandObj })
        {
            var fitted = hint.AddComponent<ViewportFitted>();
            (fitted.itemController, fitted.fitSize) = (controller, s_wheelSize / HintShare);
        }

        // Last on the hints' canvas: the line stays readable over a hand passing under it.
        var instruction = Instruction(art, texts, hints.Transform, controller);
        state.playingMode_dispatcher.AddListener(screen.receive_playingMode);
        state.playingMode_dispatcher.AddListener(instruction.receive_playingMode);

        runner.signals =
        [
            Step("card", false, screen.tutorialShowCard),
            Step("touch unlocked", false, screen.unlockTouch),
            Step("zoom out", true, screen.tutorialZoomOut),
            Step("zoom in", true, screen.tutorialZoomIn),
            Step("swipe", true, screen.tutorialSwipe),
            Step("placement", true, screen.tutorialTemporary),
            Step("wait for the practice placement", true, null),
            Step("end", false, screen.finished),
        ];
        return screen;
    }

    private static StepRunner.SignalTask Step(string name, bool doStop, Action? onPassed)
    {
        var task = new StepRunner.SignalTask { name = name, doStop = doStop };
        if (onPassed != null) task.onPassed.AddListener(onPassed);
        return task;
    }

    // A hint picture, inactive until its step shows it; it takes no input, so the stage beneath gets every press.
    private static SceneObject Hint(ArtLibrary art, Transform parent, string name, string file, Vector2 size, Vector2 pivot)
    {
        var rect = UiParts.Box(name, parent, UiParts.Centre, pivot, size, Vector2.Zero);
        UiParts.Image(rect, art, Art + file, hitTestable: false);
        rect.SceneObject.SetActive(false);
        return rect.SceneObject;
    }

    private static TutorialInstruction Instruction(ArtLibrary art, GameTexts texts, Transform canvas, ItemController controller)
    {
        var panel = UiParts.Box("Instruction", canvas, UiParts.Centre, UiParts.Centre, s_panelSize, new Vector2(0f, PanelY));
        panel.SceneObject.AddComponent<ViewportCentred>().itemController = controller;
        // A narrow window narrows the panel and wraps its line rather than shrinking the words, down to its least width.
        var fit = panel.SceneObject.AddComponent<ViewportWidthFitted>();
        (fit.itemController, fit.maxWidth, fit.minWidth, fit.margin) = (controller, s_panelSize.X, PanelMinWidth, PanelMargin);
        UiParts.Image(panel, art, UiParts.Panel, UiParts.PanelBorder, hitTestable: false);
        var line = UiParts.Rect("Line", panel.Transform, Vector2.Zero, Vector2.One, UiParts.Centre, new Vector2(-72f, -20f), Vector2.Zero);
        var instruction = panel.SceneObject.AddComponent<TutorialInstruction>();
        instruction.panelObj = panel.SceneObject;
        instruction.text = UiParts.Text(line, "", 34f, UiParts.Ink);
        instruction.text.Wrap = true;
        foreach (var (mode, key) in LineKeys) instruction.lines[mode] = texts.get(key);
        panel.SceneObject.SetActive(false);
        return instruction;
    }
}
