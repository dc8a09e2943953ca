using System.Numerics;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Game.Screens;
using Nokuru.Host.Input;
using Nokuru.Host.Timeline;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Screens;

/// <summary>
/// A story of three bare pages on the game fixture (one second a page, fades of a quarter, so the offset is half a
/// second and the whole timeline six), each page framed at its own zoom so that what shows tells the page apart.
/// The pointer's gestures are one frame each way: a tap is a press and a release on the spot, a flick a press and a
/// release 120 pixels away.
/// </summary>
internal sealed class StoryFixture : IDisposable
{
    public const double Page = 1.0;
    public const double Fade = 0.25;
    public const int Pages = 3;

    private static readonly Vector2 Spot = new(900f, 700f);

    public StoryFixture(SceneType type = SceneType.Story_001a)
    {
        var book = new StoryBook
        {
            trackTime = Page,
            fadeOutTime = Fade,
            pages = Enumerable.Range(1, Pages).Select(n => new StoryBook.Page
            {
                from = [0f, 0f, n], to = [0f, 0f, n + 0.5f], talk = [0.1f],
            }).ToArray(),
        };
        var scene = Game.Engine.CreateScene(type.ToString());
        StoryScene.compose(Game.Engine, scene, type, book);
        Game.Activate(scene);
    }

    public GameFixture Game { get; } = new();

    public StoryManager Story => Game.Find<StoryManager>();

    public TimelinePlayer Director => Story.GetComponent<TimelinePlayer>()!;

    public StoryTimeline.Layout Layout => new(Page, Fade, Pages);

    /// <summary>The forward page that shows, 1 to 3, by which page object is on.</summary>
    public int ShownPage
    {
        get
        {
            var shown = Enumerable.Range(1, Pages).Where(n => Game.IsShown("Page" + n)).ToArray();
            return shown.Length == 1 ? shown[0] : throw new InvalidOperationException($"pages shown: {string.Join(", ", shown)}");
        }
    }

    /// <summary>Page n's framing: its zoom, from n at its start to n + ½ at its stop.</summary>
    public float Zoom => Game.Find("Page" + ShownPage).Transform.LocalScale.X;

    public float CoverAlpha => Game.ActiveScene.FindObject("Cover")!.GetComponent<UiImage>()!.Color.A;

    public bool SignShown => Game.IsShown("TapSign");

    public void Dispose() => Game.Dispose();

    /// <summary>Frames until the story waits at a stop (or stands at its end).</summary>
    public int StepToStop() => Game.StepUntil(() => Story.isWaiting || Story.isFinished, 2000);

    public void Tap()
    {
        Game.Input.MouseDown(Spot);
        Game.Step();
        Game.Input.MouseUp(Spot);
        Game.Step();
    }

    public void Flick(float dx, float dy)
    {
        Game.Input.MouseDown(Spot);
        Game.Step();
        Game.Input.MouseUp(Spot + new Vector2(dx, dy));
        Game.Step();
    }

    /// <summary>A key goes down for a frame and comes up again.</summary>
    public void Press(Key key)
    {
        Game.Input.KeyDown(key);
        Game.Step();
        Game.Input.KeyUp(key);
    }

    /// <summary>The story waits, showing forward page <paramref name="page"/>, held at <paramref name="time"/>.</summary>
    public void AssertHeldAt(int page, double time)
    {
        Assert.True(Story.isWaiting, "the story waits");
        Assert.Equal(page, ShownPage);
        Assert.Equal(time, Director.Time, 9);
    }
}
