using System.Numerics;
using Nokuru.Game.Ui;
using Nokuru.Host.Art;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Shared;

/// <summary>
/// The kit's sprite digits (ui/digit_0 … ui/digit_9) as a <see cref="SpriteTextFont"/>, and rows of digit slots for
/// the scores and counts that show them.
/// </summary>
public static class DigitFont
{
    /// <summary>Canvas units from one slot's centre to the next: the widest digit, so no two glyphs touch.</summary>
    public const float SlotPitch = 39f;

    /// <summary>The kit's digit height in canvas units, at scale 1.</summary>
    public const float DigitHeight = 48f;

    /// <summary>The ten digits, "0" to "9", centred on their slots.</summary>
    public static List<SpriteTextFont> Create(ArtLibrary art)
    {
        ArgumentNullException.ThrowIfNull(art);
        var fonts = new List<SpriteTextFont>(10);
        for (int n = 0; n <= 9; n++)
            fonts.Add(new SpriteTextFont(n.ToString(), art.GetSprite($"ui/digit_{n}.svg", new Vector2(0.5f))));
        return fonts;
    }

    /// <summary>
    /// A row of <paramref name="slotCount"/> digit slots centred at <paramref name="position"/> (canvas units, in the
    /// parent's rectangle) that shows <paramref name="text"/> once the scene runs. A slot is sized in hundredths of its
    /// parent's units (a sprite's pixel size ÷ 100), so the slots hang under a holder scaled by 100 × <paramref name="scale"/>:
    /// each digit then shows at its own pixel size times <paramref name="scale"/>.
    /// </summary>
    public static SpriteText CreateRow(Transform parent, string name, int slotCount, ArtLibrary art,
        Vector2 position, float scale = 1f, string? text = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentOutOfRangeException.ThrowIfLessThan(slotCount, 1);

        var holder = new SceneObject(name, parent);
        // Held inactive while it is put together, so the text is drawn once everything is in place.
        holder.SetActive(false);
        var rect = holder.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(slotCount * SlotPitch, DigitHeight) / 100f;
        rect.AnchoredPosition = position;
        holder.Transform.LocalScale = new Vector3(100f * scale, 100f * scale, 1f);

        var digits = new UiImage[slotCount];
        for (int i = 0; i < slotCount; i++)
        {
            var slot = new SceneObject($"{name}_digit{i}", holder.Transform);
            var slotRect = slot.AddComponent<UiRect>();
            slotRect.AnchoredPosition = new Vector2((i - (slotCount - 1) * 0.5f) * SlotPitch / 100f, 0f);
            slotRect.SizeDelta = new Vector2(SlotPitch, DigitHeight) / 100f;
            var image = slot.AddComponent<UiImage>();
            // Digits only show; the pointer goes through them to whatever lies below.
            image.RaycastTarget = false;
            digits[i] = image;
        }

        var spriteText = holder.AddComponent<SpriteText>();
        spriteText.fonts = Create(art);
        spriteText.digits = digits;
        spriteText.text = text;
        holder.SetActive(true);
        return spriteText;
    }
}
