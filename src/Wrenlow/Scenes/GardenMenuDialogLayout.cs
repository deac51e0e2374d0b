using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>The small menu "popup1mgr": three round buttons with pictures (the garden guide, the birds, the houses), each named below in the player's language.</summary>
public static class GardenMenuDialogLayout
{
    static readonly (string Button, string Sprite, string Icon)[] Entries =
    [
        ("tutorialbtn", "ui/button/round_blue", "ui/icon/info"),
        ("birdbtn", "ui/button/round_green", "ui/icon/collection"),
        ("housebtn", "ui/button/round_orange", "ui/icon/house_shop"),
    ];

    /// <summary>Buttons stand this far apart; each name has the room beneath its own but a gap, so two long
    /// names (Vietnamese) never run into each other, and two lines' height to wrap in rather than turn tiny; the three share one size.</summary>
    const float Step = 186, LabelGap = 22, ButtonY = 28, LabelY = -94, LabelHeight = 76;

    public static Node Build()
    {
        var root = new Node("popup1mgr") { Size = Canvas.SizeVector };
        var menu = root.AddComponent(new GardenMenuDialog());
        var (panel, body) = Ui.Dialog("popup1", 600, 300);
        root.Add(panel);

        var buttons = new List<Button>();
        var labels = new List<Text>();
        var names = new TextSizeGroup();
        var x = -Step;
        foreach (var (name, sprite, icon) in Entries)
        {
            var button = body.Add(Ui.Button(name, sprite, x, ButtonY, 130, 130));
            button.Add(Ui.Picture(name + "icon", icon, 0, 4, 80, 80));
            buttons.Add(button.Get<Button>());
            var label = body.Add(Ui.Label(name + "label", "", x, LabelY, Step - LabelGap, LabelHeight, 30)).Get<Text>();
            label.SizeGroup = names;
            labels.Add(label);
            x += Step;
        }

        menu.DialogPanel = panel;
        menu.Buttons = [.. buttons];
        menu.Texts = [.. labels];
        return root;
    }
}
