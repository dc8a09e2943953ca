/*
 * Tests the dialog that leads from the map back to the title. The constructor builds a small scene
 * named Map with a camera, an overlay canvas, the dialog and an uncovered fade cover, wires the
 * cover's fade-out event to the dialog, then activates the scene. The tests call the dialog's or
 * the cover's methods, step frames and read which scenes the fixture has recorded. xUnit makes a
 * new instance per test, so each starts from a fresh fixture.
 */
using System.Numerics;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Screens;

public sealed class HomeDlgTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly HomeDlg _home;
    private readonly FadeCoverPiece _cover;

    public HomeDlgTests()
    {
        var engine = _game.Engine;
        UserData.instance._progress = 15;
        var scene = engine.CreateScene("Map");
        new SceneObject("Main Camera", scene).AddComponent<Camera>().IsMain = true;
        var canvas = new SceneObject("Canvas", scene);
        canvas.AddComponent<Canvas>().RenderMode = RenderMode.ScreenOverlay;
        var dialog = DialogPiece.Build(engine.Art, canvas.Transform, "HomeDlg", new Vector2(600f, 400f), "Title");
        _cover = FadeCoverPiece.Build(engine.Art, scene, covered: false);
        _home = dialog.Root.AddComponent<HomeDlg>();
        _home.dialog = dialog.Animator;
        _home.fadeColor = _cover.Animator;
        // The event fires for a fade-out of this cover whoever started it, so the dialog itself
        // has to tell its own fade from another's.
        _cover.Animator.onFadeOut.AddListener(_home.fadeOutFinished);
        _game.Activate(scene);
        _game.Step(5);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void YesClosesTheDialogFadesOutAndGoesToTheTitleWithoutMovingThePosition()
    {
        Assert.True(_home.open());
        _game.Step(30);

        _home.yesBtnClicked();
        _game.Step(30);
        Assert.True(_home.dialog!.isClosed);
        _game.StepUntil(() => _game.ActiveScene.Name == "Title", 60 * 12);

        Assert.Equal(["Map", "Loading", "Title"], _game.Scenes);
        Assert.Equal(15, UserData.instance.progress);
    }

    [Fact]
    public void AnotherFadeOutOfTheSameCoverLeavesTheDialogIdle()
    {
        // The fade starts on the cover directly, with the dialog never opened, so fadeOutFinished
        // must not load a scene.
        _cover.Animator.fadeOut();
        _game.Step(60 * 5);

        Assert.Equal(["Map"], _game.Scenes);
        Assert.False(Nokuru.Game.Flow.SceneUtils.isLoading);
    }

    [Fact]
    public void YesIsRefusedWhileTheDialogIsNotOpen()
    {
        // open() has not been called, so the click must not even start the cover's fade.
        _home.yesBtnClicked();
        _game.Step(60 * 5);

        Assert.Equal(["Map"], _game.Scenes);
        Assert.False(_cover.Animator.isFadeOut);
    }
}
