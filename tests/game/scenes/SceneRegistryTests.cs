/*
 * Covers the scene registry's name lookup, building and registration, then the showcase, which is
 * built without the registry. The showcase tests go through ShowShowcase, which creates, fills and
 * activates the scene, and then read the render passes or press a button and compare camera, art
 * and sounds.
 */
using System.Numerics;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Host.Art;
using Nokuru.Host.Rendering;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Scenes;

public sealed class SceneRegistryTests
{
    /// <summary>
    /// Enum.TryParse would accept "0", "Credit, Title" and " Credit", so these rows hold the lookup
    /// to exact names.
    /// </summary>
    [Theory]
    [InlineData("Credit", true, SceneType.Credit)]
    [InlineData("Stage_001", true, SceneType.Stage_001)]
    [InlineData("Loading", true, SceneType.Loading)]
    [InlineData("credit", false, default(SceneType))]
    [InlineData("0", false, default(SceneType))]
    [InlineData("Credit, Title", false, default(SceneType))]
    [InlineData(" Credit", false, default(SceneType))]
    [InlineData("", false, default(SceneType))]
    public void AScenesNameIsItsEnumeratorsExactName(string name, bool known, SceneType type)
    {
        Assert.Equal(known, SceneRegistry.TryParse(name, out var parsed));
        // A failed lookup must also leave the out value at its default.
        Assert.Equal(type, parsed);
    }

    [Fact]
    public void BuildingComposesANamedSceneThatIsNotYetRunning()
    {
        using var game = new GameFixture();

        var scene = SceneRegistry.Game.Build(game.Engine, SceneType.Credit);

        Assert.Equal("Credit", scene.Name);
        Assert.False(scene.IsActive);
        Assert.NotEmpty(scene.RootObjects);
    }

    [Fact]
    public void ATypeWithoutABuilderCannotBeBuiltAndATypeIsRegisteredOnce()
    {
        var registry = new SceneRegistry();
        using var game = new GameFixture();

        Assert.Throws<InvalidOperationException>(() => registry.Build(game.Engine, SceneType.Title));
        registry.Register(SceneType.Credit, new ShowcaseScene());
        // A second builder instance for the same type is refused too, and the type stays listed
        // once.
        Assert.Throws<InvalidOperationException>(() => registry.Register(SceneType.Credit, new ShowcaseScene()));
        Assert.Equal([SceneType.Credit], registry.Types);
    }

    // The showcase is no scene of the game: it is built by hand, as a scene named after the ending's slot.
    private static void ShowShowcase(GameFixture game)
    {
        var scene = game.Engine.CreateScene(nameof(SceneType.Credit));
        new ShowcaseScene().Build(game.Engine, scene);
        game.Activate(scene);
    }

    [Fact]
    public void TheShowcaseFindsAllItsArtAndDrawsThePictureTheCloseUpAndThePanel()
    {
        using var game = new GameFixture();
        ShowShowcase(game);

        game.Step();

        Assert.Empty(game.Log.Errors);
        var pipeline = game.Engine.RenderPipeline;
        Assert.Equal(3, pipeline.PassCount); // the close-up into its texture, the main camera, the overlay
        Assert.NotNull(pipeline[0].Target);
        // Only the two camera passes are searched for missing art; the overlay pass is read for
        // its text below.
        foreach (var pass in new[] { pipeline[0], pipeline[1] })
            foreach (var command in pass.Queue.Items)
                Assert.False(ArtLibrary.IsMissing(command.Texture));
        var texts = pipeline[2].Queue.Items.ToArray().Where(c => c.Kind == DrawKind.Text).Select(c => c.Text).ToArray();
        Assert.Contains(Nokuru.Game.Screens.GameTexts.instance.get("showcase.text"), texts);
    }

    [Theory]
    [InlineData("HouseButton", -4.3f, -1.55f)]
    [InlineData("FoxButton", 1.5f, -3.15f)]
    public void AButtonTurnsTheCloseUpToItsSpot(string button, float x, float y)
    {
        using var game = new GameFixture();
        ShowShowcase(game);
        var closeUp = game.Find("CloseUp Camera");
        // The close-up starts on the fox's spot, so without this move the FoxButton row would pass
        // even if the press did nothing. Aim keeps the camera's Z, hence -10 in the expected
        // position.
        closeUp.Transform.Position = new Vector3(0f, 0f, -10f);
        Assert.True(game.Find<ShowcaseScene.ShowcaseSounds>().Made!.IsCompletedSuccessfully);
        // The sounds component takes the finished clips in its update, which also starts the
        // music; a click before that frame would be silent.
        game.Step();

        var pressed = game.Find(button);
        game.Press(pressed);
        // Checked before the release, since PressedArt shows the pressed sprite only while the
        // button is held.
        Assert.True(pressed.GetComponent<UiButton>()!.PressedLook);
        Assert.Equal("button_yes_pressed", pressed.GetComponent<UiImage>()!.Sprite!.Name);
        game.Release(pressed);

        Assert.Equal(new Vector3(x, y, -10f), closeUp.Transform.Position);
        // The whole list is compared, so a second click sound or a restarted track would fail
        // here.
        Assert.Equal([(ShowcaseScene.Music, true), (ShowcaseScene.ClickSound, false)], game.Device.Played.Select(p => (p.Clip.Name, p.Loop)));
        Assert.Equal("button_yes", pressed.GetComponent<UiImage>()!.Sprite!.Name);
    }
}
