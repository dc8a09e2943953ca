using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Rewards;
using Nokuru.Game.Scenes.Rewards;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Scenes.Stage;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Platform;
using Nokuru.Host.Scene;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Rewards;

/// <summary>
/// The end of a stage as the stage builder composes it, without the stage itself: the state, the game-over screen and
/// the finish, and on them the result and rank dialogs, the adverts, the interlude and the rating prompt, on a
/// headless engine with the shipped data, frames of 1/30 s, a recording sound device, settings the stand-ins read and
/// a save folder of its own. Stage 0 (the first stage, no guests) or stage 1 (29 guests, of which
/// <c>missing</c> are not collected when the stage is entered). Build, adjust, then <see cref="Start"/>.
/// </summary>
internal sealed class RewardsScene : IDisposable
{
    public const float Frame = 1f / 30f;

    private readonly string _folder = Directory.CreateTempSubdirectory("nokuru-rewards-").FullName;

    public RewardsScene(int stageId = 1, int missing = 29, int heartN = 0, StandInAdvertBehaviour advert = StandInAdvertBehaviour.Works,
        StandInReviewBehaviour review = StandInReviewBehaviour.Works)
    {
        Settings.SetInt(StandInAdverts.BehaviourKey, (int)advert);
        Settings.SetInt(StandInStoreReview.BehaviourKey, (int)review);
        Clock = new SteppedClock { FrameLength = Frame };
        Device = new NullAudioDevice(Clock);
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            Clock = Clock,
            Log = Log,
            Audio = Device,
            Settings = Settings,
            Files = new LocalFileSystem(),
            Platform = HeadlessHostOptions.TestPlatform(_folder),
            DataRoot = GameFixture.DataRoot,
        });
        Host.Step();

        var record = UserData.instance;
        var guests = record.stages[stageId].charDic;
        for (int i = 0; i < guests.Length; i++) guests[i].isGet = i >= missing;
        record._progress = stageId == 0 ? 3 : 9;
        record._GameState_heartN = heartN;

        var engine = Host.Engine;
        Scene = engine.CreateScene(stageId == 0 ? "Stage_001" : "Stage_002");
        var kit = SceneKit.For(engine, Scene);
        State = new SceneObject("GameState", Scene).AddComponent<GameState>();
        kit.BackKey();
        var effects = kit.Effects();
        var music = kit.Music("stage");
        Bgm = music.manager;
        kit.MainCamera(Nokuru.Host.Geometry.Color.White);
        var canvas = kit.Canvas();
        Fade = kit.FadeCover(covered: false);
        // No stage controller: the screen stays centred on the window.
        GameOver = StageScreensPiece.GameOver(kit.Art, canvas, kit.Texts, null, effects, Bgm);
        Finish = StageScreensPiece.Finish(kit.Art, canvas, "finish", "next");
        var cards = new CharData { stageId = stageId };
        foreach (var guest in guests) cards.guests.Add(new CharData.Guest { spriteName = guest.spriteName });
        StageRewardsPiece.Build(kit, canvas, effects, Bgm, Fade.Animator, cards, GameOver, Finish, stageId, isTutorial: false);
        Log.Clear();
    }

    public HeadlessHost Host { get; }
    public SteppedClock Clock { get; }
    public NullAudioDevice Device { get; }
    public CapturingLog Log { get; } = new();
    public MemorySettingsStore Settings { get; } = new();
    public Scene Scene { get; }
    public GameState State { get; }
    public BgmManager Bgm { get; }
    public FadeCoverPiece Fade { get; }
    public GameOverScreen GameOver { get; }
    public GameFinishScreen Finish { get; }

    public string SaveFilePath => _folder + "/userData.json";

    public ResultDlg Result => Finish.resultDlg!;
    public RankDlg Rank => Result.rankDlg!;
    public AdvertInterlude Interlude => Scene.FindObjectOfType<AdvertInterlude>()!;
    public RatingPrompt Prompt => Scene.FindObjectOfType<RatingPrompt>()!;

    /// <summary>The offer of the result (true) or of the game-over screen.</summary>
    public RewardDlg Offer(bool inResult) =>
        Scene.FindObjectsOfType<RewardDlg>().Single(r => r.Name == (inResult ? "RewardDlg_resultAdvert" : "RewardDlg_gameOverAdvert"));

    /// <summary>The effects played so far, by name.</summary>
    public IReadOnlyList<string> Effects => Device.Played.Where(p => !p.Loop).Select(p => p.Clip.Name).ToList();

    public void Start()
    {
        Host.Engine.ActivateScene(Scene);
        Host.Step();
    }

    public bool StepUntil(Func<bool> condition, float seconds = 10f) => Host.StepUntil(condition, (int)(seconds / Frame));

    /// <summary>A press and a release on the middle of <paramref name="button"/> where it shows, one frame each.</summary>
    public void Click(SceneObject button)
    {
        var at = Nokuru.Game.Stage.RectUtils.getWorldRect(button.GetComponent<UiRect>()!).Center;
        Host.Input.MouseMove(at);
        Host.Input.MouseDown(at);
        Host.Step();
        Host.Input.MouseUp(at);
        Host.Step();
    }

    /// <summary>The button Esc presses on <paramref name="panel"/>'s object (its close, OK or "not now").</summary>
    public static SceneObject BackButtonOf(Component panel) => panel.GetComponent<BackButton>()!.button!.SceneObject;

    /// <summary>The result opened from the finish and its rank dialog counted up and closed: the update runs.</summary>
    public void OpenResultAndCloseRank()
    {
        Assert.True(Result.open());
        Assert.True(StepUntil(() => Rank.isCountedUp));
        Click(BackButtonOf(Rank));
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
