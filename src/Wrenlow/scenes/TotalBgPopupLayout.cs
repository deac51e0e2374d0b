using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>
/// The garden's background catalogue "totalbgpopup": the ribbon with its title and the close button,
/// and the scrolling list of the thirty backgrounds, each row with the scene's small picture, its
/// name and its gem price (owned ones say so, with the page that wears them). The garden adds it to its canvas.
/// </summary>
public static class TotalBgPopupLayout
{
    public static Node Build()
    {
        var root = new Node("totalbgpopup") { Size = Canvas.SizeVector };
        var catalogue = root.AddComponent(new totalbgpopup());
        var (panel, body) = CatalogueLayout.Panel("bgpopuppanel");
        root.Add(panel);
        var (title, close) = CatalogueLayout.Header(body, "ui/icon/background");
        var (list, content) = CatalogueLayout.List(body, "bgpopup");
        catalogue.roweff = CatalogueLayout.RowBurst(body);

        catalogue.popuppanel = panel;
        catalogue.bgpopup = list;
        catalogue.scrollcontent = content;
        catalogue.slotpre = root.Add(CatalogueLayout.Row(CatalogueLayout.RowKind.Background));
        catalogue.texts = [title];
        catalogue.btns = [close];
        return root;
    }
}
