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
    private readonly TestGame _game = new();
    private readonly HomeDlg _home;
    private readonly FadeCoverPiece _cover;
    private readonly List<string> _shown = new();

    public HomeDlgTests()
    {
        var engine = _game.Host.Engine;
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
        _cover.Animator.onFadeOut.AddListener(_home.fadeOutFinished);
        engine.ActivateScene(scene);
        Step(5);
    }

    public void Dispose() => _game.Dispose();

    private string ActiveScene => _game.Host.Engine.ActiveScene.Name;

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _game.Host.Step();
            if (_shown.Count == 0 || _shown[^1] != ActiveScene) _shown.Add(ActiveScene);
        }
    }

    [Fact]
    public void YesClosesTheDialogFadesOutAndGoesToTheTitleWithoutMovingThePosition()
    {
        Assert.True(_home.open());
        Step(30);

        _home.yesBtnClicked();
        Step(30);
        Assert.True(_home.dialog!.isClosed);
        for (int i = 0; i < 60 * 12 && ActiveScene != "Title"; i++) Step(1);

        Assert.Equal(["Map", "Loading", "Title"], _shown);
        Assert.Equal(15, UserData.instance.progress);
    }

    [Fact]
    public void AnotherFadeOutOfTheSameCoverLeavesTheDialogIdle()
    {
        _cover.Animator.fadeOut();
        Step(60 * 5);

        Assert.Equal(["Map"], _shown);
        Assert.False(Nokuru.Game.Flow.SceneUtils.isLoading);
    }

    [Fact]
    public void YesIsRefusedWhileTheDialogIsNotOpen()
    {
        _home.yesBtnClicked();
        Step(60 * 5);

        Assert.Equal(["Map"], _shown);
        Assert.False(_cover.Animator.isFadeOut);
    }
}
