using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Ui;

namespace Wrenlow.Dialogs;

/// <summary>The small menu "popup1mgr": three round buttons with pictures (the garden guide, the birds, the houses), each named below in the player's language.</summary>
public static class GardenMenuDialogLayout
{
    /// <summary>Buttons stand this far apart; each name has the room beneath its own but a gap, so two long
    /// names (Vietnamese) never run into each other, and two lines' height to wrap in rather than turn tiny; the three share one size.</summary>
    const float Step = 186, LabelGap = 22, ButtonY = 28, LabelY = -94, LabelHeight = 76;

    /// <summary>The menu leads to <paramref name="lists"/>, and tells <paramref name="garden"/> when it has.</summary>
    public static Node Build(LayoutKit kit, ListsDialog lists, IGardenCloseButtons garden)
    {
        var root = new Node("popup1mgr") { Size = Canvas.SizeVector };
        var (panel, body) = kit.Dialog("popup1", 600, 300);
        root.Add(panel);

        var names = new TextSizeGroup();
        (Button Button, Text Label) Entry(string name, string sprite, string icon, float x)
        {
            var button = body.Add(kit.Button(name, sprite, x, ButtonY, 130, 130));
            button.Add(kit.Picture(name + "icon", icon, 0, 4, 80, 80));
            var label = body.Add(kit.Label(name + "label", "", x, LabelY, Step - LabelGap, LabelHeight, 30)).Get<Text>();
            label.SizeGroup = names;
            return (button.Get<Button>(), label);
        }
        var guide = Entry("tutorialbtn", "ui/button/round_blue", "ui/icon/info", -Step);
        var birds = Entry("birdbtn", "ui/button/round_green", "ui/icon/collection", 0);
        var houses = Entry("housebtn", "ui/button/round_orange", "ui/icon/house_shop", Step);

        root.AddComponent(new GardenMenuDialog
        {
            DialogPanel = panel,
            GuideButton = guide.Button,
            GuideLabel = guide.Label,
            BirdsButton = birds.Button,
            BirdsLabel = birds.Label,
            HousesButton = houses.Button,
            HousesLabel = houses.Label,
            Lists = lists,
            Garden = garden,
        });
        return root;
    }
}
