using System.Globalization;
using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Platform;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Garden;

/// <summary>
/// The garden's birds and what goes with them: the thirty places birds stand on a page, the bird
/// and income-label templates, the effects, the two nests with their buttons and countdowns, the
/// experience picture, the seed shelf along the bottom, and the scenery that answers a touch.
/// </summary>
public static class GardenBirdsLayout
{
    const float PageWidth = 9.6f;

    /// <summary>A bird picture is 256 pixels; drawn at this many world units it fits the garden.</summary>
    const float BirdSize = 1.3f;

    /// <summary>Where each page's nest lies: on the grass to the left of the house, clear of the birds.</summary>
    static readonly Vector3 NestSpot = new(-3.0f, -2.55f, 0);

    /// <summary>The house of a page, as far as touches go.</summary>
    static readonly Vector3 HouseCentre = new(0, -0.1f, 0);
    static readonly Vector2 HouseSize = new(2.6f, 3.0f);

    /// <summary>
    /// The places of a page's birds, in the order birds take them: the first few stand in the middle of
    /// the meadow, later ones fill in around them, none behind the house or on the nest.
    /// </summary>
    static readonly Vector2[] BirdSpots =
    [
        new(0.2f, -4.2f), new(-1.9f, -4.25f), new(2.2f, -4.3f), new(-0.9f, -3.55f), new(1.4f, -3.5f),
        new(-1.1f, -4.9f), new(1.3f, -4.85f), new(-3.3f, -4.3f), new(3.5f, -4.2f), new(0.2f, -2.95f),
        new(2.7f, -3.6f), new(-2.6f, -3.85f), new(0.1f, -5.45f), new(-2.4f, -5.0f), new(2.6f, -5.0f),
        new(-1.4f, -3.0f), new(1.6f, -2.95f), new(-3.9f, -4.95f), new(3.9f, -4.95f), new(3.9f, -3.55f),
        new(-1.4f, -5.5f), new(1.5f, -5.5f), new(3.0f, -2.95f), new(-3.0f, -5.55f), new(2.9f, -5.55f),
        new(-3.9f, -3.95f), new(0.0f, -4.75f), new(-0.8f, -4.15f), new(1.2f, -4.15f), new(-0.6f, -2.9f),
    ];

    const int SeedKinds = 10;
    const float CardWidth = 140f;
    const float CardGap = 8f;

    /// <summary>Builds the birds' part of the garden and gives back each page's nest controls on the canvas, by page.</summary>
    public static IReadOnlyList<Node> Build(LayoutKit kit, GameState game, Node world, Node canvas, Node bottomBar, GardenScreen main)
    {
        var templates = world.Add(new Node("templates"));
        templates.SetActive(false);
        main.BirdPosObject = world.Add(BirdSlots());
        main.BirdTemplate = templates.Add(BirdTemplate(kit));
        BuildEffects(kit, world, main);
        var nestControls = new List<Node>();
        foreach (var page in main.Pages)
        {
            world.Add(HouseTouch(page.Number));
            var (nest, controls) = BuildNest(kit, world, canvas, page.Number);
            page.Nest = nest;
            nestControls.Add(controls);
        }
        main.ExperiencePicture = world.Add(ExpPicture(kit)).Get<SpriteRenderer>();
        var buyCanvas = canvas.Add(new Node("buycanvas") { Size = Canvas.SizeVector });
        main.BuyCanvas = buyCanvas;
        var labelTemplates = buyCanvas.Add(new Node("templates"));
        labelTemplates.SetActive(false);
        main.BuyTextTemplate = labelTemplates.Add(IncomeLabel(kit));
        var (shelf, cards) = SeedShelf(kit, game);
        bottomBar.Add(shelf);
        main.SeedCards = cards;
        return nestControls;
    }

    static Node BirdSlots()
    {
        var slots = new Node("birdposobj");
        for (var i = 0; i < BirdSpots.Length; i++)
            slots.Add(new Node("pos" + i.ToString(CultureInfo.InvariantCulture)) { LocalPosition = new Vector3(BirdSpots[i], 0) });
        return slots;
    }

    /// <summary>A bird: its picture with the breathing and hopping tweens and a touch area, and above its head
    /// the hunger bubble with the wanted seed inside.</summary>
    static Node BirdTemplate(LayoutKit kit)
    {
        var bird = new Node("birdopre");
        var picture = bird.AddComponent(new SpriteRenderer { Sprite = kit.Sprite("unit/1"), DrawSize = new Vector2(BirdSize, BirdSize) });
        var breath = bird.AddComponent(new ScaleTween { Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine, Enabled = false });
        var hop = bird.AddComponent(new PositionTween { Duration = 0.3f, Enabled = false });
        bird.AddComponent(new CircleCollider2D { Radius = 0.55f, Offset = new Vector2(0, -0.05f) });
        var bubble = bird.Add(new Node("bubble") { LocalPosition = new Vector3(0.55f, 0.72f, 0) });
        bubble.AddComponent(new SpriteRenderer { Sprite = kit.Sprite("ui/panel/bubble"), DrawSize = new Vector2(0.8f, 0.8f) });
        var seed = bubble.Add(new Node("seed") { LocalPosition = new Vector3(0.05f, 0.06f, 0) });
        seed.AddComponent(new SpriteRenderer { Sprite = kit.Sprite("seed/small/1"), DrawSize = new Vector2(0.46f, 0.46f) });
        bird.AddComponent(new GardenBird { SpriteRenderer = picture, SwellScaleTween = breath, TouchScaleTween = hop, Box = bubble, Seed = seed });
        return bird;
    }

