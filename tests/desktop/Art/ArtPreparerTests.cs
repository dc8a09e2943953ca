using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Tests.Game;

namespace Nokuru.Tests.Desktop.Art;

/// <summary>A scene prepared while the loading screen shows draws its first frame sharp, or within the draws it is held, and holds no raster it will not draw.</summary>
public sealed class ArtPreparerTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    public void The_first_stage_prepared_before_it_shows_draws_its_pictures_sharp_from_its_first_frames(int width, int height)
    {
        using var game = new GameFixture(GameFixtureOptions.StagePlay);
        game.EnterStage(SceneType.Stage_001, heartN: 0);
        using var art = new HeadlessArt(game.Engine, game.Log);
        var engine = game.Engine;
        engine.Screen.SetSize(width, height);
        var scene = SceneRegistry.Game.Build(engine, SceneType.Stage_001);
        var built = SceneArt.CollectTextures(scene).ToHashSet();

        var preparation = art.Preparer.Begin(scene);
        // The parsing the preparation started, waited for here as the draws wait for the rasters.
        foreach (var texture in built) art.Sources.Of(texture);
        // The loading screen's draws, which upload what was prepared: nothing of the stage shows meanwhile.
        for (int draw = 0; draw < 30 && preparation.Progress < 1f; draw++)
        {
            art.Art.BeginDraw();
            art.Art.EndDraw();
            Assert.True(art.Art.WaitForPending(TimeSpan.FromSeconds(30)));
        }
        Assert.Equal(1f, preparation.Progress);
        engine.ActivateScene(scene);
        game.Host.Step();
        art.Draw();

        // What the scene held as built, its background's stack included, is sharp at once on the screen...
        var screen = art.Drawn.Where(d => d.Pass == "screen" && (built.Contains(d.Texture) || d.Texture.ArtPath.Contains(" + "))).ToArray();
        Assert.Contains(screen, d => d.Texture.ArtPath.Contains(" + "));
        Assert.All(screen, d => Assert.True(d.DrawnAt == d.Plan.Density, d.ToString()));
        // ...and the rest (the close-up camera's view, a face the scene's start puts up) within two more draws, each
        // given the time its rasters take, since how long that is depends on the machine, not on the game.
        for (int draw = 0; draw < 2; draw++)
        {
            Assert.True(art.Art.WaitForPending(TimeSpan.FromSeconds(30)));
            game.Host.Step();
            art.Draw();
        }
        Assert.All(art.Drawn, d => Assert.True(d.DrawnAt == d.Plan.Density, d.ToString()));
    }

    // A scene whose pictures are hidden as built (a story's pages) is prepared as those parts will draw once shown: their
    // runs of layers as the stacks that draw them, never layer by layer.
    [Theory]
    [InlineData(SceneType.Story_001c, 1920, 1080)]
    [InlineData(SceneType.Story_001a, 1280, 720)]
    public void A_story_prepared_holds_its_pages_backgrounds_as_stacks_and_no_layer_on_its_own(SceneType story, int width, int height)
    {
        using var game = new GameFixture(GameFixtureOptions.StagePlay);
        using var art = new HeadlessArt(game.Engine, game.Log);
        game.Engine.Screen.SetSize(width, height);
        var scene = SceneRegistry.Game.Build(game.Engine, story);
        var preparation = art.Preparer.Begin(scene);
        foreach (var texture in SceneArt.CollectTextures(scene)) art.Sources.Of(texture);
        for (int draw = 0; draw < 30 && preparation.Progress < 1f; draw++)
        {
            art.Art.BeginDraw();
            art.Art.EndDraw();
            Assert.True(art.Art.WaitForPending(TimeSpan.FromSeconds(30)));
        }
        Assert.Equal(1f, preparation.Progress);

        var resident = art.Art.Resident().Select(r => r.Picture).ToArray();
        var stacks = resident.Where(p => p.Contains(" + ")).ToArray();
        Assert.NotEmpty(stacks);
        var stacked = stacks.SelectMany(s => s.Split(" + ")).ToHashSet();
        Assert.DoesNotContain(resident, p => stacked.Contains(p));
    }
}
