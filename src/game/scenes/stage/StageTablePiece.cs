using System.Numerics;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Stage;
using Nokuru.Host.Art;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Stage;

/// <summary>
/// The item table along the left edge, on a canvas in the main camera's space (100 canvas units to a world unit):
/// the wooden board, the heart slots with their hearts, the close-up frame showing the close-up camera's picture,
/// the doily with the slot the waiting item is fitted into, the mind meter with its needle and mood face, and the
/// card stack. Nothing on it but the close-up's background takes clicks, so drags reach the stage controller.
/// </summary>
internal sealed class StageTablePiece
{
    private const string Art = "stage_ui/";

    /// <summary>Canvas units per world unit.</summary>
    public const float Units = 100f;

    /// <summary>The screen's half width on the 16:9 screen the layout is drawn for; table positions are from its left edge.</summary>
    private const float LeftEdge = -8.89f;

    public const int HEART_COUNT = 5;
    public const int CARD_COUNT = 5;

    /// <summary>The close-up window's size in canvas units, and the picture's pixels (twice as fine).</summary>
    public static readonly Vector2 CloseUpSize = new(360f, 224f);

    public SceneObject Root { get; private set; } = null!;
    public UiRect Table { get; private set; } = null!;
    public UiRect Slot { get; private set; } = null!;
    public SceneObject[] Hearts { get; private set; } = [];
    public Transform[] HeartStays { get; private set; } = [];
    public Transform HeartCreate { get; private set; } = null!;
    public SceneObject[] Cards { get; private set; } = [];
    public UiImage CloseUpBg { get; private set; } = null!;
    public UiButton CloseUpButton { get; private set; } = null!;
    public UiRawImage CloseUp { get; private set; } = null!;
    public SceneObject MeterObj { get; private set; } = null!;
    public MindMeter Meter { get; private set; } = null!;
    public MoodFace Face { get; private set; } = null!;

    public static StageTablePiece Build(ArtLibrary art, Scene scene, Camera mainCamera, RenderTexture closeUpTexture)
    {
        var piece = new StageTablePiece();
        var canvasObj = CameraCanvas("TableCanvas", scene, mainCamera, "Table");
        piece.Root = canvasObj;

        var table = UiParts.Rect("Table", canvasObj.Transform, Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f),
            new Vector2(560f, 0f), Vector2.Zero);
        UiParts.Image(table, art, Art + "table_panel.svg", new Vector4(72f, 72f, 84f, 76f), hitTestable: false);
        piece.Table = table;