    /// <summary>"+N" over a bird when it earns: pops up, floats off and fades within its second on screen.</summary>
    static Node IncomeLabel(LayoutKit kit)
    {
        var label = kit.Label("buytxtopre", "+0", 0, 0, 160, 56, 38, Look.Gold, outline: 3f);
        label.AddComponent(new ScaleTween { From = Vector3.Zero, To = Vector3.One, Duration = 0.25f, Ease = Ease.OutBack, Enabled = false });
        label.AddComponent(new AlphaTween { From = Vector3.One, To = Vector3.Zero, Delay = 0.6f, Duration = 0.4f, Enabled = false });
        label.AddComponent(new WorldPin { Rise = 45f });
        return label;
    }

    static void BuildEffects(LayoutKit kit, Node world, GardenScreen main)
    {
        var effects = world.Add(new Node("effects"));
        ParticleBurst Effect(string name, string sprite, int count, float lifetime, (float Min, float Max) speed,
            (float Start, float End) scale, Color tint, float direction = 90, float spread = 360, float gravity = 0, float spin = 0)
        {
            var burst = kit.Burst(sprite, count, lifetime, speed, scale, tint, direction, spread, gravity, spin);
            burst.SortingOrder = 3000;
            return effects.Add(new Node(name)).AddComponent(burst);
        }

        main.CreateEffect = Effect("createeff", "fx/puff", count: 10, lifetime: 0.7f, speed: (0.8f, 2f), scale: (0.9f, 1.5f), tint: Color.White);
        main.UiEffect = Effect("uieff", "fx/ripple", count: 1, lifetime: 0.4f, speed: (0, 0), scale: (0.2f, 0.8f), tint: Color.White.WithAlpha(0.9f));
        main.HeartEffect = Effect("hearteff", "fx/heart", count: 7, lifetime: 1.1f, speed: (0.8f, 1.8f), scale: (0.9f, 0.5f), tint: Color.White,
            direction: 90, spread: 70);
        main.ExpEffect = Effect("expeff", "fx/sparkle", count: 14, lifetime: 0.8f, speed: (1f, 2.5f), scale: (0.9f, 0.2f), tint: Look.Sky);
        main.LevelUpEffect = Effect("levelupeff", "fx/star", count: 16, lifetime: 1.2f, speed: (2f, 4f), scale: (1f, 0.4f), tint: Color.White,
            direction: 90, spread: 150, gravity: -4f, spin: 180f);
        main.TouchEffect = Effect("toucheff", "fx/ripple", count: 2, lifetime: 0.8f, speed: (0, 0.2f), scale: (0.5f, 2.2f), tint: Look.Gold.WithAlpha(0.8f));
    }

    /// <summary>The house answers a touch with a ring of sparkle.</summary>
    static Node HouseTouch(int page)
    {
        var node = new Node("housetouch" + page.ToString(CultureInfo.InvariantCulture))
        {
            LocalPosition = HouseCentre + new Vector3(page * PageWidth, 0, 0),
        };
        node.AddComponent(new BoxCollider2D { Size = HouseSize });
        return node;
    }

    /// <summary>
    /// A page's nest: the nest in the world with the egg in it that wobbles while it incubates, and over it on the
    /// canvas, riding along with the camera, the button that lays an egg, the countdown and the video offer.
    /// </summary>
    static (NestParts Nest, Node Controls) BuildNest(LayoutKit kit, Node world, Node canvas, int page)
    {
        var spot = NestSpot + new Vector3(page * PageWidth, 0, 0);
        var number = (page + 1).ToString(CultureInfo.InvariantCulture);
        var nest = world.Add(new Node("nest" + number) { LocalPosition = spot });
        var picture = nest.AddComponent(new SpriteRenderer { SortingOrder = 70 });
        GardenScreen.SetNestPicture(picture, kit.Sprite(GardenScreen.NestPicture));
        // The egg sits in the bowl, between the nest's back and its front rim, which is the nest picture's lower part drawn once more over it.
        var egg = nest.Add(new Node("egg" + number) { LocalPosition = GardenScreen.EggInNest });
        var eggPicture = egg.AddComponent(new SpriteRenderer { SortingOrder = 71 });
        egg.AddComponent(new RotationTween
        {
            From = new Vector3(0, 0, -6), To = new Vector3(0, 0, 6), Duration = 0.55f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine, Enabled = false,
        });
        egg.AddComponent(new ScaleTween
        {
            From = Vector3.One, To = new Vector3(1.04f, 0.96f, 1), Duration = 0.28f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine, Enabled = false,
        });
        egg.SetActive(false);
        var front = nest.Add(new Node("nestfront" + number));
        GardenScreen.SetNestFront(front.AddComponent(new SpriteRenderer { SortingOrder = 72 }), kit.Sprite(GardenScreen.NestPicture));

        var group = canvas.Add(new Node("nestui" + number) { Size = new Vector2(130, 100) });
        group.AddComponent(new WorldPin { WorldPoint = spot });
        var layEgg = group.Add(kit.Button("eggbtn" + number, "ui/panel/dim", 0, 0, 120, 100));
        layEgg.Get<Image>().Color = Color.Clear;

        var strip = group.Add(kit.Picture("eggtimebg", "ui/panel/notice", 0, 72, 190, 48, Color.White.WithAlpha(0.9f)));
        var countdown = strip.Add(kit.Label("eggtime", "", 0, 2, 176, 40, 26, Look.White, outline: 2f));

        // The video offer sits on the nest's right: on its left it would lie on the page arrow.
        var video = group.Add(kit.Button(page == 0 ? "adbtn" : "adbtn2", "ui/icon/video", 104, -14, 64, 64));
        video.SetActive(false);
        return (new NestParts(eggPicture, layEgg.Get<Button>(), countdown.Get<Text>(), video.Get<Button>()), group);
    }

