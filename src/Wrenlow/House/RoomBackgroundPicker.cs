using System.Numerics;
using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>The birdhouse's background picker: the thirty scenes, of which the owned ones can be chosen for the room.</summary>
public sealed class RoomBackgroundPicker : RoomPicker
{
    protected override int Slots => GameState.BackgroundTotal;
    protected override int Columns => 3;
    protected override float Step => 191;
    protected override Vector2 FirstSlot => new(110, -95);
    protected override int SlotsInView => 5;

    protected override void FillSlot(Node slot, int index) => ShowPicture(slot, "nest/smalbg/" + Number(index + 1));

    protected override void ShowSlot(Node slot, int index)
    {
        var bg = Game.Backgrounds[index];
        var special = bg.IsSpecial == 1;
        ShowOwned(slot, bg.IsOwned);
        if (bg.IsOwned)
        {
            if (special) ShowSpecial(slot);
            Part(slot, "find/check").SetActive(bg.RoomPlacement != -1);
            return;
        }
        ShowLockedBackdrop(slot, special);
    }

    /// <summary>The room takes an owned background; the one it had loses its mark, and both are saved.</summary>
    protected override void Choose(int item)
    {
        if (item < 0 || item >= Game.Backgrounds.Count) return;
        var bg = Game.Backgrounds[item];
        if (!bg.IsOwned)
        {
            SayNoTo(item);
            return;
        }
        if (bg.RoomPlacement == item) return;
        var before = Game.Backgrounds.FindIndex(b => b.RoomPlacement != -1);
        if (before >= 0)
        {
            Game.Backgrounds[before].RoomPlacement = -1;
            Game.SaveBackgroundData(before);
        }
        Game.ClearRoomBackground();
        bg.RoomPlacement = item;
        Game.SaveBackgroundData(item);
        Room?.ChangeBackground(item);
        OnReset();
    }
}
