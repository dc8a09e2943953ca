using System.Numerics;
using Nokuru.Host;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes;

/// <summary>
/// The showcase: a small illustrated place in layers (the fox stands in front of the fence), a panel with a title and
/// a paragraph in Japanese and English, and a framed close-up of the picture that a second camera renders into a
/// texture; the two buttons under the close-up turn it to the fox or to the house.
/// </summary>
public sealed class CreditScene : ISceneBuilder
{
    private const string Art = "showcase/";

    // Where the close-up looks, in world units: at the fox, or at the house's door.
    internal static readonly Vector2 FoxSpot = new(-1.55f, -3.2f);
    internal static readonly Vector2 HouseSpot = new(-3.6f, -1.6f);

    internal const string Title = "ノクルへようこそ";
    internal const string Subtitle = "Welcome to Nokuru";
    internal const string Japanese =
        "まるい動物たちがくらす、やさしい絵の国。なくしものを見つけて、もとの場所にもどしてあげましょう。";
    internal const string English =
        "A gentle picture land of small round animals. Find the things they lost and put each one back where it belongs.";

    private static readonly Color Sky = Color.FromHex("#cfeaf3");
    private static readonly Color Ink = Color.FromHex("#5e3a28");
    private static readonly Color Terracotta = Color.FromHex("#b0623c");

    public void Build(Engine engine, Scene scene)
    {
        var art = engine.Art;
        Sprite Picture(string name, float pivotY = 0.5f) => art.GetSprite(Art + name + ".svg", new Vector2(0.5f, pivotY));

        var main = new SceneObject("Main Camera", scene);
        main.Transform.Position = new Vector3(0f, 0f, -10f);
        var mainCamera = main.AddComponent<Camera>();
        mainCamera.IsMain = true;
        mainCamera.BackgroundColor = Sky;

        var picture = new SceneObject("Picture", scene);
        Place(picture, "Sky", Picture("tmp_sky"), new Vector2(0f, 0f), "Background", 0);
        Place(picture, "Sun", Picture("tmp_sun"), new Vector2(-6.4f, 3.4f), "Background", 1);
        Place(picture, "HillsFar", Picture("tmp_hills_far", 0f), new Vector2(0f, -5.4f), "Background", 2);
        Place(picture, "HillsNear", Picture("tmp_hills_near", 0f), new Vector2(0f, -5.4f), "Background", 3);
        Place(picture, "Tree", Picture("tmp_tree", 0f), new Vector2(-6.7f, -3.6f), "Character", 0);
        Place(picture, "House", Picture("tmp_house", 0f), new Vector2(-3.6f, -3.2f), "Character", 0);
        Place(picture, "Fence", Picture("tmp_fence", 0f), new Vector2(-3.2f, -4.0f), "Character", 1);
        Place(picture, "Fox", Picture("tmp_fox", 0f), new Vector2(-1.55f, -3.85f), "Character", 2);
        Place(picture, "Flowers", Picture("tmp_flowers", 0f), new Vector2(-5.6f, -5.1f), "Character", 3);

        var closeUpTexture = new RenderTexture(480, 480);
        var closeUpObject = new SceneObject("CloseUp Camera", scene);
        closeUpObject.Transform.Position = new Vector3(FoxSpot, -10f);
        var closeUpCamera = closeUpObject.AddComponent<Camera>();
        closeUpCamera.OrthographicSize = 0.8f;
        closeUpCamera.TargetTexture = closeUpTexture;
        closeUpCamera.BackgroundColor = Sky;
        closeUpCamera.Depth = -1f;

        var canvasObject = new SceneObject("Canvas", scene);
        canvasObject.AddComponent<Canvas>().RenderMode = RenderMode.ScreenOverlay;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920f, 1080f);
        scaler.MatchWidthOrHeight = 1f;

