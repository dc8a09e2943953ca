using Nokuru.Game.Stage;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Stage;

/// <summary>
/// The mood kitten on the gauge: one face per ninth of the shown reading, the saddest for the lowest ninth.
/// Lifecycle: per-frame late update, after the gauge has eased its reading.
/// </summary>
public sealed class MoodFace : Component
{
    public MindMeter? mindMeter;
    public UiImage? image;
    public Sprite?[] faces = [];

    /// <summary>The gauge state shown, 1 to the number of faces; 0 before the first frame.</summary>
    public int state { get; private set; }

    /// <summary>The state of a reading: 1 for the lowest share of the range, <paramref name="n"/> for the highest.</summary>
    public static int stateOf(float reading, int n) => Math.Min(n, Math.Max(1, (int)MathF.Floor(reading * n) + 1));

    protected override void OnLateUpdate()
    {
        if (mindMeter == null || image == null || faces.Length == 0) return;
        int s = stateOf(mindMeter.showValue, faces.Length);
        if (s == state) return;
        state = s;
        image.Sprite = faces[s - 1];
    }
}
