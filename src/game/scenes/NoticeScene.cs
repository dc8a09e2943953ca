using System.Numerics;
using Nokuru.Game.Progress;
using Nokuru.Game.Screens;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes;

/// <summary>
/// Stands in for a scene that is not built yet: a panel naming the scene and saying it is coming soon. It writes an
/// error line when it comes in, and a click anywhere goes back to the title through the loading screen, without
/// moving the player's position.
/// </summary>
public sealed class NoticeScene(SceneType sceneType) : ISceneBuilder
{
    private static readonly Color Paper = Color.FromHex("#f6ecd9");
    private static readonly Color Ink = Color.FromHex("#5e3a28");
    private static readonly Color Terracotta = Color.FromHex("#b0623c");

    /// <summary>The scene this notice stands in for.</summary>
    public SceneType sceneType { get; } = sceneType;

    public void Build(Engine engine, Scene scene)
    {
        var texts = GameTexts.instance;
        var camera = new SceneObject("Main Camera", scene);
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var mainCamera = camera.AddComponent<Camera>();
        mainCamera.IsMain = true;
        mainCamera.BackgroundColor = Paper;

        var canvasObject = new SceneObject("Canvas", scene);
        canvasObject.AddComponent<Canvas>().RenderMode = RenderMode.ScreenOverlay;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920f, 1080f);
        scaler.MatchWidthOrHeight = 1f;

        var notice = canvasObject.AddComponent<Notice>();
        notice.sceneType = sceneType;

        // The whole screen is the way back.
        var backBtn = Rect("backBtn", canvasObject.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        backBtn.AddComponent<UiImage>().Color = Color.Clear;
        backBtn.AddComponent<UiButton>().OnClick.AddListener(notice.backBtnClicked);

        var panel = Rect("Panel", canvasObject.Transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
            new Vector2(960f, 560f));
        var panelImage = panel.AddComponent<UiImage>();
        panelImage.Sprite = engine.Art.GetSprite("ui/panel.svg", new Vector2(0.5f), new Vector4(48f));
        panelImage.Type = UiImageType.Sliced;
        panelImage.RaycastTarget = false;

        Label(panel.Transform, "SceneName", sceneType.ToString(), 40f, false, Terracotta, new Vector2(0f, 150f), 60f);
        Label(panel.Transform, "ComingSoon", texts.get("notice.comingSoon"), 96f, true, Ink, new Vector2(0f, 30f), 130f);
        Label(panel.Transform, "Back", texts.get("notice.back"), 36f, false, Ink, new Vector2(0f, -150f), 56f);
    }

    private static SceneObject Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return obj;
    }

    private static void Label(Transform panel, string name, string text, float size, bool bold, Color color,
        Vector2 position, float height)
    {
        var label = Rect(name, panel, new Vector2(0.5f), new Vector2(0.5f), position, new Vector2(840f, height))
            .AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Color = color;
        label.Alignment = TextAlign.MiddleCenter;
        label.Wrap = false;
    }

    /// <summary>The notice's behaviour: says which scene is missing, and goes back to the title on a click.</summary>
    internal sealed class Notice : Component
    {
        public SceneType sceneType;
        private bool _isLeaving;

        protected override void OnCreate() =>
            DebugLog.Error("NoticeScene: the scene " + sceneType + " is not built yet; its notice is shown.");

        public void backBtnClicked()
        {
            DebugLog.Info("backBtn is Clicked.");
            if (_isLeaving) return;
            _isLeaving = true;
            UserData.instance.loadProgressScene(this, SceneType.Title, false);
        }
    }
}
