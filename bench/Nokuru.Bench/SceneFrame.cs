using System.Globalization;

namespace Nokuru.Bench;

/// <summary>
/// <c>scene-frame [--scenes A,B,...] [--rounds N] [--pictures DIR] [WxH ...]</c>: for each scene (every one by
/// default, see <see cref="BenchScene"/>) and window size, <see cref="SceneFrameGame"/> in a window of its own (needs
/// a display, e.g. Xvfb): the scene's frame against its anchor, the bare loop drawing the same rasters, and the bytes
/// its steady frames allocate. Ends with a table of the ratios and the bytes.
/// </summary>
public static class SceneFrame
{
    public static int Run(TextWriter output, IReadOnlyList<string> args)
    {
        var sizes = new List<string>();
        IReadOnlyList<string>? scenes = null;
        string rounds = SceneFrameGame.DefaultRounds.ToString(CultureInfo.InvariantCulture);
        string? pictures = null;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--scenes": scenes = args[++i].Split(','); break;
                case "--rounds": rounds = args[++i]; break;
                case "--pictures": pictures = Path.GetFullPath(args[++i]); break;
                default: sizes.Add(args[i]); break;
            }
        }
        scenes ??= BenchScene.Defaults(Path.Combine(AppContext.BaseDirectory, "data"));
        if (sizes.Count == 0) sizes.AddRange(WindowRuns.DefaultSizes);
        foreach (var scene in scenes) BenchScene.Parse(scene);
        foreach (var size in sizes) WindowRuns.ParseSize(size);

        output.WriteLine($"scene-frame: VSync and fixed time step off, frames of 1/60 s, {SceneFrameGame.WarmFrames} warm frames, "
            + $"then {rounds} rounds of {SceneFrameGame.BlockFrames} game, anchor and bare frames");
        var table = new List<string>();
        int failures = 0;
        foreach (var scene in scenes)
        {
            var row = new List<string> { scene };
            foreach (var size in sizes)
            {
                var more = new List<string> { rounds };
                if (pictures != null) more.Add(pictures);
                var (code, figures) = WindowRuns.Child(output, "scene-frame-window", size, [scene, .. more]);
                if (code != 0) failures++;
                row.Add(figures.TryGetValue("ratio", out var ratio)
                    ? $"{ratio:F2} ({figures["bytes"]:N0} B)" : "failed");
            }
            table.Add("| " + string.Join(" | ", row) + " |");
        }
        output.WriteLine();
        output.WriteLine("| scene | " + string.Join(" | ", sizes) + " |");
        output.WriteLine("|---|" + string.Concat(sizes.Select(_ => "---|")));
        foreach (var line in table) output.WriteLine(line);
        output.WriteLine("game / anchor (bytes a game frame allocates)");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>The child: <c>scene-frame-window WxH SCENE ROUNDS [DIR]</c>.</summary>
    public static int RunWindow(TextWriter output, IReadOnlyList<string> args)
    {
        var (width, height) = WindowRuns.ParseSize(args[0]);
        var scene = BenchScene.Parse(args[1]);
        int rounds = int.Parse(args[2], CultureInfo.InvariantCulture);
        string? pictures = args.Count > 3 ? args[3] : null;
        return WindowRuns.RunWindow(output, folder => new SceneFrameGame(folder, scene, width, height, rounds, pictures));
    }
}
