using System.Numerics;
using Wrenlow.Dialogs;
using Wrenlow.State;

namespace Wrenlow.House;

/// <summary>The birdhouse's bird picker: all ninety species; a collected one taps into the room as a new copy, as often as the player likes.</summary>
public sealed class RoomBirdPicker(RoomPicker.Parts parts) : RoomPicker(parts)
{
    protected override int Slots => GameState.BirdTotal;
    protected override int Columns => 4;
    protected override float Step => 145;
    protected override Vector2 FirstSlot => new(85, -75);
    protected override int SlotsInView => 11;

    protected override void FillSlot(PickerSlot slot, int index)
    {
        ShowPicture(slot, "unit/" + Number(index + 1));
        slot.Picture.SetNativeSize();
    }

    protected override void ShowSlot(PickerSlot slot, int index)
    {
        var bird = Game.Birds[index];
        var special = bird.IsSpecial == 1;
        slot.Level!.Content = Game.LevelLabel(bird);
        ShowOwned(slot, bird.IsOpen);
        if (!bird.IsOpen)
        {
            ShowLockedBackdrop(slot, special);
            return;
        }
        if (special) ShowSpecial(slot);
        BirdCollectionDialog.PopIn(slot.Picture.Node);
    }

    /// <summary>A collected bird goes into the room as a new copy; the room finds it a spot.</summary>
    protected override void Choose(int item)
    {
        if (item < 0 || item >= Game.Birds.Count) return;
        if (!Game.Birds[item].IsOpen)
        {
            SayNoTo(item);
            return;
        }
        Take(item);
    }
}
