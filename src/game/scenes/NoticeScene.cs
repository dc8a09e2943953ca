using System.Numerics;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes.Shared;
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
/// error line when it comes in (naming what is missing, when that is known), and a click anywhere goes back through
/// the loading screen, without moving the player's position: to the map once the player has it (a story or stage
/// chosen there), to the title before that.
/// </summary>
public sealed class NoticeScene(SceneType sceneType, string? missing = null) : ISceneBuilder
{
    private static readonly Color Paper = Color.FromHex("#f6ecd9");

    /// <summary>The scene this notice stands in for.</summary>
    public SceneType sceneType { get; } = sceneType;

    /// <summary>What the scene still lacks (a file, say), or null when it is simply not built yet.</summary>
    public string? missing { get; } = missing;

    public void Build(Engine engine, Scene scene)
    {
        var kit = SceneKit.For(engine, scene);
        var texts = kit.Texts;
        kit.MainCamera(Paper);
        var canvas = kit.Canvas();

        var notice = canvas.SceneObject.AddComponent<Notice>();
        notice.sceneType = sceneType;
        notice.missing = missing;

        // The whole screen is the way back.
        var backBtn = Rect("backBtn", canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        backBtn.AddComponent<UiImage>().Color = Color.Clear;
        backBtn.AddComponent<UiButton>().OnClick.AddListener(notice.backBtnClicked);

        var panel = Rect("Panel", canvas, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(890f, 520f));
        var panelImage = panel.AddComponent<UiImage>();
        panelImage.Sprite = kit.Art.GetSprite(UiParts.Panel, new Vector2(0.5f), UiParts.PanelBorder);
        panelImage.Type = UiImageType.Sliced;
        panelImage.RaycastTarget = false;

        Label(panel.Transform, "SceneName", sceneType.ToString(), 37f, false, UiParts.Terracotta, new Vector2(0f, 139f), 56f);
        Label(panel.Transform, "ComingSoon", texts.get("notice.comingSoon"), 89f, true, UiParts.Ink, new Vector2(0f, 28f), 120f);
        var back = UserData.instance.isShowMapBtn ? "notice.backToMap" : "notice.back";
        Label(panel.Transform, "Back", texts.get(back), 33f, false, UiParts.Ink, new Vector2(0f, -139f), 52f);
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
        var label = Rect(name, panel, new Vector2(0.5f), new Vector2(0.5f), position, new Vector2(780f, height))
            .AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Color = color;
        label.Alignment = TextAlign.MiddleCenter;
        label.Wrap = false;
    }

    /// <summary>The notice's behaviour: says which scene is missing, and goes back to the map or the title on a click.</summary>
    internal sealed class Notice : Component
    {
        public SceneType sceneType;
        public string? missing;
        private bool _isLeaving;

        protected override void OnCreate() =>
            DebugLog.Error("NoticeScene: the scene " + sceneType + " is not built yet"
                           + (missing == null ? "" : " (" + missing + ")") + "; its notice is shown.");

        public void backBtnClicked()
        {
            DebugLog.Info("backBtn is Clicked.");
            if (_isLeaving) return;
            _isLeaving = true;
            var userData = UserData.instance;
            userData.loadProgressScene(this, userData.isShowMapBtn ? SceneType.Map : SceneType.Title, false);
        }
    }
}
