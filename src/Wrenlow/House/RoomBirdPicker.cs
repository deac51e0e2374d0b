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
        Part(slot, "find/lvtxt").Get<Text>().Content = Game.LevelLabel(bird);
        ShowOwned(slot, bird.IsOpen);
        if (!bird.IsOpen)
        {
            ShowLockedBackdrop(slot, special);
            return;
        }
        if (special) ShowSpecial(slot);
        BirdCollectionDialog.PopIn(Part(slot, "find/icon"));
    }

    /// <summary>A new copy of a collected bird lands on a free spot of the floor, facing its usual way, at its usual size.</summary>
    protected override void Choose(int item)
    {
        if (item < 0 || item >= Game.Birds.Count) return;
        if (!Game.Birds[item].IsOpen)
        {
            SayNoTo(item);
            return;
        }
        if (Room is not { } room) return;
        var spot = room.FreeFloorSpot();
        room.CreateBird(item, spot.X, spot.Y, false, 1);
        OnReset();
    }
}
