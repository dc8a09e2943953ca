using Nokuru.Host.Rendering;

namespace Nokuru.Game.Ui;

/// <summary>One character of a sprite font: the one-character string it draws and its picture.</summary>
public class SpriteTextFont
{
    public string s = "";
    public Sprite? sprite;

    public SpriteTextFont()
    {
    }

    public SpriteTextFont(string s, Sprite sprite)
    {
        this.s = s;
        this.sprite = sprite;
    }
}
