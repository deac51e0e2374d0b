using System.Numerics;
using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>
/// The birdhouse's house picker. Its first slot removes the house from the room; the twenty after it
/// are the houses, and only the ones the player owns respond. Slot i stands for house i − 1, so the slots are named
/// after the houses and the first one "-1".
/// </summary>
public sealed class housenestmgr : housepickerui
{
    protected override int Slots => globalsingleton.housetotal + 1;
    protected override int Columns => 3;
    protected override float Step => 191;
    protected override Vector2 FirstSlot => new(110, -95);
    protected override int SlotsInView => 5;

    protected override string SlotName(int slot) => Number(slot - 1);

    protected override void FillSlot(Node slot, int index)
    {
        if (index > 0)
        {
            ShowPicture(slot, "nest/small/" + Number(index));
            return;
        }
        Part(slot, "del").SetActive(true);
        Part(slot, "find").SetActive(false);
        Part(slot, "notfind").SetActive(false);
    }

    /// <summary>The remove slot stays as it was built.</summary>
    protected override void ShowSlot(Node slot, int index)
    {
        if (index == 0) return;
        var house = Game.defaulthouse[index - 1];
        ShowOwned(slot, house.isbuy);
        if (house.isbuy) Part(slot, "find/check").SetActive(house.ishouseequit != -1);
    }

    /// <summary>The room takes an owned house, or none (−1); the one it had loses its mark, and both are saved.</summary>
    protected override void Choose(int item)
    {
        if (item < -1 || item >= Game.defaulthouse.Count) return;
        if (item != -1 && !Game.defaulthouse[item].isbuy)
        {
            SayNoTo(item);
            return;
        }
        if (item != -1 && Game.defaulthouse[item].ishouseequit == item) return;
        var before = Game.defaulthouse.FindIndex(h => h.ishouseequit != -1);
        if (before >= 0)
        {
            Game.defaulthouse[before].ishouseequit = -1;
            Game.SaveHouseData(before);
        }
        Game.HouseNestEquitInit();
        if (item != -1)
        {
            Game.defaulthouse[item].ishouseequit = item;
            Game.SaveHouseData(item);
        }
        Room?.ChangeHouse(item);
        OnReset();
    }
}
