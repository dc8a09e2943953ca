/*
 * Chooses a benchmark by the first argument and returns its result as the exit code. SoundBench is
 * asked first, then the switch; a mode neither knows, or none, falls through to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Nokuru.Bench;

string mode = args.Length > 0 ? args[0] : "";
var rest = args.Skip(1).ToArray();
// stage-alloc plays Stage_001 unless another stage is named after it.
var stage = rest.Length > 0 && Enum.TryParse<Nokuru.Game.Progress.SceneType>(rest[0], out var named) ? named : Nokuru.Game.Progress.SceneType.Stage_001;
// SoundBench gets the whole argument list, mode included, while the modes below get only what
// follows the mode.
if (SoundBench.Handles(mode)) return SoundBench.Run(args, Console.Out);
switch (mode)
{
    // The flag may come first: "stage-alloc --types" parses no stage, so it plays Stage_001 and
    // passes 20.
    case "stage-alloc": return StageAllocation.Run(Console.Out, stage, rest.Contains("--types") ? 20 : 0);
    // With nothing after the mode, Stage_002 replaces the Stage_001 that the shared variable falls
    // back to.
    case "frame-walk": return FrameWalk.Run(Console.Out, rest.Length > 0 ? stage : Nokuru.Game.Progress.SceneType.Stage_002);
    case "network-frames": return NetworkFrames.Run(Console.Out);
    case "wholegame-speed": return WholeGameSpeed.Run(Console.Out, rest);
    case "wholegame-memory": return WholeGameMemory.Run(Console.Out, rest);
    case StartUpBench.Mode: return StartUpBench.Run(Console.Out, rest);
    case StartUpBench.BareChild: return StartUpBench.RunBare(Console.Out);
    case "stage-frame": return StageFrame.Run(Console.Out, rest);
    case "scene-frame": return SceneFrame.Run(Console.Out, rest);
    case "stage-start": return StagePlay.Run(Console.Out, StagePlayGame.Measure.StartUp, rest);
    case "stage-memory": return StagePlay.Run(Console.Out, StagePlayGame.Measure.Memory, rest);
    // One window each, run by the modes above in a child process.
    // A third argument runs that many rounds of frames, for a profiler to watch.
    case "stage-frame-window": return StageFrame.RunWindow(Console.Out, rest[0], rest.Skip(1));
    case "scene-frame-window": return SceneFrame.RunWindow(Console.Out, rest);
    case "stage-start-window": return StagePlay.RunWindow(Console.Out, StagePlayGame.Measure.StartUp, rest[0]);
    case "stage-memory-window": return StagePlay.RunWindow(Console.Out, StagePlayGame.Measure.Memory, rest[0]);
    // The size, as WxH, is required: indexing an empty list throws.
    case "bare-window": return BareGame.Run(Console.Out, rest[0]);
    case "wholegame-window": return WholeGameWindow.Run(Console.Out, rest[0]);
}

// The arguments go on whole, so BenchmarkDotNet's own options, such as --filter, work from the
// first position.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
