using System.Numerics;
using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>
/// The birdhouse's house picker. Its first slot removes the house from the room; the twenty after it
/// are the houses, and only the ones the player owns respond. Slot i stands for house i − 1, so the slots are named
/// after the houses and the first one "-1".
/// </summary>
public sealed class RoomHousePicker : RoomPicker
{
    protected override int Slots => GameState.HouseTotal + 1;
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
        var house = Game.Houses[index - 1];
        ShowOwned(slot, house.IsOwned);
        if (house.IsOwned) Part(slot, "find/check").SetActive(house.RoomPlacement != -1);
    }

    /// <summary>The room takes an owned house, or none (−1); the one it had loses its mark, and both are saved.</summary>
    protected override void Choose(int item)
    {
        if (item < -1 || item >= Game.Houses.Count) return;
        if (item != -1 && !Game.Houses[item].IsOwned)
        {
            SayNoTo(item);
            return;
        }
        if (item != -1 && Game.Houses[item].RoomPlacement == item) return;
        var before = Game.Houses.FindIndex(h => h.RoomPlacement != -1);
        if (before >= 0)
        {
            Game.Houses[before].RoomPlacement = -1;
            Game.SaveHouseData(before);
        }
        Game.ClearRoomHouse();
        if (item != -1)
        {
            Game.Houses[item].RoomPlacement = item;
            Game.SaveHouseData(item);
        }
        Room?.ChangeHouse(item);
        OnReset();
    }
}
