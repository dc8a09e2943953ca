using System.Numerics;
using Nokuru.Host.Rendering;

namespace Nokuru.Game.Screens;

/// <summary>
/// The guest descriptions of one stage, in guest-id order: entry i is the guest of the progress record's
/// <c>charDic[i]</c> of that stage.
/// </summary>
public class CharData
{
    public int stageId = 1;
    public List<Guest> guests = new();

    /// <summary>One guest's card: its picture and where the picture sits, its name key and the card's texts.</summary>
    public class Guest
    {
        public Sprite? sprite;
        public Vector2 localPosition;
        public Vector2 sizeDelta;
        public string spriteName = "";
        public string nameText = "";
        public string line0Text = "";
        public string line1Text = "";
    }
}