        var panel = Ui("Panel", canvasObject.Transform, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f),
            new Vector2(1f, 0.5f), new Vector2(-56f, 0f), new Vector2(800f, 960f));
        var panelImage = panel.AddComponent<UiImage>();
        panelImage.Sprite = art.GetSprite(Art + "tmp_panel.svg", new Vector2(0.5f), new Vector4(48f));
        panelImage.Type = UiImageType.Sliced;
        panelImage.RaycastTarget = false;

        Label(panel.Transform, "Title", Title, 64f, true, Ink, TextAlign.UpperCenter, top: 56f, height: 84f);
        Label(panel.Transform, "Subtitle", Subtitle, 36f, true, Terracotta, TextAlign.UpperCenter, top: 140f, height: 50f);
        Label(panel.Transform, "Japanese", Japanese, 34f, false, Ink, TextAlign.UpperLeft, top: 222f, height: 120f);
        Label(panel.Transform, "English", English, 31f, false, Ink, TextAlign.UpperLeft, top: 350f, height: 120f);

        var frame = Ui("CloseUpFrame", panel.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero,
            new Vector2(64f, 64f), new Vector2(360f, 360f));
        var frameImage = frame.AddComponent<UiImage>();
        frameImage.Sprite = art.GetSprite(Art + "tmp_frame.svg", new Vector2(0.5f), new Vector4(32f));
        frameImage.Type = UiImageType.Sliced;
        frameImage.RaycastTarget = false;
        var view = Ui("CloseUpView", frame.Transform, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero,
            new Vector2(-40f, -40f));
        view.AddComponent<UiRawImage>().Texture = closeUpTexture;

        var closeUp = closeUpObject.AddComponent<CloseUpAim>();
        closeUp.Camera = closeUpCamera;

        var buttonSprite = art.GetSprite(Art + "tmp_button.svg", new Vector2(0.5f), new Vector4(44f, 40f, 44f, 40f));
        var pressedSprite = art.GetSprite(Art + "tmp_button_pressed.svg", new Vector2(0.5f), new Vector4(44f, 40f, 44f, 40f));
        var fox = Button(panel.Transform, "FoxButton", "きつね · Fox", new Vector2(-64f, 284f), buttonSprite, pressedSprite);
        fox.OnClick.AddListener(() => closeUp.Aim(FoxSpot));
        var house = Button(panel.Transform, "HouseButton", "おうち · House", new Vector2(-64f, 134f), buttonSprite, pressedSprite);
        house.OnClick.AddListener(() => closeUp.Aim(HouseSpot));
    }

    private static void Place(SceneObject parent, string name, Sprite sprite, Vector2 position, string layer, int order)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
    }

    private static SceneObject Ui(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return obj;
    }

    // A text across the panel's width inside its margins, its top edge `top` units below the panel's.
    private static void Label(Transform panel, string name, string text, float size, bool bold, Color color,
        TextAlign alignment, float top, float height)
    {
        var obj = Ui(name, panel, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -top), new Vector2(-128f, height));
        var label = obj.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Color = color;
        label.Alignment = alignment;
    }

    private static UiButton Button(Transform panel, string name, string text, Vector2 position, Sprite normal, Sprite pressed)
    {
        var obj = Ui(name, panel, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f), position,
            new Vector2(300f, 110f));
        var image = obj.AddComponent<UiImage>();
        image.Sprite = normal;
        image.Type = UiImageType.Sliced;
        var button = obj.AddComponent<UiButton>();
        var look = obj.AddComponent<PressedArt>();
        look.Button = button;
        look.Image = image;
        look.Normal = normal;
        look.Pressed = pressed;

        var labelObject = Ui("Label", obj.Transform, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0f, 4f),
            Vector2.Zero);
        var label = labelObject.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = 36f;
        label.Bold = true;
        label.Color = Color.FromHex("#fffaf0");
        label.Alignment = TextAlign.MiddleCenter;
        label.Wrap = false;
        return button;
    }

    /// <summary>Shows the button's pressed picture while it is held down.</summary>
    internal sealed class PressedArt : Component
    {
        public UiButton? Button;
        public UiImage? Image;
        public Sprite? Normal;
        public Sprite? Pressed;

        protected override void OnLateUpdate()
        {
            if (Button == null || Image == null) return;
            Image.Sprite = Button.PressedLook ? Pressed : Normal;
        }
    }

    /// <summary>Points the close-up camera at a spot of the picture.</summary>
    internal sealed class CloseUpAim : Component
    {
        public Camera? Camera;

        public void Aim(Vector2 spot)
        {
            if (Camera == null) return;
            Camera.Transform.Position = new Vector3(spot, Camera.Transform.Position.Z);
        }
    }
}
