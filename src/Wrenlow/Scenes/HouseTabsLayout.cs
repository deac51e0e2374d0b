using System.Numerics;
using Wrenlow.Platform;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>
/// The tab panel along the bottom of the birdhouse: three tabs (birds, houses, backgrounds) over
/// the picker they open, and the switch on its top edge that tucks the panel away below the screen
/// and brings it back (the switch stays in sight either way).
/// </summary>
public static class HouseTabsLayout
{
    const float Width = 720, Height = 460;
    const float TabY = 185, TabWidth = 190, TabHeight = 72;

    /// <summary>The pickers' grids hang from their top left corner, this wide and high in view.</summary>
    const float GridWidth = 610, GridHeight = 340;

    public static void Build(Node layer, BirdhouseScreen house)
    {
        // Pivoted at its bottom edge, so its position is where that edge sits on the screen.
        var panel = layer.Add(new Node("tabpanel") { Size = new Vector2(Width, Height), Pivot = new Vector2(0.5f, 0), LocalPosition = new Vector3(0, -640, 0) });
        house.ScrollBackgroundScale = panel.AddComponent(new PositionTween { Duration = 0.35f, Ease = Ease.OutCubic, Enabled = false });
        var paper = panel.Add(Ui.Picture("tabbg", "ui/panel/popup", 0, -10, Width + 20, Height + 20));
        paper.GetComponent<Image>()!.RaycastTarget = true;

        var hide = panel.Add(Ui.Switch("hideToggle", 290, Height / 2 + 22));
        hide.LocalScale = new Vector3(0.6f, 0.6f, 1);

        (string Tab, string Icon, string PickerName, Func<RoomPicker> Picker, Func<Node> Slot)[] tabs =
        [
            ("Toggle1", "ui/icon/collection", "housebirdmgr", () => new RoomBirdPicker(), HousePickerLayout.BirdSlot),
            ("Toggle2", "ui/icon/house", "housenestmgr", () => new RoomHousePicker(), HousePickerLayout.ItemSlot),
            ("Toggle3", "ui/icon/background", "housebgmgr", () => new RoomBackgroundPicker(), HousePickerLayout.ItemSlot),
        ];
        var toggles = new List<Toggle> { hide.Get<Toggle>() };
        var scrolls = new List<Node?>();
        for (var i = 0; i < tabs.Length; i++)
        {
            var (tab, icon, pickerName, picker, slot) = tabs[i];
            var (toggle, label) = Tab(panel, tab, icon, -245 + 200 * i);
            toggles.Add(toggle);
            house.Texts[i] = label;
            scrolls.Add(HousePickerLayout.Build(panel, pickerName, picker(), slot(), new Vector2(GridWidth, GridHeight)));
        }
        house.Toggles = [.. toggles];
        house.Scrolls = [.. scrolls];
    }

    /// <summary>A tab: grey paper while off, orange while on, with its picture and its word.</summary>
    static (Toggle Toggle, Text Label) Tab(Node panel, string name, string icon, float x)
    {
        var tab = panel.Add(Ui.Picture(name, "ui/button/wide_grey", x, TabY, TabWidth, TabHeight));
        tab.GetComponent<Image>()!.RaycastTarget = true;
        var on = Ui.Picture("checkpic", "ui/button/wide_orange", 0, 0, TabWidth, TabHeight);
        tab.Add(new Node("Background") { Size = tab.Size }).Add(new Node("Checkmark") { Size = tab.Size }).Add(on);
        on.SetActive(false);
        tab.Add(Ui.Picture("icon", icon, -66, 4, 40, 40));
        var label = tab.Add(Ui.Label("label", "", 18, 4, 122, 52, 28, Color.White, outline: 2f));
        // A long word ("Backgrounds") shrinks to fit on its line rather than breaking in two, its outline clear of the tab's round end.
        label.Get<Text>().Wrap = false;
        tab.AddComponent(new Toggle { Checkmark = on });
        return (tab.Get<Toggle>(), label.Get<Text>());
    }
}
