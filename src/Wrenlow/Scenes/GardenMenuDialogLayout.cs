/*
 * Turns the Entries table into the menu's node tree and hands the panel and buttons to the
 * GardenMenuDialog on the root, which GardenScene adds to its canvas.
 */
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>The small menu "popup1mgr": three round buttons with pictures (the garden guide, the birds, the houses), read alike in every language.</summary>
public static class GardenMenuDialogLayout
{
    /// <summary>
    /// Row order sets both a button's place from left to right and its index in menu.Buttons.
    /// </summary>
    static readonly (string Button, string Sprite, string Icon)[] Entries =
    [
        ("tutorialbtn", "ui/button/round_blue", "ui/icon/info"),
        ("birdbtn", "ui/button/round_green", "ui/icon/collection"),
        ("housebtn", "ui/button/round_orange", "ui/icon/house"),
    ];

    public static Node Build()
    {
        var root = new Node("popup1mgr") { Size = Canvas.SizeVector };
        var menu = root.AddComponent(new GardenMenuDialog());
        var (panel, body) = Ui.Dialog("popup1", 560, 300);
        root.Add(panel);

        var buttons = new List<Button>();
        // The x positions run -170, 0, 170, leaving 40 between 130-wide buttons; a fourth entry
        // would land at 340 and unbalance the row.
        var x = -170;
        foreach (var (name, sprite, icon) in Entries)
        {
            var button = body.Add(Ui.Button(name, sprite, x, 0, 130, 130));
            button.Add(Ui.Picture(name + "icon", icon, 0, 4, 80, 80));
            buttons.Add(button.Get<Button>());
            x += 170;
        }

        menu.DialogPanel = panel;
        menu.Buttons = [.. buttons];
        return root;
    }
}
