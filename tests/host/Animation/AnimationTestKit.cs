using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Nokuru.Host.Animation;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;

namespace Nokuru.Tests.Host.Animation;

/// <summary>A headless host whose data root is "/data" in memory, stepping frames of 1/8 s (exact in floats).</summary>
internal static class AnimationTestKit
{
    public const string DataRoot = "/data";
    public const float Frame = 0.125f;

    public static HeadlessHost Host(out CapturingLog log, out MemoryFileSystem files)
    {
        log = new CapturingLog();
        files = new MemoryFileSystem();
        return new HeadlessHost(new HeadlessHostOptions
        {
            Clock = new SteppedClock { FrameLength = Frame },
            Log = log,
            Files = files,
            DataRoot = DataRoot,
        });
    }

    /// <summary>The folder of the example controller and timeline files kept beside these tests.</summary>
    public static string FixturesFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "fixtures");

    public static AnimationController Controller(SceneObject obj, string json)
    {
        var controller = obj.AddComponent<AnimationController>();
        controller.Controller = ControllerDefinition.Parse(json);
        return controller;
    }

    public static string StateName(AnimationController controller, params string[] names)
    {
        int hash = controller.CurrentStateFullPathHash;
        foreach (var name in names)
            if (NameHash.Of(NameHash.StatePath(name)) == hash) return name;
        return hash == 0 ? "(none)" : $"(hash {hash})";
    }
}

/// <summary>What controllers and timelines drive in these tests: members of each kind a curve can reach, and handlers.</summary>
internal sealed class AnimProbe : Component
{
    public readonly List<string> Calls = new();
    public Vector2 Size = Vector2.Zero;
    public bool Shown = false;
    public int Count = 0;
    public Vector3 Whole = Vector3.Zero;

    public float Alpha { get; set; }

    public Color Tint { get; set; } = Color.White;

    public float ReadOnlyAlpha => Alpha;

    /// <summary>Counts calls without allocating, for steady frames.</summary>
    public int Ticks;

    public void Tick() => Ticks++;

    public void Ping() => Calls.Add("Ping");

    public void Say(string text) => Calls.Add($"Say {text}");

    public void Count3(int n) => Calls.Add($"Count3 {n}");

    public void Scale(float f) => Calls.Add($"Scale {f}");

    public void Mark() => Calls.Add($"Mark {SceneObject.Scene.Engine.FrameCount}");

    public void Mark(string text) => Calls.Add($"Mark {text}");

    public void Fail() => throw new InvalidOperationException("broken on purpose");
}

/// <summary>A second component with one of the same handlers, to show that every component that has one is called.</summary>
internal sealed class AnimEcho : Component
{
    public readonly List<string> Calls = new();

    public void Ping() => Calls.Add("Echo Ping");
}

/// <summary>Writes every notification into <see cref="Seen"/> as "enter Open 0", "update Open 0.5", "exit Open 1".</summary>
internal sealed class StateRecorder : AnimationStateListener
{
    public readonly List<string> Seen = new();
    public static readonly string[] Names = ["Start", "Closed", "Open", "Opened", "Close", "A", "B", "C", "Idle", "Loop"];

    public Action<AnimationController, AnimatorStateInfo>? WhenEnter;

    public override void OnStateEnter(AnimationController controller, AnimatorStateInfo stateInfo, int layerIndex)
    {
        Seen.Add($"enter {NameOf(stateInfo)} {Time(stateInfo)}");
        WhenEnter?.Invoke(controller, stateInfo);
    }

    public override void OnStateUpdate(AnimationController controller, AnimatorStateInfo stateInfo, int layerIndex) =>
        Seen.Add($"update {NameOf(stateInfo)} {Time(stateInfo)}");

    public override void OnStateExit(AnimationController controller, AnimatorStateInfo stateInfo, int layerIndex) =>
        Seen.Add($"exit {NameOf(stateInfo)} {Time(stateInfo)}");

    private static string Time(AnimatorStateInfo info) => info.NormalizedTime.ToString("0.###", CultureInfo.InvariantCulture);

    private static string NameOf(AnimatorStateInfo info)
    {
        foreach (var name in Names)
            if (info.IsName(name)) return name;
        return info.FullPathHash.ToString();
    }
}
