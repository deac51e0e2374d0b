using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Ui;

namespace Wrenlow.Dialogs;

/// <summary>
/// The sub-dialog switcher "popup2mgr": one tall panel holding the birds' sub-panel "birdpanel" with the bird list and
/// the houses' "housepanel" with the house list, one shown at a time; the garden closes the switcher with its own close button.
/// </summary>
public static class ListsDialogLayout
{
    /// <summary>The switcher of <paramref name="birdList"/> and <paramref name="houseList"/>, two lists that are screens of their own.</summary>
    public static Node Build(LayoutKit kit, Node birdList, Node houseList)
    {
        var root = new Node("popup2mgr") { Size = Canvas.SizeVector };
        var (panel, body) = kit.Dialog("popup2", 660, 1000);
        root.Add(panel);

        var birdPanel = SubPanel(kit, body, "birdpanel", "ui/icon/collection", birdList);
        var housePanel = SubPanel(kit, body, "housepanel", "ui/icon/house", houseList);
        root.AddComponent(new ListsDialog
        {
            DialogPanel = panel,
            BirdPanel = birdPanel,
            HousePanel = housePanel,
            BirdList = birdList.Get<Screen>(),
            HouseList = houseList.Get<Screen>(),
        });
        return root;
    }

    /// <summary>A recessed frame for a list, with its picture on a ribbon at the top.</summary>
    static Node SubPanel(LayoutKit kit, Node body, string name, string icon, Node list)
    {
        var sub = body.Add(kit.Picture(name, "ui/panel/frame", 0, -30, 600, 880));
        var ribbon = sub.Add(kit.Picture(name + "ribbon", "ui/panel/ribbon", 0, 470, 360, 110));
        ribbon.Add(kit.Picture(name + "icon", icon, 0, 8, 72, 72));
        sub.Add(list);
        sub.SetActive(false);
        return sub;
    }
}
