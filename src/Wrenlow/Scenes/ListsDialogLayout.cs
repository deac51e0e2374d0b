using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>
/// The sub-dialog switcher "popup2mgr": one tall panel holding the birds' sub-panel "birdpanel" and
/// the houses' "housepanel", one shown at a time; the garden puts their lists into them and closes
/// the switcher with its own close button.
/// </summary>
public static class ListsDialogLayout
{
    public static Node Build()
    {
        var root = new Node("popup2mgr") { Size = Canvas.SizeVector };
        var switcher = root.AddComponent(new ListsDialog());
        var (panel, body) = Ui.Dialog("popup2", 660, 1000);
        root.Add(panel);

        switcher.DialogPanel = panel;
        switcher.Lists = [SubPanel(body, "birdpanel", "ui/icon/collection"), SubPanel(body, "housepanel", "ui/icon/house")];
        return root;
    }

    /// <summary>A recessed frame for a list, with its picture on a ribbon at the top.</summary>
    static Node SubPanel(Node body, string name, string icon)
    {
        var sub = body.Add(Ui.Picture(name, "ui/panel/frame", 0, -30, 600, 880));
        var ribbon = sub.Add(Ui.Picture(name + "ribbon", "ui/panel/ribbon", 0, 470, 360, 110));
        ribbon.Add(Ui.Picture(name + "icon", icon, 0, 8, 72, 72));
        sub.SetActive(false);
        return sub;
    }
}
