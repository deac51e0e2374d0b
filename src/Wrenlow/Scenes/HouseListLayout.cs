using System.Numerics;
using Wrenlow.Platform;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>
/// The house lists: the garden's catalogue "totalhousepopup2" (ribbon, title, close button, and the
/// twenty houses alive on their rows with their likes and their gold or gem price) and the plain
/// gold-only list "totalhousepopup" (the same rows a little closer together, no title and no close button)
/// that lives in the houses' sub-panel of the garden's menu.
/// </summary>
public static class HouseListLayout
{
    public static Node Build()
    {
        var root = new Node("totalhousepopup2") { Size = Canvas.SizeVector };
        var catalogue = root.AddComponent(new HouseShopDialog());
        var (panel, body) = ShopListLayout.Panel("housepopuppanel");
        root.Add(panel);
        var (title, close) = ShopListLayout.Header(body, "ui/icon/house");
        var (list, content) = ShopListLayout.List(body, "housepopup");
        catalogue.RowEffect = ShopListLayout.RowBurst(body);

        catalogue.DialogPanel = panel;
        catalogue.HousePanel = list;
        catalogue.ScrollContent = content;
        catalogue.SlotTemplate = root.Add(ShopListLayout.Row(ShopListLayout.RowKind.HouseForGoldOrGems));
        catalogue.Texts = [title];
        catalogue.Buttons = [close];
        return root;
    }

    /// <summary>The plain list as the houses' sub-panel of the garden's menu holds it: the rows alone, shrunk to fit the panel.</summary>
    public static Node BuildPlain()
    {
        const float width = 650, height = 930, scale = 0.9f;
        var root = new Node("totalhousepopup") { Size = new Vector2(width, height), LocalPosition = new Vector3(0, -5, 0), LocalScale = new Vector3(scale, scale, 1) };
        var list = root.AddComponent(new PlainHouseListDialog());
        var view = root.Add(Ui.Fill("houselist", Color.Clear, 0, 0, width, height, blocksTouches: true));
        var content = view.Add(new Node("content") { Anchor = new Vector2(0, 1), Pivot = new Vector2(0, 1), Size = new Vector2(width, height) });
        view.AddComponent(new ScrollRect { Content = content });
        list.RowEffect = ShopListLayout.RowBurst(root);

        list.DialogPanel = view;
        list.ScrollContent = content;
        list.SlotTemplate = root.Add(ShopListLayout.Row(ShopListLayout.RowKind.HouseForGold));
        return root;
    }
}
