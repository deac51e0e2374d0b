using System.Numerics;
using Wrenlow.Dialogs;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Platform;
using Wrenlow.Ui;

namespace Wrenlow.Garden;

/// <summary>
/// The veil "pagepopupmgr" over the second garden page, pinned to the page so it slides in with it:
/// the page's own world dimmed from edge to edge, so the locked page looks asleep rather than torn; an
/// unseen veil between the counters and the bottom bar that holds back every touch on it; and on that a
/// card with the page's title, a breathing lock, and either what the player still has to do (collect
/// the first garden) or the offer with its gem price and the open button. The garden adds it to its
/// canvas after the birds and nests, so the veil holds their touches back.
/// </summary>
public static class PageUnlockLayout
{
    /// <summary>The veil leaves the counters and the options button along the top and the bottom bar uncovered.</summary>
    const float VeilHeight = 750, VeilOffset = 35;

    /// <summary>The shade lies over the page's scenery, house and nest, under the effects.</summary>
    const int ShadeOrder = 2900;

    static readonly Color Shade = new(0.16f, 0.1f, 0.07f, 0.5f);

    public static Node Build(LayoutKit kit, Node world)
    {
        var root = new Node("pagepopupmgr") { Size = Canvas.SizeVector };
        var unlock = root.AddComponent(new PageVeil());
        var shade = world.Add(new Node("pageshade") { LocalPosition = new Vector3(GardenScene.PageWidth, 0, 0) });
        shade.AddComponent(new SpriteRenderer
        {
            Sprite = kit.Sprite("ui/panel/dim"),
            DrawSize = new Vector2(GardenScene.PageWidth, GardenScene.PageWidth * Canvas.Height / Canvas.Width),
            Color = Shade,
            SortingOrder = ShadeOrder,
        });
        var veil = root.Add(kit.Fill("pagepopup", Color.Clear, 0, 0, Canvas.Width, VeilHeight, blocksTouches: true));
        veil.AddComponent(new WorldPin { WorldPoint = new Vector3(GardenScene.PageWidth, 0, 0), Offset = new Vector2(0, VeilOffset) });

        var card = veil.Add(kit.Picture("bg", "ui/panel/popup", 0, -20, 560, 600));
        var ribbon = card.Add(kit.Picture("ribbon", "ui/panel/ribbon", 0, 280, 440, 120));
        var title = ribbon.Add(kit.Label("titletext", "", 0, 8, 300, 58, 40, Look.White, outline: 2.5f));
        var lockIcon = card.Add(kit.Picture("lock", "ui/icon/lock", 0, 125, 150, 150));
        lockIcon.AddComponent(new ScaleTween { From = Vector3.One, To = new Vector3(1.08f, 1.08f, 1), Duration = 1f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });

        var locked = card.Add(kit.Rect("lockstate", 0, 0, 560, 600));
        var lockedText = locked.Add(kit.Label("locktext", "", 0, -50, 470, 150, 34, Look.Ink));
        // The gem and its price with room between them.
        locked.Add(kit.Picture("cash", "ui/icon/cash", -36, -190, 56, 56));
        var lockedPrice = locked.Add(kit.Label("lockprice", "", 54, -190, 100, 56, 38, Look.White, TextAlign.MiddleLeft, outline: 2.5f));

        var offer = card.Add(kit.Rect("openstate", 0, 0, 560, 600));
        var offerText = offer.Add(kit.Label("offertext", "", 0, -40, 470, 130, 34, Look.Ink));
        var glow = offer.Add(kit.Picture("glow", "fx/glow", 0, -195, 440, 200, Look.Gold.WithAlpha(0.55f)));
        glow.AddComponent(new ScaleTween { From = new Vector3(0.9f, 0.9f, 1), To = new Vector3(1.08f, 1.08f, 1), Duration = 0.8f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        var open = offer.Add(kit.Button("okbtn", "ui/button/wide_green", 0, -195, 360, 116));
        var openText = open.Add(kit.Label("okbtntext", "", -60, 4, 170, 80, 40, Look.White, outline: 2.5f));
        open.Add(kit.Picture("cash", "ui/icon/cash", 62, 4, 52, 52));
        var openPrice = open.Add(kit.Label("okprice", "", 135, 4, 80, 60, 36, Look.White, TextAlign.MiddleLeft, outline: 2.5f));

        // The confetti stays over the page once the veil has lifted.
        var confetti = root.Add(new Node("openeff"));
        confetti.AddComponent(new WorldPin { WorldPoint = new Vector3(GardenScene.PageWidth, 0, 0), Offset = new Vector2(0, VeilOffset) });
        var burst = confetti.AddComponent(new ParticleBurst
        {
            Sprite = kit.Sprite("fx/confetti_gold"),
            Count = 40,
            Lifetime = 1.6f,
            MinSpeed = 260,
            MaxSpeed = 620,
            Gravity = -520,
            StartScale = 1f,
            EndScale = 0.6f,
            Spin = 360,
            StartColor = Color.White,
            EndColor = Color.White.WithAlpha(0f),
        });

        unlock.DialogPanel = veil;
        unlock.PageShade = shade;
        unlock.LockedState = locked;
        unlock.OfferState = offer;
        unlock.OpenEffect = burst;
        unlock.Title = title.Get<Text>();
        unlock.LockedText = lockedText.Get<Text>();
        unlock.LockedPrice = lockedPrice.Get<Text>();
        unlock.OfferText = offerText.Get<Text>();
        unlock.OpenButton = open.Get<Button>();
        unlock.OpenCaption = openText.Get<Text>();
        unlock.OpenPrice = openPrice.Get<Text>();
        return root;
    }
}