    /// <summary>The picture that pops up over a bird when an egg gives it experience.</summary>
    static Node ExpPicture(LayoutKit kit)
    {
        var node = new Node("exppic");
        var picture = node.AddComponent(new SpriteRenderer { SortingOrder = 3100 });
        picture.Sprite = kit.Sprite("ui/icon/star");
        picture.DrawSize = new Vector2(0.8f, 0.8f);
        node.AddComponent(new ScaleTween { From = new Vector3(0.2f, 0.2f, 1), To = Vector3.One, Duration = 0.3f, Ease = Ease.OutBack, Enabled = false });
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// Ten seed cards in a row that scrolls sideways: the seed's picture with the stock in a badge, its name,
    /// and a price button with the coin. A card and its price button both carry the seed kind as their name,
    /// so a tap on either buys one.
    /// </summary>
    static (Node Shelf, IReadOnlyList<SeedCard> Cards) SeedShelf(LayoutKit kit, GameState game)
    {
        var shelf = kit.Picture("seedshelf", "ui/panel/frame", 0, 96, 712, 184, Color.White.WithAlpha(0.92f));
        shelf.Anchor = new Vector2(0.5f, 0);
        var view = shelf.Add(kit.Rect("seedview", 0, 0, 696, 172));
        var content = view.Add(new Node("seedlist")
        {
            Anchor = new Vector2(0, 0.5f),
            Pivot = new Vector2(0, 0.5f),
            Size = new Vector2(SeedKinds * (CardWidth + CardGap) + CardGap, 172),
        });
        view.AddComponent(new ScrollRect { Content = content, Horizontal = true, Vertical = false });
        var names = new TextSizeGroup();
        var cards = new List<SeedCard>();
        for (var k = 0; k < SeedKinds; k++)
        {
            var card = SeedCard(kit, k, k < game.SeedKinds.Count ? game.SeedKinds[k] : null, names);
            var node = content.Add(card.Card.Node);
            node.Anchor = new Vector2(0, 0.5f);
            node.LocalPosition = new Vector3(CardGap + k * (CardWidth + CardGap) + CardWidth / 2, 0, 0);
            cards.Add(card);
        }
        return (shelf, cards);
    }

    static SeedCard SeedCard(LayoutKit kit, int kind, SeedData? seed, TextSizeGroup names)
    {
        var name = kind.ToString(CultureInfo.InvariantCulture);
        var card = kit.Button(name, "ui/panel/card", 0, 0, CardWidth, 164);
        card.Add(kit.Picture("pic", "seed/small/" + (kind + 1).ToString(CultureInfo.InvariantCulture), 0, 44, 56, 56));
        var badge = card.Add(kit.Picture("stockbg", "ui/button/round_blue", 46, 56, 44, 44));
        var stock = badge.Add(kit.Label("stock", "0", 0, 1, 56, 36, 24, Look.White, outline: 2f));
        stock.AddComponent(new ScaleTween { From = new Vector3(1.4f, 1.4f, 1), To = Vector3.One, Duration = 0.3f, Ease = Ease.OutBack, Enabled = false });
        // Clear of the card's rim, with room for a long name on two lines above the price, larger text too; every name of the shelf at one size.
        var seedName = card.Add(kit.Label("name", seed?.Name ?? "", 0, -9, CardWidth - 30, 48, 18, Look.Ink));
        seedName.Get<Text>().SizeGroup = names;
        var price = card.Add(kit.Button(name, "ui/button/green", 0, -56, 124, 46));
        price.Add(kit.Picture("coin", "ui/icon/coin", -38, 2, 30, 30));
        var cost = price.Add(kit.Label("costtxt", seed == null ? "" : PlayerNumber.Of(seed.Price), 14, 2, 84, 34, 24, Look.White, outline: 2f));
        return new SeedCard(kind, card.Get<Button>(), stock.Get<Text>(), seedName.Get<Text>(), price.Get<Button>(), cost.Get<Text>());
    }
}
