using System.Numerics;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Ui;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Map;

/// <summary>
/// Keeps a sprite number centred on its plate: the digits fill their row from the right, so a number shorter than
/// the row is moved half a slot right for each slot it leaves empty. Lifecycle: each late update.
/// </summary>
internal sealed class CentredDigits : Component
{
    /// <summary>Where the row's middle goes, in its parent's canvas units.</summary>
    public Vector2 centre;

    /// <summary>The digits' scale, as the row was made with.</summary>
    public float scale = 1f;

    private SpriteText? _text;
    private UiRect? _rect;

    protected override void OnCreate()
    {
        _text = GetComponent<SpriteText>();
        _rect = GetComponent<UiRect>();
    }

    protected override void OnLateUpdate()
    {
        if (_text == null || _rect == null) return;
        int empty = 0;
        foreach (var digit in _text.digits) if (!digit.Enabled) empty++;
        _rect.AnchoredPosition = centre - new Vector2(empty * DigitFont.SlotPitch * scale / 2f, 0f);
    }
}
