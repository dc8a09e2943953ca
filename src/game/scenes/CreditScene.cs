using System.Numerics;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Scenes.Story;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host;
using Nokuru.Host.Art;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes;

/// <summary>
/// The ending: the whole land made whole at dawn, from the square down to the harbour, through the woods and up the
/// hill, with the wind settled as a breeze over it, petals drifting, and the staff roll rising up a paper column in
/// the middle until "The End" stands there. <see cref="EndingManager"/> fades it in. The sequence never loads it.
/// </summary>
public sealed class CreditScene : ISceneBuilder
{
    private static readonly Color Sky = Color.FromHex("#FBD6B6");

    /// <summary>The roll's lines: a text key and its look (a heading, a name, a title, or the last words).</summary>
    internal static readonly (string Key, Line Look)[] Lines =
    [
        ("game.name", Line.Title),
        ("game.subtitle", Line.Heading),
        ("ending.storyHeading", Line.Heading),
        ("ending.storyBy", Line.Name),
        ("ending.picturesHeading", Line.Heading),
        ("ending.picturesBy", Line.Name),
        ("ending.musicHeading", Line.Heading),
        ("credit.track001", Line.Name),
        ("credit.track002", Line.Name),
        ("credit.track003", Line.Name),
        ("credit.track004", Line.Name),
        ("credit.track005", Line.Name),
        ("ending.soundsHeading", Line.Heading),
        ("ending.soundsBy", Line.Name),
        ("ending.placesHeading", Line.Heading),
        ("ending.place1", Line.Name),
        ("ending.place2", Line.Name),
        ("ending.place3", Line.Name),
        ("ending.place4", Line.Name),
        ("ending.guestsHeading", Line.Heading),
        ("ending.guestsBy", Line.Name),
        ("ending.thanks", Line.Heading),
        ("ending.end", Line.Title),
    ];

    internal enum Line
    {
        Title,
        Heading,
        Name,
    }

    /// <summary>A line's font size, height and gap above it in canvas units, and its ink; titles and headings are bold.</summary>
    internal static (float size, float height, float gapBefore, Color color) lookOf(Line look) => look switch
    {
        Line.Title => (88f, 120f, 60f, UiParts.Ink),
        Line.Heading => (36f, 56f, 56f, UiParts.Terracotta),
        _ => (34f, 50f, 4f, UiParts.Ink),
    };

    /// <summary>The paper column's width in canvas units; the roll's lines fit inside it.</summary>
    internal const float ColumnWidth = 640f;

    internal const float LineWidth = 560f;

    public void Build(Engine engine, Scene scene)
    {
        var kit = SceneKit.For(engine, scene);
        var art = kit.Art;
        var texts = kit.Texts;
        kit.MainCamera(Sky);
        Land(art, scene);
        kit.Music(GameSounds.TRACK_TITLE);

        var canvas = kit.Canvas();
        // The column runs past the top and bottom of a screen of any height.
        var column = UiParts.Rect("Column", canvas, new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), UiParts.Centre,
            new Vector2(ColumnWidth, 140f), Vector2.Zero);
        UiParts.Image(column, art, UiParts.Panel, UiParts.PanelBorder, hitTestable: false);

        var top = new Vector2(0.5f, 1f);
        var roll = UiParts.Rect("Roll", canvas, UiParts.Centre, UiParts.Centre, top, new Vector2(LineWidth, 0f), Vector2.Zero);
        float y = 0f;
        float lastMiddle = 0f;
        for (int i = 0; i < Lines.Length; i++)
        {
            var (key, look) = Lines[i];
            var (size, height, gapBefore, color) = lookOf(look);
            if (i > 0) y -= gapBefore;
            var rect = UiParts.Rect("Line" + i, roll.Transform, top, top, top, new Vector2(LineWidth, height), new Vector2(0f, y));
            var text = UiParts.Text(rect, texts.get(key), size, color);
            text.Bold = look != Line.Name;
            lastMiddle = -y + height / 2f;
            y -= height;
        }
        // From just under the screen's bottom edge until "The End" stands in the middle.
        var below = roll.SceneObject.AddComponent<RollBelowScreen>();
        var staffRoll = roll.SceneObject.AddComponent<StaffRoll>();
        below.roll = staffRoll;
        (staffRoll.startY, staffRoll.endY) = (-SceneKit.ReferenceResolution.Y / 2f, lastMiddle);

        FadeInPiece.Build(kit, Sky);
    }

    // The title's dawn over the land, the wind's breeze across its sky, and petals drifting over everything.
    private static void Land(ArtLibrary art, Scene scene)
    {
        var land = new SceneObject("Land", scene);
        land.AddComponent<TitleScene.CoverView>().size = new Vector2(20f, 11.25f);
        string[] layers =
            ["title/title_sky.svg", "title/title_far.svg", "title/title_wind.svg", "title/title_near.svg", "title/title_guests.svg"];
        for (int i = 0; i < layers.Length; i++)
        {
            var renderer = new SceneObject("Layer" + i, land.Transform).AddComponent<SpriteRenderer>();
            renderer.Sprite = art.GetSprite(layers[i], UiParts.Centre);
            renderer.SortingLayerName = "Background";
            renderer.SortingOrder = i;
        }
        var petals = new StoryBook.Drift { art = "stage_ui/particle_petal.svg", count = 14, fall = 0.35f, wind = 0.5f };
        StoryPagePiece.Drift(art, land.Transform, petals, 17);
    }

    /// <summary>
    /// Starts the roll just under the bottom edge of the canvas as tall as the window makes it (a narrow window's is
    /// taller than the reference). Lifecycle: per-frame update, before the roll's own.
    /// </summary>
    internal sealed class RollBelowScreen : Component
    {
        public StaffRoll? roll;

        protected override void OnUpdate()
        {
            var canvas = Transform.Parent?.SceneObject.GetComponent<UiRect>();
            if (roll == null || canvas == null || canvas.Rect.Height <= 0f) return;
            roll.startY = -canvas.Rect.Height / 2f;
        }
    }
}
