using System.Numerics;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Game.Screens;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Screens;

/// <summary>
/// The real title scene on a headless game, driven through the mouse as a player would, with a record of every scene
/// the game showed. Built straight, as the first scene of the process.
/// </summary>
internal sealed class TitleFixture : IDisposable
{
    private readonly List<string> _scenes = new();

    public TitleFixture(Action<UserData>? setUp = null, GameLinks? links = null)
    {
        if (links != null) Game.Host.Engine.Globals.Set(links);
        setUp?.Invoke(UserData.instance);
        var engine = Game.Host.Engine;
        engine.ActivateScene(SceneRegistry.Game.Build(engine, SceneType.Title));
        Manager = engine.ActiveScene.FindObjectOfType<TitleManager>()!;
        _scenes.Add(engine.ActiveScene.Name);
        // The cover fades away before anything can be clicked.
        Step(40);
    }

    public TestGame Game { get; } = new();

    public TitleManager Manager { get; }

    /// <summary>Every scene shown so far, in order, each once per visit.</summary>
    public IReadOnlyList<string> Scenes => _scenes;

    public string ActiveScene => Game.Host.Engine.ActiveScene.Name;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Game.Host.Step();
            if (_scenes[^1] != ActiveScene) _scenes.Add(ActiveScene);
        }
    }

    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public bool IsShown(string name) => Game.Host.Engine.ActiveScene.FindObject(name) != null;

    /// <summary>Presses and releases the mouse on the centre of the named button, and lets the click through.</summary>
    public void Click(string name)
    {
        var obj = Game.Host.Engine.ActiveScene.FindObject(name) ?? throw new InvalidOperationException($"No shown object \"{name}\".");
        var corners = new Vector3[4];
        obj.GetComponent<UiRect>()!.GetWorldCorners(corners);
        var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        Game.Host.Input.MouseDown(centre);
        Step();
        Game.Host.Input.MouseUp(centre);
        Step();
    }

    public void Dispose() => Game.Dispose();
}
