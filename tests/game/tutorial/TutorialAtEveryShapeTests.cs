/*
 * Brings a TutorialPlay to a step in a window of a given size, in some cases resizes the screen
 * there, and judges the layout in screen pixels. AssertLaidOut measures for the zoom-step tests:
 * ViewportOnScreen gives the picture's part of the screen, Box gives a rectangle's, and Inside
 * compares the two. The text check breaks every loaded line with LineBreaker at the size the
 * window would draw, not just the line now on the panel.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using Nokuru.Desktop.Rendering;
using Nokuru.Game.Flow;
using Nokuru.Game.Scenes.Tutorial;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Tutorial;

/// <summary>
/// The tutorial in tiny, wide, square-ish and tall windows, and after the window changes shape in the middle of a
/// step: the instruction's panel lies across the foot of the picture beside the table, every line of it in both
/// languages fits inside it as the window's text drawer breaks it (two lines at most, at a readable size), and the
/// wheel hint stays on the picture at a size that suits the picture's width and the window's height.
/// </summary>
public sealed class TutorialAtEveryShapeTests
{
    /// <summary>
    /// Loaded at the first layout check and then kept; xUnit makes a new instance of the class for
    /// each case, so an instance field would load the fonts again.
    /// </summary>
    private static readonly Lazy<GameFonts> Fonts = new(() => GameFonts.Load(GameFixture.DataRoot));

    // Every line the panel shows, in both languages.
    private static readonly string[] Lines = new[] { "ja", "en" }.Select(language =>
            JsonSerializer.Deserialize<Dictionary<string, string>>(
                File.ReadAllText(Path.Combine(GameFixture.DataRoot, "texts", language + ".json")))!)
        .SelectMany(texts => TutorialPiece.LineKeys.Values.Select(key => texts[key])).ToArray();

    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void The_panel_holds_its_line_and_the_hint_suits_the_window(int width, int height)
    {
        using var t = new TutorialPlay(width, height);
        t.Until(PlayingMode.Tutorial_ZoomOut);
        t.Game.StepSeconds(0.5f);

        AssertLaidOut(t, width, height);
    }

    [Theory]
    [InlineData(1280, 720, 720, 1280)] // turned to portrait
    [InlineData(720, 1280, 1920, 1080)]
    [InlineData(1920, 1080, 1024, 768)]
    [InlineData(640, 900, 2560, 1440)]
    public void After_a_resize_in_the_zoom_step_the_panel_and_the_hint_suit_the_new_window(
        int width, int height, int newWidth, int newHeight)
    {
        using var t = new TutorialPlay(width, height);
        t.Until(PlayingMode.Tutorial_ZoomOut);
        t.Game.StepSeconds(0.5f);

        t.Game.Engine.Screen.SetSize(newWidth, newHeight);
        t.Game.StepSeconds(0.5f);

        AssertLaidOut(t, newWidth, newHeight);
    }

    [Theory]
    [InlineData(1280, 720, 720, 1280)]
    [InlineData(720, 1280, 1920, 1080)]
    public void After_a_resize_in_the_swipe_step_bringing_the_post_to_the_middle_still_ends_it(
        int width, int height, int newWidth, int newHeight)
    {
        using var t = new TutorialPlay(width, height);
        t.PlayTo(PlayingMode.Tutorial_Swipe);
        // The size changes before the first stroke. Swipe projects the spot and the middle anew
        // for each stroke, so its drags follow the new window.
        t.Game.Engine.Screen.SetSize(newWidth, newHeight);
        t.Game.StepSeconds(0.5f);

        t.Swipe();

        Assert.False(t.Runner.isStop, "the swipe step still holds the tutorial with the post in the middle");
        t.Until(PlayingMode.Tutorial_Temporary);
        t.Game.StepSeconds(1f);
        var view = ViewportOnScreen(t);
        var grab = Box(t.Game, t.Game.Find("GrabHand"));
        Assert.True(Inside(grab, view), $"the gripping hand at {grab} is off the picture's viewport {view}");
    }

    /// <summary>
    /// Judges the panel, then the text, then the wheel. The width and height must be the window's
    /// current ones, since the height bounds the wheel's.
    /// </summary>
    private static void AssertLaidOut(TutorialPlay t, int width, int height)
    {
        var view = ViewportOnScreen(t);
        float viewWidth = view.max.X - view.min.X;
        var panel = Box(t.Game, t.Instruction.panelObj!);
        Assert.True(Inside(panel, view), $"the panel at {panel} leaves the picture's viewport {view}");
        Assert.True(panel.max.X - panel.min.X >= 0.6f * viewWidth,
            $"the panel is {panel.max.X - panel.min.X:0} px wide across a picture {viewWidth:0} px wide");
        // Screen Y grows upward here, so min.Y is the lower edge: in a picture 1000 px high the
        // panel may start at most 200 px above the foot.
        Assert.True(panel.min.Y - view.min.Y <= 0.2f * (view.max.Y - view.min.Y), $"the panel at {panel} is not at the picture's foot");

        var text = t.Instruction.text!;
        var line = Box(t.Game, text.SceneObject);
        // Pixels per canvas unit, from one rectangle measured both ways: 90 px on screen over a
        // Rect 60 units high gives 1.5, so a FontSize of 20 is checked as 30 px.
        float unitPixels = (line.max.Y - line.min.Y) / text.SceneObject.GetComponent<UiRect>()!.Rect.Height;
        int size = (int)MathF.Round(text.FontSize * unitPixels);
        Assert.True(size >= 12, $"the line is drawn {size} px high");
        var font = Fonts.Value.Regular.GetFont(size);
        var measured = new StringBuilder();
        float Measure(string s, int start, int length) => font.MeasureString(measured.Clear().Append(s, start, length)).X;
        // Rounded down so that part of a pixel does not count as room: 300.8 px wraps at 300.
        float wrap = MathF.Floor(line.max.X - line.min.X);
        var spilling = new List<string>();
        foreach (var shown in Lines)
        {
            var broken = new List<TextLine>();
            // A text spills if it takes more than two lines, stacks higher than the box or has a
            // line wider than the wrap; two lines of 30 px need a box at least 60 px high. Spills
            // are collected so that one failure names them all.
            LineBreaker.Break(shown, wrap, Measure, broken);
            if (broken.Count > 2 || broken.Count * font.LineHeight > line.max.Y - line.min.Y || broken.Any(b => b.Width > wrap))
                spilling.Add($"\"{shown}\": {broken.Count} lines of {font.LineHeight} px, widest {broken.Max(b => b.Width):0} px");
        }
        Assert.True(spilling.Count == 0, $"in {wrap:0} × {line.max.Y - line.min.Y:0} px: " + string.Join("; ", spilling));

        // Single throws unless exactly one of the three wheels is found, so finding none or two
        // fails as well.
        var wheel = new[] { "Wheel_Expand", "Wheel_Move", "Wheel_Shrink" }
            .Select(name => t.Game.ActiveScene.FindObject(name)).Single(o => o != null)!;
        var hint = Box(t.Game, wheel);
        Assert.True(Inside(hint, view), $"the wheel at {hint} leaves the picture's viewport {view}");
        var (hintWidth, hintHeight) = (hint.max.X - hint.min.X, hint.max.Y - hint.min.Y);
        Assert.True(hintWidth >= 0.12f * viewWidth && hintWidth <= 0.35f * viewWidth,
            $"the wheel is {hintWidth:0} px wide over a picture {viewWidth:0} px wide");
        Assert.True(hintHeight >= 0.06f * height && hintHeight <= 0.3f * height,
            $"the wheel is {hintHeight:0} px high in a window {height} px high");
        Assert.DoesNotContain(t.Game.Log.Errors, e => e != "file doesn't exist.");
    }

    private static (Vector2 min, Vector2 max) ViewportOnScreen(TutorialPlay t)
    {
        // The viewport is in world units, so its corners are projected at z = 0; the result holds
        // only until the view or the screen changes.
        var viewport = t.Controller.viewportRect;
        return (t.Game.ScreenPoint(ScreenTarget.World(new Vector3(viewport.Min, 0f))),
            t.Game.ScreenPoint(ScreenTarget.World(new Vector3(viewport.Max, 0f))));
    }

    // The screen-pixel box of a rectangle on any canvas, through the main camera for one laid out in the world.
    private static (Vector2 min, Vector2 max) Box(GameFixture game, SceneObject obj)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        obj.GetComponent<UiRect>()!.GetWorldCorners(c);
        bool overlay = OnOverlay(obj.Transform);
        Vector2 On(Vector3 p) => overlay ? new Vector2(p.X, p.Y) : game.ScreenPoint(ScreenTarget.World(p));
        var (a, b) = (On(c[0]), On(c[2]));
        // Corners 0 and 2 lie opposite each other, and sorting them per axis keeps min below max
        // whichever projects lower.
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Walks from the object up through its parents and lets the nearest Canvas decide; with none
    /// found, the rectangle counts as lying in the world.
    /// </summary>
    private static bool OnOverlay(Transform? t)
    {
        for (; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas) return canvas.IsScreenOverlay;
        return false;
    }

    /// <summary>
    /// Allows half a pixel on each side: an edge 0.4 px outside passes, one 0.6 px outside fails.
    /// </summary>
    private static bool Inside((Vector2 min, Vector2 max) box, (Vector2 min, Vector2 max) view) =>
        box.min.X >= view.min.X - 0.5f && box.max.X <= view.max.X + 0.5f
        && box.min.Y >= view.min.Y - 0.5f && box.max.Y <= view.max.Y + 0.5f;
}
