using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Ui;

namespace Wrenlow.Dialogs;

/// <summary>
/// The long-lived canvas "Canvas7" with the message dialog: the body, a price strip with the gold
/// and cash icons, OK beside cancel (a lone OK stands in the middle), and the close button in the corner. The intro copies it once
/// per run; it draws above every scene.
/// </summary>
public static class MessageDialogLayout
{
    public const int SortOrder = 50;

    public static Node Build(LayoutKit kit)
    {
        var canvas = Canvas.CreateRoot("Canvas7", SortOrder);
        var (panel, body) = kit.Dialog("messagepopup", 600, 500);
        canvas.Add(panel);

        body.Add(kit.Picture("wren", "unit/1", -210, 250, 130, 130));
        var message = body.Add(kit.Label("messagetext", "", 0, 85, 500, 190, 38));
        var price = body.Add(kit.Picture("pricegroup", "ui/panel/frame", 0, -45, 250, 76));
        var gold = price.Add(kit.Picture("goldicon", "ui/icon/coin", -80, 0, 56, 56));
        var cash = price.Add(kit.Picture("cashicon", "ui/icon/cash", -80, 0, 56, 56));
        var amount = price.Add(kit.Label("pricetext", "", 28, 0, 150, 56, 36));
        var ok = body.Add(kit.Button("okbtn", "ui/button/green", -130, -170, 230, 100, caption: "", captionSize: 36));
        var cancel = body.Add(kit.Button("canclebtn", "ui/button/orange", 130, -170, 230, 100, caption: "", captionSize: 36));
        // The corner's close button says no, as cancel does (and the back key).
        var close = body.Add(kit.Button("closebtn", "ui/button/close", 250, 200, 70, 70));

        canvas.AddComponent(new MessageDialog
        {
            DialogPanel = panel,
            BodyText = message.Get<Text>(),
            PriceText = amount.Get<Text>(),
            PriceStrip = price,
            GoldIcon = gold.Get<Image>(),
            GemIcon = cash.Get<Image>(),
            OkButton = ok.Get<Button>(),
            OkCaption = ok.Caption(),
            CancelButton = cancel.Get<Button>(),
            CancelCaption = cancel.Caption(),
            CloseButton = close.Get<Button>(),
        });
        return canvas;
    }
}
