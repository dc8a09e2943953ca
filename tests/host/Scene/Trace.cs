using Nokuru.Host;

namespace Nokuru.Tests.Host.Scene;

/// <summary>The hooks seen in the current test, as "frame Name.Hook" lines. One per thread, like the engine.</summary>
internal static class Trace
{
    [ThreadStatic] private static List<string>? s_lines;

    public static List<string> Lines => s_lines ??= new List<string>();

    public static void Reset() => Lines.Clear();

    public static void Add(string what) => Lines.Add($"{Engine.Current?.FrameCount ?? -1} {what}");
}
