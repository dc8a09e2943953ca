using System.Numerics;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Art;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Story;

/// <summary>
/// What lies over a story's pictures, on its canvas: the narration panel along the bottom with one text per page
/// ("Panel/TextN", shown by the timeline), the small sign on a tab above the panel that asks the player to tap on
/// while a page waits ("TapSign"), and the cover of the fades between pages ("Cover"). Nothing here takes a click:
/// the whole screen is the story's.
/// </summary>
internal static class StoryPanelPiece
{
    /// <summary>The panel's size in canvas units: it fits a 4:3 screen's width.</summary>
    public static readonly Vector2 PanelSize = new(1240f, 200f);

    /// <summary>The text area inside the panel, and the narration's size: three lines of either language fit.</summary>
    public static readonly Vector2 TextSize = new(1120f, 140f);

    public const float FontSize = 42f;

    public const string TapSignArt = "story/tap_sign.svg";

    public const string TapTabArt = "story/tap_tab.svg";

    /// <summary>The tab's size: its foot tucks behind the panel's top edge.</summary>
    public static readonly Vector2 TabSize = new(330f, 100f);

    /// <summary>The tap-on words' box on the tab, and their size.</summary>
    public static readonly Vector2 LabelSize = new(222f, 60f);

    public const float LabelFontSize = 31f;

    public static void Build(ArtLibrary art, Transform canvas, Color paper, string[] narration, string tapToGoOn)
    {
        var bottom = new Vector2(0.5f, 0f);
        var panelAt = new Vector2(0f, 22f);

        // The tap-on sign: a tab behind the panel's upper right corner, its words steady, its paw pulsing once the
        // player has left the page alone for a moment.
        var tab = UiParts.Box("TapSign", canvas, bottom, new Vector2(1f, 0f), TabSize,
            new Vector2(PanelSize.X / 2f - 40f, panelAt.Y + PanelSize.Y - 26f));
        UiParts.Image(tab, art, TapTabArt, hitTestable: false);
        var words = UiParts.Box("Label", tab.Transform, UiParts.Centre, UiParts.Centre, LabelSize, new Vector2(-38f, 12f));
        UiParts.Text(words, tapToGoOn, LabelFontSize, UiParts.Ink, TextAlign.MiddleRight);
        var paw = UiParts.Box("Paw", tab.Transform, UiParts.Centre, UiParts.Centre, new Vector2(72f), new Vector2(114f, 12f));
        UiParts.Image(paw, art, TapSignArt, hitTestable: false);
        var helper = paw.SceneObject.AddComponent<TapHelper>();
        // A page has shown itself by the time it stops: the hint may come soon after.
        helper.sleepTime = 1.236;
        helper.curve = Curve.FromPoints(TangentMode.Smooth, (0f, 0.382f), (0.5f, 1f), (1f, 0.382f));

        var panel = UiParts.Box("Panel", canvas, bottom, bottom, PanelSize, panelAt);
        UiParts.Image(panel, art, UiParts.Panel, UiParts.PanelBorder, hitTestable: false);
        for (int i = 0; i < narration.Length; i++)
        {
            var rect = UiParts.Box("Text" + (i + 1), panel.Transform, UiParts.Centre, UiParts.Centre, TextSize, new Vector2(0f, 4f));
            var text = UiParts.Text(rect, narration[i], FontSize, UiParts.Ink, TextAlign.MiddleLeft);
            (text.Wrap, text.Bold) = (true, false);
            rect.SceneObject.SetActive(false);
        }

        var cover = UiParts.Fill("Cover", canvas);
        UiParts.Image(cover, art, UiParts.ScreenFade, hitTestable: false).Color = paper.WithAlpha(0f);
    }
}
