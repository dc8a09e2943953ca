using BenchmarkDotNet.Running;
using Nokuru.Bench;

if (args.Length > 0 && args[0] == "stage-alloc") return StageAllocation.Run(Console.Out);
if (args.Length > 0 && args[0] == "stage-frame") return StageFrame.Run(Console.Out);
if (args.Length > 0 && args[0] == "network-frames") return NetworkFrames.Run(Console.Out);
if (args.Length > 0 && SoundBench.Handles(args[0])) return SoundBench.Run(args, Console.Out);

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
