using Nokuru.Host;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Game.Progress;

// The guests of each stage; a guest's id is its index in the stage's guest list.
public partial class UserData
{
    private const string _CHAR_PREFIX = "char_";

    public int getGuestMaxN(int stageId) => stages[stageId].charDic?.Length ?? 0;

    public int getGuestN(int stageId)
    {
        var guests = stages[stageId].charDic;
        if (guests is null) return 0;
        var n = 0;
        foreach (var guest in guests)
        {
            if (guest.isGet) n++;
        }
        return n;
    }

    public bool isGetGuest(int stageId, int i)
    {
        var guests = stages[stageId].charDic;
        return guests is not null && guests[i].isGet;
    }

    /// <summary>The collected guest before <paramref name="charId"/>, or −1.</summary>
    public int getPrevGuestId(int stageId, int charId)
    {
        var guests = stages[stageId].charDic;
        if (guests is null) return -1;
        for (var i = Math.Min(charId, guests.Length) - 1; i >= 0; i--)
        {
            if (guests[i].isGet) return i;
        }
        return -1;
    }

    /// <summary>The collected guest after <paramref name="charId"/>, or −1.</summary>
    public int getNextGuestId(int stageId, int charId)
    {
        var max = getGuestMaxN(stageId);
        for (var i = Math.Max(charId + 1, 0); i < max; i++)
        {
            if (stages[stageId].charDic[i].isGet) return i;
        }
        return -1;
    }

    /// <summary>Whether the current stage's guest of template name <paramref name="charName"/> is collected.</summary>
    public bool isGotGuest(string charName)
    {
        DebugLog.Info("UserData.isGotGuest(" + charName + ");");
        var guests = stages[currentStageId].charDic;
        for (var i = 0; i < currentGuestMaxN; i++)
        {
            var candidate = _CHAR_PREFIX + guests[i].spriteName;
            DebugLog.Info("UserData.isGotGuest: " + candidate + " == " + charName);
            if (candidate == charName) return guests[i].isGet;
        }
        return false;
    }

    /// <summary>
    /// Collects up to <paramref name="guestN"/> missing guests of the current stage, each drawn uniformly from those
    /// still missing, and saves (also when none was missing).
    /// </summary>
    public void addRandomGuest(int guestN)
    {
        var guests = stages[currentStageId].charDic;
        if (guests is null) return;
        var candidates = new List<int>();
        for (var i = 0; i < currentGuestMaxN; i++)
        {
            if (!guests[i].isGet) candidates.Add(i);
        }

        var random = Engine.Running.Services.Random;
        for (var k = 0; k < guestN && candidates.Count > 0; k++)
        {
            var pick = random.Range(0, candidates.Count);
            guests[candidates[pick]].isGet = true;
            DebugLog.Info("UserData.addRandomGuest(" + guestN + "): " + _CHAR_PREFIX + guests[candidates[pick]].spriteName);
            candidates.RemoveAt(pick);
        }
        save();
    }

    public bool isGuestbookComplete()
    {
        DebugLog.Info("UserData.isGuestbookComplete();");
        foreach (var stage in stages)
        {
            if (stage.charDic is null) continue;
            foreach (var guest in stage.charDic)
            {
                if (!guest.isGet) return false;
            }
        }
        return true;
    }
}
