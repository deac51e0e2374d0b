using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform;
using Wrenlow.Ui;

namespace Wrenlow.House;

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
    static readonly Vector2 Grid = new(610, 340);

    /// <summary>One tab: its switch, its word, and the picker it opens.</summary>
    public sealed record Tab(Toggle Toggle, Text Label, RoomPicker Picker);

    /// <summary>The panel's slide, its tuck switch, and its three tabs.</summary>
    public sealed record Tabs(PositionTween Slide, Toggle TuckSwitch, Tab Birds, Tab Houses, Tab Backgrounds)
    {
        public IEnumerable<Tab> All => [Birds, Houses, Backgrounds];
    }

    public static Tabs Build(LayoutKit kit, Node layer)
    {
        // Pivoted at its bottom edge, so its position is where that edge sits on the screen.
        var panel = layer.Add(new Node("tabpanel") { Size = new Vector2(Width, Height), Pivot = new Vector2(0.5f, 0), LocalPosition = new Vector3(0, -640, 0) });
        var slide = panel.AddComponent(new PositionTween { Duration = 0.35f, Ease = Ease.OutCubic, Enabled = false });
        var paper = panel.Add(kit.Picture("tabbg", "ui/panel/popup", 0, -10, Width + 20, Height + 20));
        paper.GetComponent<Image>()!.RaycastTarget = true;

        var hide = panel.Add(kit.Switch("hideToggle", 290, Height / 2 + 22));
        hide.LocalScale = new Vector3(0.6f, 0.6f, 1);

        Tab Add(int i, string name, string icon, string pickerName, Node card, Func<RoomPicker.Parts, RoomPicker> picker)
        {
            var (toggle, label) = TabSwitch(kit, panel, name, icon, -245 + 200 * i);
            return new Tab(toggle, label, HousePickerLayout.Build(kit, panel, pickerName, card, Grid, picker));
        }
        var birds = Add(0, "Toggle1", "ui/icon/collection", "housebirdmgr", HousePickerLayout.BirdSlot(kit), parts => new RoomBirdPicker(parts));
        var houses = Add(1, "Toggle2", "ui/icon/house", "housenestmgr", HousePickerLayout.ItemSlot(kit), parts => new RoomItemPicker(parts, ShopCatalogue.Houses));
        var backgrounds = Add(2, "Toggle3", "ui/icon/background", "housebgmgr", HousePickerLayout.ItemSlot(kit), parts => new RoomItemPicker(parts, ShopCatalogue.Backgrounds));
        return new Tabs(slide, hide.Get<Toggle>(), birds, houses, backgrounds);
    }

    /// <summary>A tab: grey paper while off, orange while on, with its picture and its word.</summary>
    static (Toggle Toggle, Text Label) TabSwitch(LayoutKit kit, Node panel, string name, string icon, float x)
    {
        var tab = panel.Add(kit.Picture(name, "ui/button/wide_grey", x, TabY, TabWidth, TabHeight));
        tab.GetComponent<Image>()!.RaycastTarget = true;
        var on = kit.Picture("checkpic", "ui/button/wide_orange", 0, 0, TabWidth, TabHeight);
        tab.Add(new Node("Background") { Size = tab.Size }).Add(new Node("Checkmark") { Size = tab.Size }).Add(on);
        on.SetActive(false);
        tab.Add(kit.Picture("icon", icon, -66, 4, 40, 40));
        var label = tab.Add(kit.Label("label", "", 18, 4, 122, 52, 28, Color.White, outline: 2f));
        // A long word ("Backgrounds") shrinks to fit on its line rather than breaking in two, its outline clear of the tab's round end.
        label.Get<Text>().Wrap = false;
        tab.AddComponent(new Toggle { Checkmark = on });
        return (tab.Get<Toggle>(), label.Get<Text>());
    }
}
