using System.Numerics;
using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>The birdhouse's background picker: the thirty scenes, of which the owned ones can be chosen for the room.</summary>
public sealed class housebgmgr : housepickerui
{
    protected override int Slots => globalsingleton.bgtotal;
    protected override int Columns => 3;
    protected override float Step => 191;
    protected override Vector2 FirstSlot => new(110, -95);
    protected override int SlotsInView => 5;

    protected override void FillSlot(Node slot, int index) => ShowPicture(slot, "nest/smalbg/" + Number(index + 1));

    protected override void ShowSlot(Node slot, int index)
    {
        var bg = Game.defaultbg[index];
        var special = bg.isspecial == 1;
        ShowOwned(slot, bg.isbuy);
        if (bg.isbuy)
        {
            if (special) ShowSpecial(slot);
            Part(slot, "find/check").SetActive(bg.ishouseequit != -1);
            return;
        }
        ShowLockedBackdrop(slot, special);
    }

    /// <summary>The room takes an owned background; the one it had loses its mark, and both are saved.</summary>
    protected override void Choose(int item)
    {
        if (item < 0 || item >= Game.defaultbg.Count) return;
        var bg = Game.defaultbg[item];
        if (!bg.isbuy)
        {
            SayNoTo(item);
            return;
        }
        if (bg.ishouseequit == item) return;
        var before = Game.defaultbg.FindIndex(b => b.ishouseequit != -1);
        if (before >= 0)
        {
            Game.defaultbg[before].ishouseequit = -1;
            Game.SaveBgData(before);
        }
        Game.HouseBgEquitInit();
        bg.ishouseequit = item;
        Game.SaveBgData(item);
        Room?.ChangeBg(item);
        OnReset();
    }
}
