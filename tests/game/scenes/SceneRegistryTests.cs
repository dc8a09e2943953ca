using System.Numerics;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Host;
using Nokuru.Host.Audio;
using Nokuru.Host.Art;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Scenes;

public sealed class SceneRegistryTests
{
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
        Assert.Equal(type, parsed);
    }

    [Fact]
    public void BuildingComposesANamedSceneThatIsNotYetRunning()
    {
        using var game = new TestGame();
        var engine = game.Host.Engine;

        var scene = SceneRegistry.Game.Build(engine, SceneType.Credit);

        Assert.Equal("Credit", scene.Name);
        Assert.False(scene.IsActive);
        Assert.NotEmpty(scene.RootObjects);
    }

    [Fact]
    public void ATypeWithoutABuilderCannotBeBuiltAndATypeIsRegisteredOnce()
    {
        var registry = new SceneRegistry();
        using var game = new TestGame();

        Assert.Throws<InvalidOperationException>(() => registry.Build(game.Host.Engine, SceneType.Title));
        registry.Register(SceneType.Credit, new CreditScene());
        Assert.Throws<InvalidOperationException>(() => registry.Register(SceneType.Credit, new CreditScene()));
        Assert.Equal([SceneType.Credit], registry.Types);
    }

    [Fact]
    public void TheShowcaseFindsAllItsArtAndDrawsThePictureTheCloseUpAndThePanel()
    {
        using var game = new TestGame();
        var engine = game.Host.Engine;
        engine.Renderer = engine.RenderPipeline;
        engine.ActivateScene(SceneRegistry.Game.Build(engine, SceneType.Credit));

        game.Host.Step();

        Assert.Empty(game.Log.Errors);
        var pipeline = engine.RenderPipeline;
        Assert.Equal(3, pipeline.PassCount); // the close-up into its texture, the main camera, the overlay
        Assert.NotNull(pipeline[0].Target);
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
        using var game = new TestGame();
        var engine = game.Host.Engine;
        engine.ActivateScene(SceneRegistry.Game.Build(engine, SceneType.Credit));
        var closeUp = engine.ActiveScene.FindObject("CloseUp Camera")!;
        closeUp.Transform.Position = new Vector3(0f, 0f, -10f);
        Assert.True(engine.ActiveScene.FindObjectOfType<CreditScene.ShowcaseSounds>()!.Made!.Wait(TimeSpan.FromSeconds(30)));
        game.Host.Step();

        var corners = new Vector3[4];
        engine.ActiveScene.FindObject(button)!.GetComponent<UiRect>()!.GetWorldCorners(corners);
        var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        game.Host.Input.MouseDown(centre);
        game.Host.Step();
        var pressed = engine.ActiveScene.FindObject(button)!;
        Assert.True(pressed.GetComponent<UiButton>()!.PressedLook);
        Assert.Equal("button_yes_pressed", pressed.GetComponent<UiImage>()!.Sprite!.Name);
        game.Host.Input.MouseUp(centre);
        game.Host.Step();

        Assert.Equal(new Vector3(x, y, -10f), closeUp.Transform.Position);
        var played = ((NullAudioDevice)engine.Services.Audio!).Played;
        Assert.Equal([(CreditScene.Music, true), (CreditScene.ClickSound, false)], played.Select(p => (p.Clip.Name, p.Loop)));
        Assert.Equal("button_yes", pressed.GetComponent<UiImage>()!.Sprite!.Name);
    }
}
