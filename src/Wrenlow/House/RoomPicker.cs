using System.Globalization;
using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.House;

/// <summary>
/// What the birdhouse's pickers share: a grid of slots built once, a few to a row, each slot named after
/// the item it stands for; the slots redrawn from the game state when the screen starts, each time the
/// picker opens and once a choice is made; and a tap that either closes the picker or chooses the slot's item.
/// </summary>
public abstract class RoomPicker : Screen
{
    /// <summary>What the layout builds a picker of: its panel, the grid its slots go into, the slot it copies, its close button.</summary>
    public sealed record Parts(Node Panel, Node Grid, Node SlotTemplate, Button CloseButton);

    /// <summary>A little room below the last row, so it does not stick to the grid's edge.</summary>
    const float GridBottomRoom = 20;

    readonly Parts _parts;
    readonly List<PickerSlot> _slots = [];

    protected RoomPicker(Parts parts) => (_parts, DialogPanel, ScrollContent) = (parts, parts.Panel, parts.Grid);

    /// <summary>The player chose an item the room should now show (its index; −1 for none).</summary>
    public event Action<int>? Chosen;

    /// <summary>The picker was closed by its own button.</summary>
    public event Action? Closed;

    protected GameState Game => Session.State;

    /// <summary>How many slots the grid holds.</summary>
    protected abstract int Slots { get; }

    protected abstract int Columns { get; }

    /// <summary>Distance between neighbouring slots, across and down.</summary>
    protected abstract float Step { get; }

    /// <summary>Where the first slot's centre sits from the grid's top left corner.</summary>
    protected abstract Vector2 FirstSlot { get; }

    /// <summary>Up to this many slots fit in view, and the grid keeps its height.</summary>
    protected abstract int SlotsInView { get; }

    /// <summary>The item slot <paramref name="slot"/> stands for, the number it is named after.</summary>
    protected virtual int ItemOf(int slot) => slot;

    /// <summary>Puts the slot's picture in; called once, when the grid is built.</summary>
    protected abstract void FillSlot(PickerSlot slot, int index);

    /// <summary>Shows slot <paramref name="index"/> as the game state has it.</summary>
    protected abstract void ShowSlot(PickerSlot slot, int index);

    /// <summary>The player chose the item a slot stands for.</summary>
    protected abstract void Choose(int item);

    /// <summary>The room takes the item; the picker shows it taken.</summary>
    protected void Take(int item)
    {
        Chosen?.Invoke(item);
        OnReset();
    }

    /// <summary>An item still to get was tapped: its slot shakes its head.</summary>
    protected void SayNoTo(int item) => SayNo(_slots[item - ItemOf(0)].Node);

    protected override void Start()
    {
        base.Start();
        OnClick(_parts.CloseButton, () => CloseDialog());
        FillList();
        OnReset();
    }

    /// <summary>Builds the grid: its height, then every slot in its row and column.</summary>
    void FillList()
    {
        var grid = _parts.Grid;
        if (Slots > SlotsInView) grid.Size = grid.Size with { Y = ((Slots - 1) / Columns + 1) * Step + GridBottomRoom };
        for (var i = 0; i < Slots; i++)
        {
            var node = Engine.Instantiate(_parts.SlotTemplate, grid);
            node.Name = Number(ItemOf(i));
            node.SetActive(true);
            var slot = node.Get<PickerSlot>();
            OnClick(slot.Button, ItemOf(i), Choose);
            FillSlot(slot, i);
            node.LocalPosition = new Vector3(FirstSlot.X + Step * (i % Columns), FirstSlot.Y - Step * (i / Columns), 0);
            _slots.Add(slot);
        }
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        OnReset();
    }

    /// <summary>A picker closed by its own button leaves its tab off, so the next tap on the tab opens it again.</summary>
    public override void CloseDialog()
    {
        base.CloseDialog();
        Closed?.Invoke();
    }

    public override void OnReset()
    {
        for (var i = 0; i < _slots.Count; i++) ShowSlot(_slots[i], i);
    }

    // ---- what the slots show ----

    protected void ShowPicture(PickerSlot slot, string path) => slot.Picture.Sprite = Engine.Resources.LoadSprite(path);

    /// <summary>An owned item shows its side with the picture; one still to get shows the locked side.</summary>
    protected static void ShowOwned(PickerSlot slot, bool owned)
    {
        slot.Locked.SetActive(!owned);
        slot.Owned.SetActive(owned);
    }

    /// <summary>A rare item's golden backdrop and badge (only ever put on: the refresh never takes them off).</summary>
    protected static void ShowSpecial(PickerSlot slot)
    {
        slot.RareBackdrop.SetActive(true);
        slot.RareBadge.SetActive(true);
    }

    /// <summary>The locked side of a rare item is golden too.</summary>
    protected static void ShowLockedBackdrop(PickerSlot slot, bool special)
    {
        slot.LockedPlain.SetActive(!special);
        slot.LockedRare.SetActive(special);
    }

    protected static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
