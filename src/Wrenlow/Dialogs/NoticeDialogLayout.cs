using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Ui;

namespace Wrenlow.Dialogs;

/// <summary>
/// The garden's notice card "alampopupmgr": a warm glow behind the bird or stage picture, the
/// level-up badge, the coin of the gold earned away, the notice text below (or the welcome-back receipt filling the card), the close button
/// (the whole card and the dim around it close it too),
/// and the star burst that greets a new bird. The garden adds it to its canvas.
/// </summary>
public static class NoticeDialogLayout
{
    /// <summary>The name of the button that covers the whole screen behind the card.</summary>
    public const string TapAnywhereName = "alampopup";

    public static Node Build(LayoutKit kit)
    {
        var root = new Node("alampopupmgr") { Size = Canvas.SizeVector };
        var (panel, body) = kit.Dialog(TapAnywhereName, 560, 700);
        // A tap anywhere puts the card away: the card and the dimmed screen around it are one big button.
        var tapAnywhere = panel.AddComponent(new Button());
        root.Add(panel);

        body.Add(kit.Picture("glow", "fx/glow", 0, 100, 400, 400, Look.Gold.WithAlpha(0.55f)));
        var badge = body.Add(kit.Picture("levelupbadge", "ui/icon/levelup", 130, 200, 110, 110));
        var coin = body.Add(kit.Picture("coinpic", "ui/icon/coin", 0, 100, 210, 210));
        var burst = body.Add(new Node("createuieff") { LocalPosition = new(0, 100, 0) });
        var stars = burst.AddComponent(new ParticleBurst
        {
            Sprite = kit.Sprite("fx/star"),
            Count = 26,
            Lifetime = 1.1f,
            MinSpeed = 180,
            MaxSpeed = 430,
            Gravity = -280,
            StartScale = 0.8f,
            EndScale = 0.25f,
            Spin = 220,
            EndColor = Look.Gold.WithAlpha(0f),
        });
        // The stars fly out from behind the picture, so the new bird stays in full view.
        var picture = body.Add(kit.Picture("alampic", "unit/1", 0, 100, 256, 256));
        var text = body.Add(kit.Label("alamtext", "", 0, -190, 480, 210, 46));
        var receipt = body.Add(kit.Label("receipttext", "", 0, -20, 500, 600, 32));
        var close = body.Add(kit.Button("closebtn", "ui/button/close", 240, 310, 76, 76));

        root.AddComponent(new NoticeDialog
        {
            DialogPanel = panel,
            Paper = body.Get<Image>(),
            Picture = picture.Get<Image>(),
            LevelUpBadge = badge.Get<Image>(),
            Coin = coin.Get<Image>(),
            NoticeText = text.Get<Text>(),
            ReceiptText = receipt.Get<Text>(),
            CloseButton = close.Get<Button>(),
            TapAnywhere = tapAnywhere,
            Stars = stars,
        });
        return root;
    }
}
