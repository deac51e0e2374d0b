using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>The birdhouse's bird picker: all ninety species; a collected one taps into the room as a new copy, as often as the player likes.</summary>
public sealed class RoomBirdPicker : RoomPicker
{
    protected override int Slots => GameState.BirdTotal;
    protected override int Columns => 4;
    protected override float Step => 145;
    protected override Vector2 FirstSlot => new(85, -75);
    protected override int SlotsInView => 11;

    protected override void FillSlot(Node slot, int index)
    {
        ShowPicture(slot, "unit/" + Number(index + 1));
        Part(slot, "find/icon").Get<Image>().SetNativeSize();
    }

    protected override void ShowSlot(Node slot, int index)
    {
        var bird = Game.Birds[index];
        var special = bird.IsSpecial == 1;
        Part(slot, "find/lvtxt").Get<Text>().Content = BirdCollectionDialog.LevelLabel(bird);
        ShowOwned(slot, bird.IsOpen);
        if (!bird.IsOpen)
        {
            ShowLockedBackdrop(slot, special);
            return;
        }
        if (special) ShowSpecial(slot);
        BirdCollectionDialog.PopIn(Part(slot, "find/icon"));
    }

    /// <summary>A new copy of a collected bird stands in the middle of the room, facing its usual way, at its usual size.</summary>
    protected override void Choose(int item)
    {
        if (item < 0 || item >= Game.Birds.Count) return;
        if (!Game.Birds[item].IsOpen)
        {
            SayNoTo(item);
            return;
        }
        Room?.CreateBird(item, 0, 1, false, 1);
        OnReset();
    }
}
