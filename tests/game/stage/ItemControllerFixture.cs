using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Stage;
using Nokuru.Host.Physics;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Storage;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Stage;

/// <summary>
/// A stage built in code on a game fixture of 1920 × 1080 pixels with in-memory files and the stage's main camera
/// (the screen is 17.78 × 10 world units): a table UI rectangle along the left edge at full height, a 1 × 1 slot on
/// it, a close-up camera, a 20 × 10 picture and item templates of 1 × 1 squares (or given sizes) with a box
/// collider. The controller's set-up runs at the first <see cref="Start"/>; the test steps and aims the pointer
/// through <see cref="Game"/>.
/// </summary>
internal sealed class ItemControllerFixture : IDisposable
{
    public const float Ws = 1920f * 10f / 1080f;
    public const float Hs = 10f;

    private readonly SceneObject _holder;

    public ItemControllerFixture(float tableWidth = 0.3f * Ws)
    {
        Game = new GameFixture(new GameFixtureOptions { Files = new MemoryFileSystem(), MainCamera = true });
        State = new SceneObject("GameState").AddComponent<GameState>();

        var screen = new SceneObject("Screen").AddComponent<UiRect>();
        screen.SizeDelta = new Vector2(Ws, Hs);
        Table = new SceneObject("Table", screen.Transform).AddComponent<UiRect>();
        Table.AnchorMin = new Vector2(0f, 0f);
        Table.AnchorMax = new Vector2(0f, 1f);
        Table.Pivot = new Vector2(0f, 0.5f);
        Table.SizeDelta = new Vector2(tableWidth, 0f);
        Slot = new SceneObject("Slot", Table.Transform).AddComponent<UiRect>();
        Slot.SizeDelta = Vector2.One;

        var focus = new SceneObject("FocusCamera");
        focus.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        FocusCameraObj = focus.AddComponent<Camera>();
        Focus = focus.AddComponent<FocusCamera>();
        focus.SetActive(false);

        StageT = new SceneObject("Stage").Transform;
        _holder = new SceneObject("Templates");
        _holder.SetActive(false);

        Controller = new SceneObject("ItemController").AddComponent<ItemController>();
        Controller.stageTransform = StageT;
        Controller.tableRectT = Table;
        Controller.onTableRectT = Slot;
        Controller.focusCamera = Focus;
        Controller.stageData.bgSize = new Vector2(20f, 10f);
    }

    public GameFixture Game { get; }
    public GameState State { get; }
    public UiRect Table { get; }
    public UiRect Slot { get; }
    public Camera FocusCameraObj { get; }
    public FocusCamera Focus { get; }
    public Transform StageT { get; }
    public ItemController Controller { get; }
    public StageData Data => Controller.stageData;
    public UserData Record => UserData.instance;

    /// <summary>An item template "item_" + <paramref name="name"/> at its spot, with a w × h picture and a matching collider.</summary>
    public SceneObject Item(string name, float x, float y, float z = 0.5f, float w = 1f, float h = 1f)
    {
        var obj = new SceneObject("item_" + name, _holder.Transform);
        obj.Transform.LocalPosition = new Vector3(x, y, z);
        var child = new SceneObject("Sprite", obj.Transform);
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Whole(name, new ArtTexture("test/square.svg", 100f * w, 100f * h), new Vector2(0.5f));
        var components = obj.AddComponent<ItemComponents>();
        components.spriteRenderer = renderer;
        components.itemUpdator = obj.AddComponent<ItemUpdator>();
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(w, h);
        Data.itemTemplates.Add(obj);
        return obj;
    }

    /// <summary>A guest template "char_" + <paramref name="name"/> at its spot.</summary>
    public SceneObject Guest(string name, float x, float y)
    {
        var obj = new SceneObject("char_" + name, _holder.Transform);
        obj.Transform.LocalPosition = new Vector3(x, y, 0.2f);
        return obj;
    }

    /// <summary>The current stage's saved items (sprite name, put, x, y) and guests (sprite name, collected).</summary>
    public void Saved((string name, bool isPut, float x, float y)[] items, (string name, bool isGet)[]? guests = null)
    {
        var stage = Record.stages[Record.currentStageId];
        stage.itemDic = items.Select(i => new UserData.ItemDicElement { spriteName = i.name, isPut = i.isPut, localPos = new Vector2(i.x, i.y) }).ToArray();
        stage.charDic = (guests ?? []).Select(g => new UserData.CharDicElement { spriteName = g.name, isGet = g.isGet }).ToArray();
        Record._progress = Record.progress; // the guest counts follow the new list
    }

    /// <summary>Runs the first frame: the controller's set-up.</summary>
    public void Start() => Game.Step();

    /// <summary>Set-up, the first item on the table, and the start card finished: the player may grip.</summary>
    public void Play()
    {
        Start();
        Controller.refillItemOnTable();
        State.playingMode_dispatcher.AddListener(Controller.receive_playingMode);
        State.heartN_dispatcher.AddListener(Controller.receive_heartN);
        Controller.gameStartFinished();
        Game.Step(); // the slot lays itself out
    }

    public SceneObject Playing => Controller.view.playingItem!;
    public SceneObject Target => Controller.view.targetItem!;

    /// <summary>The names of the stage's children, in order.</summary>
    public string[] StageChildren() =>
        Enumerable.Range(0, StageT.ChildCount).Select(i => StageT.GetChild(i)).Where(t => !t.SceneObject.IsBeingDestroyed && !t.SceneObject.IsDestroyed).Select(t => t.Name).ToArray();

    public string[] TemplateNames() => Data.itemTemplates.Select(t => t.Name).ToArray();

    public void Dispose() => Game.Dispose();
}
