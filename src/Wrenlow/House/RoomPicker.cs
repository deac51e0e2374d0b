using System.Globalization;
using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>
/// What the birdhouse's three pickers share: a grid of slots built once, a few to a row, each slot
/// named after what it stands for; the slots redrawn from the game state when the screen starts, each
/// time the picker opens and once a choice is made; and a tap that either closes the picker or chooses the slot's item.
/// </summary>
public abstract class RoomPicker : Screen
{
    /// <summary>A little room below the last row, so it does not stick to the grid's edge.</summary>
    const float GridBottomRoom = 20;

    protected static GameState Game => Singleton<GameState>.Instance;

    /// <summary>The room the choices show in.</summary>
    protected BirdhouseScreen? Room => Engine.FindComponent<BirdhouseScreen>("housemgr");

    /// <summary>How many slots the grid holds.</summary>
    protected abstract int Slots { get; }

    protected abstract int Columns { get; }

    /// <summary>Distance between neighbouring slots, across and down.</summary>
    protected abstract float Step { get; }

    /// <summary>Where the first slot's centre sits from the grid's top left corner.</summary>
    protected abstract Vector2 FirstSlot { get; }

    /// <summary>Up to this many slots fit in view, and the grid keeps its height.</summary>
    protected abstract int SlotsInView { get; }

    /// <summary>The name of slot <paramref name="slot"/>, the number its tap reports.</summary>
    protected virtual string SlotName(int slot) => Number(slot);

    /// <summary>Puts the slot's picture in; called once, when the grid is built.</summary>
    protected abstract void FillSlot(Node slot, int index);

    /// <summary>Shows slot <paramref name="index"/> as the game state has it.</summary>
    protected abstract void ShowSlot(Node slot, int index);

    /// <summary>The player chose the item a slot stands for.</summary>
    protected abstract void Choose(int item);

    /// <summary>An item still to get was tapped: its slot shakes its head.</summary>
    protected void SayNoTo(int item) => SayNo(ScrollContent?.FindChild(Number(item)));

    protected override void Start()
    {
        base.Start();
        SlotCount = Slots;
        MakeRoomForSlotButtons(SlotCount);
        FillList();
        OnReset();
    }

    /// <summary>Builds the grid: its height, then every slot in its row and column.</summary>
    public void FillList()
    {
        if (SlotCount > SlotsInView && ScrollContent != null)
            ScrollContent.Size = ScrollContent.Size with { Y = ((SlotCount - 1) / Columns + 1) * Step + GridBottomRoom };
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = CreateSlot(SlotName(i));
            FillSlot(slot, i);
            slot.LocalPosition = new Vector3(FirstSlot.X + Step * (i % Columns), FirstSlot.Y - Step * (i / Columns), 0);
        }
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        OnReset();
    }

    /// <summary>A picker closed by its own button leaves its tab off, so the next tap on the tab opens it again.</summary>
    public override void CloseDialog(int state)
    {
        base.CloseDialog(state);
        Room?.TabsOff();
    }

    public override void OnReset()
    {
        if (ScrollContent == null) return;
        var slots = ScrollContent.Children;
        for (var i = 0; i < slots.Count && i < SlotCount; i++) ShowSlot(slots[i], i);
    }

    protected override void OnButton(string btnname, string tagname)
    {
        if (btnname == "closebtn")
        {
            CloseDialog(0);
            return;
        }
        if (int.TryParse(btnname, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var item)) Choose(item);
    }

    // ---- what the slots are made of ----

    protected static Node Part(Node slot, string path) =>
        slot.FindChild(path) ?? throw new InvalidOperationException($"a picker slot has no \"{path}\"");

    protected static void ShowPicture(Node slot, string path)
    {
        var icon = Part(slot, "find/icon").Get<Image>();
        icon.Sprite = icon.Node.Engine!.Resources.LoadSprite(path);
    }

    /// <summary>An owned item shows its side with the picture; one still to get shows the locked side.</summary>
    protected static void ShowOwned(Node slot, bool owned)
    {
        Part(slot, "notfind").SetActive(!owned);
        Part(slot, "find").SetActive(owned);
    }

    /// <summary>A rare item's golden backdrop and badge (only ever put on: the refresh never takes them off).</summary>
    protected static void ShowSpecial(Node slot)
    {
        Part(slot, "find/bg4").SetActive(true);
        Part(slot, "find/special").SetActive(true);
    }

    /// <summary>The locked side of a rare item is golden too.</summary>
    protected static void ShowLockedBackdrop(Node slot, bool special)
    {
        Part(slot, "notfind/bg2").SetActive(!special);
        Part(slot, "notfind/bg3").SetActive(special);
    }

    protected static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
