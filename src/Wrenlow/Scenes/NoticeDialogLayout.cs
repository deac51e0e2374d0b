using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>
/// The garden's notice card "alampopupmgr": a warm glow behind the bird or stage picture, the
/// level-up badge, the coin of the gold earned away, the notice text below (or the welcome-back receipt filling the card), the close button
/// (the whole card and the dim around it close it too),
/// and the star burst that greets a new bird. The garden adds it to its canvas.
/// </summary>
public static class NoticeDialogLayout
{
    public static Node Build()
    {
        var root = new Node("alampopupmgr") { Size = Canvas.SizeVector };
        var notice = root.AddComponent(new NoticeDialog());
        var (panel, body) = Ui.Dialog(NoticeDialog.TapAnywhereName, 560, 700);
        // A tap anywhere puts the card away: the card and the dimmed screen around it are one big button.
        var tapAnywhere = panel.AddComponent(new Button());
        root.Add(panel);

        body.Add(Ui.Picture("glow", "fx/glow", 0, 100, 400, 400, Look.Gold.WithAlpha(0.55f)));
        var badge = body.Add(Ui.Picture("levelupbadge", "ui/icon/levelup", 130, 200, 110, 110));
        var coin = body.Add(Ui.Picture("coinpic", "ui/icon/coin", 0, 100, 210, 210));
        var burst = body.Add(new Node("createuieff") { LocalPosition = new(0, 100, 0) });
        var effect = burst.AddComponent(new ParticleBurst
        {
            Sprite = Engine.Current.Resources.LoadSprite("fx/star"),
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
        var picture = body.Add(Ui.Picture("alampic", "unit/1", 0, 100, 256, 256));
        var text = body.Add(Ui.Label("alamtext", "", 0, -190, 480, 210, 46));
        var receipt = body.Add(Ui.Label("receipttext", "", 0, -20, 500, 600, 32));
        var close = body.Add(Ui.Button("closebtn", "ui/button/close", 240, 310, 76, 76));

        notice.DialogPanel = panel;
        notice.CreateUiEffect = effect;
        notice.Texts = [text.Get<Text>(), receipt.Get<Text>()];
        notice.Images = [picture.Get<Image>(), badge.Get<Image>(), coin.Get<Image>()];
        notice.Buttons = [close.Get<Button>(), tapAnywhere];
        return root;
    }
}
