using System.Numerics;
using Nokuru.Host;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Screens;

/// <summary>
/// The ending's staff roll: its rectangle rises from below the screen at <see cref="speed"/> canvas units a second
/// until its last line stands in the middle, and stays there.
/// </summary>
public class StaffRoll : Component
{
    /// <summary>Canvas units a second.</summary>
    public float speed = 60f;

    /// <summary>Where the roll starts (its top just under the screen) and where it stops, as its anchored height.</summary>
    public float startY;

    public float endY;

    [NotCopied] private UiRect? _rect;
    [NotCopied] private float _elapsed;

    /// <summary>The roll has reached its last line.</summary>
    public bool isRolledUp => _rect != null && _rect.AnchoredPosition.Y >= endY;

    protected override void OnCreate()
    {
        _rect = GetComponent<UiRect>();
        place();
    }

    protected override void OnUpdate()
    {
        _elapsed += Engine.Running.Clock.DeltaTime;
        place();
    }

    private void place()
    {
        if (_rect == null) return;
        _rect.AnchoredPosition = new Vector2(_rect.AnchoredPosition.X, MathF.Min(endY, startY + speed * _elapsed));
    }
}