        piece.buildHearts(art);
        piece.buildCloseUp(art, closeUpTexture);
        var doily = At("Doily", table.Transform, -6.2f, -0.84f, new Vector2(320f));
        UiParts.Image(doily, art, Art + "table_slot.svg", hitTestable: false);
        piece.Slot = At("Slot", table.Transform, -6.2f, -0.84f, new Vector2(220f));
        piece.buildMeter(art);
        piece.buildCards(art);
        return piece;
    }

    /// <summary>A rectangle on the table centred at a point given in the layout's world units.</summary>
    internal static UiRect At(string name, Transform table, float x, float y, Vector2 size, Vector2? pivot = null) =>
        UiParts.Box(name, table, new Vector2(0f, 0.5f), pivot ?? UiParts.Centre, size,
            new Vector2((x - LeftEdge) * Units, y * Units));

    private static readonly float[] s_heartX = [-7.96f, -7.08f, -6.2f, -5.32f, -4.44f];

    private void buildHearts(ArtLibrary art)
    {
        Hearts = new SceneObject[HEART_COUNT];
        HeartStays = new Transform[HEART_COUNT];
        for (int i = 0; i < HEART_COUNT; i++)
        {
            var stay = At("HeartStay" + i, Table.Transform, s_heartX[i], 4.33f, new Vector2(80f));
            UiParts.Image(stay, art, Art + "heart_slot.svg", hitTestable: false);
            HeartStays[i] = stay.Transform;
            var heart = At("Heart" + i, Table.Transform, s_heartX[i], 4.33f, new Vector2(80f));
            UiParts.Image(heart, art, "ui/heart.svg", hitTestable: false);
            Hearts[i] = heart.SceneObject;
        }
        HeartCreate = At("HeartCreate", Table.Transform, -5.86f, -3.64f, Vector2.Zero).Transform;
    }

    /// <summary>Lights the icons of the hearts already held (a continued stage keeps its hearts); the rest stay empty slots.</summary>
    public void showHearts(int heartN)
    {
        for (int i = 0; i < Hearts.Length; i++) Hearts[i].SetActive(i < heartN);
    }

    // The close-up camera's picture behind the instant-photo frame; a click on it replays the item's select look.
    private void buildCloseUp(ArtLibrary art, RenderTexture texture)
    {
        var bg = At("FocusCameraBg", Table.Transform, -6.24f, 2.42f, CloseUpSize);
        CloseUpBg = UiParts.Image(bg, art, UiParts.ScreenFade);
        CloseUpBg.Color = new Nokuru.Host.Geometry.Color(1f, 1f, 1f, 0f);
        CloseUpButton = bg.SceneObject.AddComponent<UiButton>();
        CloseUpButton.PressedScale = 1f;
        var picture = UiParts.Fill("CloseUp", bg.Transform);
        CloseUp = picture.SceneObject.AddComponent<UiRawImage>();
        CloseUp.Texture = texture;
        CloseUp.RaycastTarget = false;
        var frame = At("CloseUpFrame", Table.Transform, -6.2f, 2.28f, new Vector2(420f, 300f));
        UiParts.Image(frame, art, Art + "closeup_frame.svg", hitTestable: false);
    }

    // Base and needle turn about one pivot; 50° at a reading of 0, -50° at 1.
    private void buildMeter(ArtLibrary art)
    {
        var root = At("MindMeter", Table.Transform, -6.95f, -4.1f, Vector2.Zero);
        MeterObj = root.SceneObject;
        var dial = UiParts.Box("Base", root.Transform, UiParts.Centre, new Vector2(0.5f, 0.116f), new Vector2(320f, 190f), Vector2.Zero);
        UiParts.Image(dial, art, Art + "mindmeter_base.svg", hitTestable: false);
        var pivot = UiParts.Box("NeedlePivot", root.Transform, UiParts.Centre, UiParts.Centre, Vector2.Zero, Vector2.Zero);
        var needle = UiParts.Box("Needle", pivot.Transform, UiParts.Centre, new Vector2(0.5f, 0.093f), new Vector2(44f, 150f), Vector2.Zero);
        UiParts.Image(needle, art, Art + "mindmeter_needle.svg", hitTestable: false);
        var face = UiParts.Box("Face", root.Transform, UiParts.Centre, new Vector2(0.5f, 0.467f), new Vector2(150f), new Vector2(0f, 6f));
        var faceImage = UiParts.Image(face, art, Art + "mindmeter_face_4.svg", hitTestable: false);

        Meter = root.SceneObject.AddComponent<MindMeter>();
        Meter.needleT = pivot.Transform;
        (Meter._fromZrot, Meter._toZrot) = (50f, -50f);
        Face = root.SceneObject.AddComponent<MoodFace>();
        Face.mindMeter = Meter;
        Face.image = faceImage;
        Face.faces = Enumerable.Range(0, 9).Select(n => (Sprite?)art.GetSprite(Art + $"mindmeter_face_{n}.svg", new Vector2(0.5f, 0.467f))).ToArray();
    }

    // The holder always shows; one picture per stack height over it, the fullest last and shown at the start.
    private void buildCards(ArtLibrary art)
    {
        var holder = At("CardStack", Table.Transform, -4.6f, -3.42f, new Vector2(200f, 250f));
        UiParts.Image(holder, art, Art + "card_stack.svg", hitTestable: false);
        Cards = new SceneObject[CARD_COUNT];
        for (int i = 0; i < CARD_COUNT; i++)
        {
            var card = UiParts.Fill("Cards" + (i + 1), holder.Transform);
            UiParts.Image(card, art, Art + $"card_stack_{i + 1}.svg", hitTestable: false);
            card.SceneObject.SetActive(i == CARD_COUNT - 1);
            Cards[i] = card.SceneObject;
        }
    }

    /// <summary>
    /// A canvas in front of <paramref name="camera"/> on <paramref name="sortingLayer"/>, one canvas unit a hundredth
    /// of a world unit on the stage's 10-unit-high view (its reference is 1778 × 1000).
    /// </summary>
    internal static SceneObject CameraCanvas(string name, Scene scene, Camera camera, string sortingLayer)
    {
        var canvasObj = new SceneObject(name, scene);
        canvasObj.AddComponent<UiRect>();
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 10f;
        canvas.SortingLayerName = sortingLayer;
        var scaler = canvasObj.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1778f, 1000f);
        scaler.MatchWidthOrHeight = 1f;
        return canvasObj;
    }
}
