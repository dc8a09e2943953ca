namespace Nokuru.Desktop.Rendering;

/// <summary>
/// When a new scene's frames are held back for their art (see <see cref="WindowArt.Draw"/>): from the first draw of a
/// frame the new scene composed, each draw is held while its pictures are not all sharp, at most
/// <see cref="MaxHeldDraws"/> times; the old scene's last frames are drawn as they are, and the very first scene has
/// nothing to hold in its place. Order of use, once a draw: <see cref="Before"/>, the draw, <see cref="After"/>.
/// </summary>
public sealed class SceneHold
{
    /// <summary>The most draws a new scene's first frame is held back (half a second at 60 a second).</summary>
    public const int MaxHeldDraws = 30;

    private object? _scene;
    private bool _coming;
    private bool _mayHold;
    private int _from;
    private bool _newFrame;

    /// <summary>Draws held since the scene came in.</summary>
    public int Held { get; private set; }

    /// <summary>
    /// Before a draw while <paramref name="scene"/> runs, its latest composed frame being <paramref name="latestFrame"/>:
    /// whether the draw is to hold back a frame whose pictures are not all sharp.
    /// </summary>
    public bool Before(object scene, int latestFrame)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            // A scene that came in during a frame composes from the next one on; the first scene composed this one.
            _mayHold = _scene != null;
            _from = _mayHold ? latestFrame + 1 : latestFrame;
            _scene = scene;
            _coming = true;
            Held = 0;
        }
        _newFrame = latestFrame >= _from;
        return _coming && _mayHold && _newFrame && Held < MaxHeldDraws;
    }

    /// <summary>After the draw, told whether it showed its frame: true once, at the draw that first showed the new scene.</summary>
    public bool After(bool shown)
    {
        if (!_coming || !_newFrame) return false;
        if (!shown)
        {
            Held++;
            return false;
        }
        _coming = false;
        return true;
    }
}
