using System.Numerics;
using Wrenlow.State;

namespace Wrenlow.House;

/// <summary>
/// The birdhouse's picker of one catalogue, the houses or the backgrounds: its items, of which the owned ones
/// can be chosen for the room, the choice ticked. Where the room may go without (a house), the first slot, named
/// "-1", takes the item away, and slot i stands for item i − 1.
/// </summary>
public sealed class RoomItemPicker(RoomPicker.Parts parts, ShopCatalogue catalogue) : RoomPicker(parts)
{
    IReadOnlyList<ShopItem> Items => catalogue.Items(Game);

    /// <summary>1 while a remove slot leads the grid.</summary>
    int Lead => catalogue.RoomMayGoWithout ? 1 : 0;

    protected override int Slots => Lead + Items.Count;
    protected override int Columns => 3;
    protected override float Step => 191;
    protected override Vector2 FirstSlot => new(110, -95);
    protected override int SlotsInView => 5;

    protected override int ItemOf(int slot) => slot - Lead;

    protected override void FillSlot(PickerSlot slot, int index)
    {
        if (ItemOf(index) >= 0)
        {
            ShowPicture(slot, catalogue.SmallPicture(ItemOf(index)));
            return;
        }
        slot.Remove!.SetActive(true);
        slot.Owned.SetActive(false);
        slot.Locked.SetActive(false);
    }

    /// <summary>The remove slot stays as it was built.</summary>
    protected override void ShowSlot(PickerSlot slot, int index)
    {
        if (ItemOf(index) < 0) return;
        var item = Items[ItemOf(index)];
        var rare = catalogue.PickerShowsRarity && item.IsSpecial == 1;
        ShowOwned(slot, item.IsOwned);
        if (item.IsOwned)
        {
            if (rare) ShowSpecial(slot);
            slot.Check!.SetActive(item.RoomPlacement != -1);
        }
        else if (catalogue.PickerShowsRarity)
        {
            ShowLockedBackdrop(slot, rare);
        }
    }

    /// <summary>The room takes an owned item, or none (−1) where it may go without; the one it had loses its mark, and both are saved.</summary>
    protected override void Choose(int item)
    {
        var items = Items;
        if (item < -Lead || item >= items.Count) return;
        var chosen = item >= 0 ? items[item] : null;
        if (chosen is { IsOwned: false })
        {
            SayNoTo(item);
            return;
        }
        if (chosen?.RoomPlacement == item) return;
        for (var before = 0; before < items.Count; before++)
        {
            if (items[before].RoomPlacement == -1) continue;
            items[before].RoomPlacement = -1;
            catalogue.Save(Game, before);
            break;
        }
        foreach (var other in items) other.RoomPlacement = -1;
        if (chosen != null)
        {
            chosen.RoomPlacement = item;
            catalogue.Save(Game, item);
        }
        Take(item);
    }
}
