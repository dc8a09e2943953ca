using System.Numerics;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Ui;

/// <summary>
/// A short text, in practice a number, drawn with one sprite per character in a fixed row of UI images,
/// right-aligned: the last character sits in the rightmost slot, slots left over on the left are hidden, and a text
/// longer than the row keeps only its last characters. The text the component is created with shows at creation;
/// later texts show through <see cref="setText"/>.
/// </summary>
public class SpriteText : Component
{
    /// <summary>The font, searched in order; the first entry for a character wins.</summary>
    public List<SpriteTextFont> fonts = new();

    /// <summary>The character slots, left to right.</summary>
    public UiImage[] digits = [];

    public string? text;

    protected override void OnCreate() => redraw();

    public void setText(string? text)
    {
        this.text = text;
        redraw();
    }

    private void redraw()
    {
        int d = digits.Length;
        int n = 0;
        if (!string.IsNullOrEmpty(text))
        {
            int l = text.Length;
            n = Math.Min(l, d);
            for (int k = 0; k < n; k++)
            {
                char c = text[l - 1 - k];
                var image = digits[d - 1 - k];
                var entry = find(c);
                if (entry?.sprite is not { } sprite)
                {
                    // A character the font lacks leaves its slot empty rather than showing a wrong picture.
                    DebugLog.Error($"SpriteText on \"{Name}\" has no sprite for '{c}' in \"{text}\".");
                    image.Enabled = false;
                    continue;
                }
                image.Sprite = sprite;
                image.Enabled = true;
                var rect = image.GetComponent<UiRect>();
                if (rect != null) rect.SizeDelta = new Vector2(sprite.Rect.Width, sprite.Rect.Height) / 100f;
            }
        }
        for (int i = n; i < d; i++) digits[d - 1 - i].Enabled = false;
    }

    private SpriteTextFont? find(char c)
    {
        foreach (var entry in fonts)
            if (entry.s.Length == 1 && entry.s[0] == c) return entry;
        return null;
    }
}
