using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>
/// The house lists: the garden's catalogue "totalhousepopup2" (ribbon, title, close button, and the
/// twenty houses alive on their rows with their likes and their gold or gem price) and the plain
/// gold-only list "totalhousepopup" (the same rows a little closer together, no title and no close button).
/// </summary>
public static class TotalHousePopupLayout
{
    public static Node Build()
    {
        var root = new Node("totalhousepopup2") { Size = Canvas.SizeVector };
        var catalogue = root.AddComponent(new totalhousepopup2());
        var (panel, body) = CatalogueLayout.Panel("housepopuppanel");
        root.Add(panel);
        var (title, close) = CatalogueLayout.Header(body, "ui/icon/house");
        var (list, content) = CatalogueLayout.List(body, "housepopup");
        catalogue.roweff = CatalogueLayout.RowBurst(body);

        catalogue.popuppanel = panel;
        catalogue.housepopup = list;
        catalogue.scrollcontent = content;
        catalogue.slotpre = root.Add(CatalogueLayout.Row(CatalogueLayout.RowKind.HouseForGoldOrGems));
        catalogue.texts = [title];
        catalogue.btns = [close];
        return root;
    }

    public static Node BuildPlain()
    {
        var root = new Node("totalhousepopup") { Size = Canvas.SizeVector };
        var list = root.AddComponent(new totalhousepopup());
        var (panel, body) = CatalogueLayout.Panel("plainhousepanel");
        root.Add(panel);
        var (_, content) = CatalogueLayout.List(body, "houselist");
        list.roweff = CatalogueLayout.RowBurst(body);

        list.popuppanel = panel;
        list.scrollcontent = content;
        list.slotpre = root.Add(CatalogueLayout.Row(CatalogueLayout.RowKind.HouseForGold));
        return root;
    }
}
