using System.Globalization;
using System.Text;

namespace Nokuru.Game.Monkey;

/// <summary>
/// The tally of a random run for its closing line: the scenes entered, each with its count, in the order first seen;
/// the inputs by kind; the resizes.
/// </summary>
public sealed class MonkeySummary
{
    private readonly List<(string scene, int count)> _scenes = new();
    private readonly int[] _inputs = new int[Enum.GetValues<GestureKind>().Length];

    /// <summary>The scenes entered, with how often, in the order first seen.</summary>
    public IReadOnlyList<(string scene, int count)> scenes => _scenes;

    public void entered(string scene)
    {
        int i = _scenes.FindIndex(s => s.scene == scene);
        if (i < 0) _scenes.Add((scene, 1));
        else _scenes[i] = (scene, _scenes[i].count + 1);
    }

    public void made(GestureKind kind) => _inputs[(int)kind]++;

    public int count(GestureKind kind) => _inputs[(int)kind];

    /// <summary>"Monkey: … s simulated; scenes …; inputs …; … resizes; … s wall time".</summary>
    public string line(double simulatedSeconds, TimeSpan wall)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"Monkey: {simulatedSeconds:0.#} s simulated; scenes ");
        text.AppendJoin(", ", _scenes.Select(s => $"{s.scene}×{s.count}"));
        text.Append(CultureInfo.InvariantCulture,
            $"; inputs {count(GestureKind.Click)} clicks, {count(GestureKind.Drag)} drags, {count(GestureKind.Wheel)} wheel turns, ");
        text.Append(CultureInfo.InvariantCulture, $"{count(GestureKind.Key)} keys, {count(GestureKind.Esc)} Esc; ");
        text.Append(CultureInfo.InvariantCulture, $"{count(GestureKind.Resize)} resizes; {wall.TotalSeconds:0.###} s wall time");
        return text.ToString();
    }
}
