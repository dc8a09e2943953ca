using BenchmarkDotNet.Running;
using Nokuru.Bench;

string mode = args.Length > 0 ? args[0] : "";
var rest = args.Skip(1).ToArray();
switch (mode)
{
    case "stage-alloc": return StageAllocation.Run(Console.Out);
    case "stage-frame": return StageFrame.Run(Console.Out, rest);
    case "stage-start": return StagePlay.Run(Console.Out, StagePlayGame.Measure.StartUp, rest);
    case "stage-memory": return StagePlay.Run(Console.Out, StagePlayGame.Measure.Memory, rest);
    // One window each, run by the modes above in a child process.
    // A third argument runs that many rounds of frames, for a profiler to watch.
    case "stage-frame-window": return StageFrame.RunWindow(Console.Out, rest[0], rest.Length > 1 ? int.Parse(rest[1]) : StageFrameGame.DefaultRounds);
    case "stage-start-window": return StagePlay.RunWindow(Console.Out, StagePlayGame.Measure.StartUp, rest[0]);
    case "stage-memory-window": return StagePlay.RunWindow(Console.Out, StagePlayGame.Measure.Memory, rest[0]);
    case "bare-window": return BareGame.Run(Console.Out, rest[0]);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
