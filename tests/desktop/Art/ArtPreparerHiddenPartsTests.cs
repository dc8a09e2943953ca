using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Host.Scene;
using Nokuru.Tests.Game;

namespace Nokuru.Tests.Desktop.Art;

/// <summary>
/// A scene whose pictures are hidden as built (a story's later pages) is prepared as those parts will draw once shown:
/// their runs of layers as the stacks that draw them, never layer by layer on the GPU.
/// </summary>
public sealed class ArtPreparerHiddenPartsTests
{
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
