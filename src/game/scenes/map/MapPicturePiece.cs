using System.Numerics;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Host.Art;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Map;

/// <summary>
/// The illustrated land under the map's canvas, fitted to the window, with each place's button (its name plate
/// and pin), the cloud that hides a place still locked and the lost wind floating over the land. Every button is
/// built shown; the map's first frame decides.
/// </summary>
internal sealed class MapPicturePiece
{
    /// <summary>The map's whole art, in canvas units; the middle <see cref="Keep"/> holds every place.</summary>
    public static readonly Vector2 ArtSize = new(2400f, 1400f);

    /// <summary>The part of the map that always shows: the reference screen.</summary>
    public static readonly Vector2 Keep = SceneKit.ReferenceResolution;

    private static readonly Vector2 s_buttonSize = new(340f, 360f);
    private static readonly Vector2 s_pinSize = new(96f, 109f);
    private static readonly Vector2 s_plateSize = new(300f, 76f);
    private static readonly Vector2 s_cloudSize = new(460f, 303f);

    // The lost wind over the middle of the land, bobbing on its own.
    private static readonly Vector2 s_windSize = new(760f, 320f);
    private static readonly Vector2 s_windAt = new(-20f, 310f);

    private MapPicturePiece(UiButton[] stageButtons, UiButton[] lockedButtons)
    {
        StageButtons = stageButtons;
        LockedButtons = lockedButtons;
    }

    /// <summary>Each stage's button, by stage id.</summary>
    public UiButton[] StageButtons { get; }

    /// <summary>The cloud over each stage's place, by stage id.</summary>
    public UiButton[] LockedButtons { get; }

    public static MapPicturePiece Build(ArtLibrary art, Transform canvas, GameTexts texts, IReadOnlyList<MapStage> stages)
    {
        var frame = UiParts.Box("Map", canvas, UiParts.Centre, UiParts.Centre, ArtSize, Vector2.Zero);
        frame.SceneObject.AddComponent<MapFit>().keep = Keep;
        UiParts.Image(UiParts.Fill("Land", frame.Transform), art, MapUi.Art + "map_land.svg", hitTestable: false);
        var wind = UiParts.Box("Wind", frame.Transform, UiParts.Centre, UiParts.Centre, s_windSize, s_windAt);
        UiParts.Image(wind, art, MapUi.Art + "map_wind.svg", hitTestable: false);
        var drift = wind.SceneObject.AddComponent<MapBob>();
        (drift.amplitude, drift.period) = (10f, 4.2f);

        var buttons = new UiButton[stages.Count];
        var clouds = new UiButton[stages.Count];
        foreach (var stage in stages)
        {
            clouds[stage.stageId] = Cloud(art, frame.Transform, stage);
            buttons[stage.stageId] = Pin(art, frame.Transform, texts, stage);
        }
        return new MapPicturePiece(buttons, clouds);
    }

    // The whole place is the button, its name plate standing at its foot with the place's pin bobbing at the plate's
    // left end, so nothing hides the place's landmark.
    private static UiButton Pin(ArtLibrary art, Transform frame, GameTexts texts, MapStage stage)
    {
        var rect = UiParts.Box($"stageBtn_{stage.stageId + 1:000}", frame, UiParts.Centre, UiParts.Centre, s_buttonSize,
            stage.spot + new Vector2(0f, 10f));
        // The whole area takes the click; the pictures on it only show.
        var hit = rect.SceneObject.AddComponent<UiImage>();
        hit.Sprite = art.GetSprite(UiParts.ScreenFade, UiParts.Centre);
        hit.Color = Nokuru.Host.Geometry.Color.Clear;
        var button = rect.SceneObject.AddComponent<UiButton>();
        var plate = UiParts.Box("Plate", rect.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), s_plateSize, Vector2.Zero);
        UiParts.Image(plate, art, MapUi.Art + "name_plate.svg", new Vector4(40f, 0f, 40f, 0f), hitTestable: false);
        MapUi.Words(plate.Transform, "Name", texts.get(stage.texts + ".name"), new Vector2(28f, 3f), new Vector2(236f, 60f), 32f,
            bold: true);
        var pin = UiParts.Box("Pin", plate.Transform, new Vector2(0f, 0f), new Vector2(0.5f, 0f), s_pinSize, new Vector2(14f, 18f));
        pin.SceneObject.AddComponent<MapBob>();
        button.TargetGraphic = UiParts.Image(pin, art, MapUi.Art + $"pin_{stage.stageId + 1}.svg", hitTestable: false);
        return button;
    }

    private static UiButton Cloud(ArtLibrary art, Transform frame, MapStage stage)
    {
        var rect = UiParts.Box($"stageLockedBtn_{stage.stageId + 1:000}", frame, UiParts.Centre, UiParts.Centre, s_cloudSize,
            stage.spot);
        UiParts.Image(rect, art, MapUi.Art + "cloud.svg");
        rect.SceneObject.AddComponent<MapBob>().amplitude = 4f;
        return rect.SceneObject.AddComponent<UiButton>();
    }
}
