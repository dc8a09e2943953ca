using BenchmarkDotNet.Running;
using Nokuru.Bench;

// The stage modes play Stage_001 unless another stage is named after them.
var stage = args.Length > 1 && Enum.TryParse<Nokuru.Game.Progress.SceneType>(args[1], out var named) ? named : Nokuru.Game.Progress.SceneType.Stage_001;
if (args.Length > 0 && args[0] == "stage-alloc") return StageAllocation.Run(Console.Out, stage);
if (args.Length > 0 && args[0] == "stage-frame") return StageFrame.Run(Console.Out, stage);
if (args.Length > 0 && args[0] == "network-frames") return NetworkFrames.Run(Console.Out);
if (args.Length > 0 && SoundBench.Handles(args[0])) return SoundBench.Run(args, Console.Out);

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
