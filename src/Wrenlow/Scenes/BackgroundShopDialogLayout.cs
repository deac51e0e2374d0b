using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>
/// The garden's background catalogue "totalbgpopup": the ribbon with its title and the close button,
/// and the scrolling list of the thirty backgrounds, each row with the scene's small picture, its
/// name and its gem price (owned ones say so, with the page that wears them). The garden adds it to its canvas.
/// </summary>
public static class BackgroundShopDialogLayout
{
    public static Node Build()
    {
        var root = new Node("totalbgpopup") { Size = Canvas.SizeVector };
        var catalogue = root.AddComponent(new BackgroundShopDialog());
        var (panel, body) = ShopListLayout.Panel("bgpopuppanel");
        root.Add(panel);
        var (title, close) = ShopListLayout.Header(body, "ui/icon/background");
        var (list, content) = ShopListLayout.List(body, "bgpopup");
        catalogue.RowEffect = ShopListLayout.RowBurst(body);

        catalogue.DialogPanel = panel;
        catalogue.BackgroundPanel = list;
        catalogue.ScrollContent = content;
        catalogue.SlotTemplate = root.Add(ShopListLayout.Row(ShopListLayout.RowKind.Background));
        catalogue.Texts = [title];
        catalogue.Buttons = [close];
        return root;
    }
}
