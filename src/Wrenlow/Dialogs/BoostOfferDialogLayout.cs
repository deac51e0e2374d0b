using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Ui;

namespace Wrenlow.Dialogs;

/// <summary>
/// The garden's boost offer "paidpopupmgr": the boost's name on the ribbon, its badge (the fast
/// egg or the feeder) bobbing on a slowly turning glow, what the boost does, the big green
/// watch-a-video button with its wiggling video icon, and cancel below. The garden adds it to its canvas.
/// </summary>
public static class BoostOfferDialogLayout
{
    const float BadgeY = 170;

    public static Node Build(LayoutKit kit)
    {
        var root = new Node("paidpopupmgr") { Size = Canvas.SizeVector };
        var (panel, body) = kit.Dialog("paidpopup", 600, 820);
        root.Add(panel);

        var ribbon = body.Add(kit.Picture("ribbon", "ui/panel/ribbon", 0, 385, 470, 124));
        var title = ribbon.Add(kit.Label("titletext", "", 0, 8, 330, 58, 40, Look.White, outline: 2.5f));

        var glow = body.Add(kit.Picture("glow", "fx/glow", 0, BadgeY, 340, 340, Look.Gold.WithAlpha(0.5f)));
        glow.AddComponent(new RotationTween { From = Vector3.Zero, To = new Vector3(0, 0, -360), Duration = 12f, Ambient = true, Mode = TweenMode.Loop });
        var egg = body.Add(Badge(kit, "eggpic", "ui/icon/boost_egg"));
        var feeder = body.Add(Badge(kit, "seedpic", "ui/icon/boost_feeder"));

        var description = body.Add(kit.Label("desctext", "", 0, -28, 510, 176, 34));

        var watch = body.Add(kit.Button("adbtn", "ui/button/wide_green", 0, -205, 440, 116));
        var icon = watch.Add(kit.Picture("videoicon", "ui/icon/video", -150, 6, 76, 76));
        icon.AddComponent(new RotationTween { From = new Vector3(0, 0, -9), To = new Vector3(0, 0, 9), Duration = 0.45f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        var watchLabel = watch.Add(kit.Label("adbtntext", "", 40, 4, 290, 88, 38, Look.White, outline: 2.5f));

        var cancel = body.Add(kit.Button("canclebtn", "ui/button/orange", 0, -330, 260, 92, caption: "", captionSize: 34));

        root.AddComponent(new BoostOfferDialog
        {
            DialogPanel = panel,
            TitleText = title.Get<Text>(),
            DescriptionText = description.Get<Text>(),
            EggBadge = egg.Get<Image>(),
            FeederBadge = feeder.Get<Image>(),
            WatchButton = watch.Get<Button>(),
            WatchCaption = watchLabel.Get<Text>(),
            CancelButton = cancel.Get<Button>(),
            CancelCaption = cancel.Caption(),
        });
        return root;
    }

    /// <summary>A boost badge that breathes gently, so the offer feels alive while the player reads.</summary>
    static Node Badge(LayoutKit kit, string name, string sprite)
    {
        var badge = kit.Picture(name, sprite, 0, BadgeY, 200, 200);
        badge.AddComponent(new ScaleTween { From = Vector3.One, To = new Vector3(1.08f, 1.08f, 1), Duration = 0.9f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        return badge;
    }
}
