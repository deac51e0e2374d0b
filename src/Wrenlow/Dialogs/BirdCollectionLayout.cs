using System.Numerics;
using Wrenlow.House;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Platform;
using Wrenlow.Ui;

namespace Wrenlow.Dialogs;

/// <summary>
/// The birds' pages of the bird book: the collection "totalbirdpopup2" (the tall panel with its ribbon
/// and the scrolling grid of ninety cards), the detail card "subbirdpopup" of one bird, and the bird
/// list "totalbirdpopup" that lives in the birds' sub-panel of the menu. The garden adds the first two
/// to its canvas and the list to that sub-panel.
/// </summary>
public static class BirdCollectionLayout
{
    const float CardWidth = 164, CardHeight = 204;

    /// <summary>The bird pictures are 256 pixels: this brings them down to a card.</summary>
    const float CardPictureScale = 0.34f;

    const float RowWidth = 620, RowHeight = 125;
    const float RowPictureScale = 0.4f;

    /// <summary>The bird list is laid out as wide as the collection's grid and shrunk into the narrower sub-panel.</summary>
    const float ListWidth = 650, ListHeight = 930, ListScale = 0.9f;

    /// <summary>A bird still to find shows as a faint shadow of itself on its locked card.</summary>
    static readonly Color Shadow = new(0.29f, 0.2f, 0.15f, 0.35f);

    /// <summary>The collection, whose collected birds open <paramref name="detail"/>.</summary>
    public static Node Collection(LayoutKit kit, BirdDetailDialog detail)
    {
        var root = new Node("totalbirdpopup2") { Size = Canvas.SizeVector };
        var (panel, body) = ShopListLayout.Panel(kit, "birdpopuppanel");
        root.Add(panel);
        var (title, close) = ShopListLayout.Header(kit, body, "ui/icon/collection");
        var (grid, content) = ShopListLayout.List(kit, body, "birdpopup");

        root.AddComponent(new BirdCollectionDialog
        {
            DialogPanel = panel,
            BirdPanel = grid,
            ScrollContent = content,
            SlotTemplate = root.Add(Card(kit)),
            TitleText = title,
            CloseButton = close,
            Detail = detail,
        });
        return root;
    }

    /// <summary>
    /// The card of one species in the grid: the found side (picture, level, gold, experience, a golden
    /// frame for the rare ones) and the side still to find (a locked card with the bird's shadow and its hint).
    /// </summary>
    static Node Card(LayoutKit kit)
    {
        var card = kit.Button("slotpre", "ui/panel/card", 0, 0, CardWidth, CardHeight);
        // Cards are placed from the grid's top left corner, where the grid hangs from.
        card.Anchor = new Vector2(0, 1);

        var find = card.Add(kit.Rect("find", 0, 0, CardWidth, CardHeight));
        var specialFrame = find.Add(kit.Picture("bg4", "ui/panel/card_special", 0, 0, CardWidth, CardHeight));
        specialFrame.SetActive(false);
        var picture = find.Add(BirdPicture(kit, "icon", 0, 20, CardPictureScale, Color.White));
        // The level in words on the left of the top row, the gold on its right, both clear of the card's rim
        // (15 units from its sides and top, 24 from its bottom with the lip), larger text too.
        var level = find.Add(kit.Label("lvtxt", "", -33, 73, 64, 26, 20, Look.Ink, TextAlign.MiddleLeft));
        level.Get<Text>().MinFontSize = 14;
        find.Add(kit.Picture("coin", "ui/icon/coin", 9, 73, 20, 20));
        var gold = find.Add(kit.Label("buytxt", "+0", 42, 73, 48, 26, 20, Look.Gold, TextAlign.MiddleLeft, outline: 1.5f));
        gold.Get<Text>().MinFontSize = 14;
        var experience = find.Add(ExpBar(kit, 0, -34, 124, 16));

        var notfind = card.Add(kit.Rect("notfind", 0, 0, CardWidth, CardHeight));
        var lockedFrame = notfind.Add(kit.Picture("bg2", "ui/panel/card_locked", 0, 0, CardWidth, CardHeight));
        var specialLockedFrame = notfind.Add(kit.Picture("bg3", "ui/panel/card_special", 0, 0, CardWidth, CardHeight));
        specialLockedFrame.SetActive(false);
        var shadow = notfind.Add(BirdPicture(kit, "shadow", 0, 34, CardPictureScale * 0.8f, Shadow));
        notfind.Add(kit.Picture("lock", "ui/icon/lock", 46, 66, 36, 36));
        // The hint lies over the faint shadow, clear of the rim, and ends where the name begins.
        var likesHint = notfind.Add(kit.Label("content1", "", 0, 0, 124, 80, 18, Look.Ink));
        var luckHint = notfind.Add(kit.Label("content2", "", 0, 0, 124, 80, 18, Look.Rose, outline: 1f));
        luckHint.SetActive(false);

        // A long name takes two lines under the experience bar, above the card's lip; every name of the grid at one size.
        var name = card.Add(kit.Label("name", "", 0, -60, 134, 36, 20, Look.Ink));
        name.Get<Text>().SizeGroup = new TextSizeGroup();
        card.AddComponent(new BirdCard
        {
            Button = card.Get<Button>(),
            NameText = name.Get<Text>(),
            Found = find,
            Picture = picture.Get<Image>(),
            LevelText = level.Get<Text>(),
            GoldText = gold.Get<Text>(),
            Experience = experience.Get<Slider>(),
            SpecialFrame = specialFrame,
            NotFound = notfind,
            Shadow = shadow.Get<Image>(),
            LockedFrame = lockedFrame,
            SpecialLockedFrame = specialLockedFrame,
            LikesHint = likesHint.Get<Text>(),
            LuckHint = luckHint.Get<Text>(),
        });
        card.SetActive(false);
        return card;
    }

    /// <summary>
    /// The detail card: the bird's name on the ribbon, its picture bobbing on a slowly turning glow,
    /// its level, gold and experience, and its description.
    /// </summary>
    public static Node Detail(LayoutKit kit)
    {
        var root = new Node("subbirdpopup") { Size = Canvas.SizeVector };
        var (panel, body) = kit.Dialog("subbirdpopuppanel", 600, 880);
        root.Add(panel);

        var ribbon = body.Add(kit.Picture("ribbon", "ui/panel/ribbon", 0, 410, 460, 124));
        var name = ribbon.Add(kit.Label("nametext", "", 0, 8, 320, 58, 40, Look.White, outline: 2.5f));
        var close = body.Add(kit.Button("closebtn", "ui/button/close", 260, 395, 80, 80));

        var glow = body.Add(kit.Picture("glow", "fx/glow", 0, 165, 380, 380, Look.Gold.WithAlpha(0.45f)));
        glow.AddComponent(new RotationTween { From = Vector3.Zero, To = new Vector3(0, 0, -360), Duration = 14f, Ambient = true, Mode = TweenMode.Loop });
        var sparkles = body.Add(new Node("openeff") { LocalPosition = new Vector3(0, 165, 0) });
        var burst = sparkles.AddComponent(new ParticleBurst
        {
            Sprite = kit.Sprite("fx/sparkle"),
            Count = 18,
            Lifetime = 0.9f,
            MinSpeed = 120,
            MaxSpeed = 320,
            Gravity = -200,
            StartScale = 0.7f,
            EndScale = 0.15f,
            Spin = 180,
            StartColor = Look.Gold,
            EndColor = Look.Gold.WithAlpha(0f),
        });
        var picture = body.Add(kit.Picture("birdpic", "unit/1", 0, 165, 256, 256));
        picture.AddComponent(new PositionTween { From = new Vector3(0, 160, 0), To = new Vector3(0, 176, 0), Duration = 1.2f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });

        var level = body.Add(kit.Label("lvtxt", "", -150, -10, 180, 48, 36, Look.Ink, TextAlign.MiddleLeft));
        body.Add(kit.Picture("coin", "ui/icon/coin", 90, -10, 44, 44));
        var gold = body.Add(kit.Label("buytxt", "", 170, -10, 110, 48, 34, Look.Gold, TextAlign.MiddleLeft, outline: 2f));
        var bar = body.Add(ExpBar(kit, 0, -62, 440, 30));

        body.Add(kit.Picture("textframe", "ui/panel/frame", 0, -250, 530, 300));
        var description = body.Add(kit.Label("contenttext", "", 0, -250, 490, 270, 30, Look.Ink));

        root.AddComponent(new BirdDetailDialog
        {
            DialogPanel = panel,
            NameText = name.Get<Text>(),
            StoryText = description.Get<Text>(),
            LevelText = level.Get<Text>(),
            GoldText = gold.Get<Text>(),
            ExpBar = bar.Get<Slider>(),
            Picture = picture.Get<Image>(),
            CloseButton = close.Get<Button>(),
            OpenEffect = burst,
        });
        return root;
    }

    /// <summary>
    /// The bird list for the birds' sub-panel: a scrolling column of rows, each with the bird's picture
    /// in a little frame, and its name, level, experience and gold (or its like hint while it is still to find).
    /// </summary>
    public static Node BirdList(LayoutKit kit)
    {
        var root = new Node("totalbirdpopup") { Size = new Vector2(ListWidth, ListHeight), LocalPosition = new Vector3(0, -5, 0), LocalScale = new Vector3(ListScale, ListScale, 1) };
        var view = root.Add(kit.Fill("scrollview", Color.Clear, 0, 0, ListWidth, ListHeight, blocksTouches: true));
        var content = view.Add(new Node("content")
        {
            Anchor = new Vector2(0, 1),
            Pivot = new Vector2(0, 1),
            Size = new Vector2(ListWidth, ListHeight),
        });
        view.AddComponent(new ScrollRect { Content = content });

        root.AddComponent(new BirdListDialog { ScrollContent = content, SlotTemplate = root.Add(Row(kit)) });
        return root;
    }

    static Node Row(LayoutKit kit)
    {
        var row = kit.Picture("slotpre", "ui/panel/card", 0, 0, RowWidth, RowHeight);
        row.Anchor = new Vector2(0, 1);
        row.Add(kit.Picture("iconframe", "ui/panel/frame", -235, 0, 112, 112));
        var picture = row.Add(BirdPicture(kit, "icon", -235, 2, RowPictureScale, Color.White));

        var find = row.Add(kit.Rect("find", 0, 0, RowWidth, RowHeight));
        var name = find.Add(kit.Label("name", "", -20, 24, 300, 48, 32, Look.Ink, TextAlign.MiddleLeft));
        var level = find.Add(kit.Label("lvtxt", "", -120, -26, 100, 36, 26, Look.Ink, TextAlign.MiddleLeft));
        var experience = find.Add(ExpBar(kit, 60, -26, 220, 22));
        find.Add(kit.Picture("coin", "ui/icon/coin", 200, 24, 40, 40));
        var gold = find.Add(kit.Label("buytxt", "+0", 250, 24, 70, 40, 28, Look.Gold, outline: 1.5f));

        var ready = row.Add(kit.Label("content1", "", 60, 0, 420, 96, 26, Look.Leaf));
        var waiting = row.Add(kit.Label("content2", "", 60, 0, 420, 60, 28, Look.Ink));
        row.AddComponent(new BirdRow
        {
            Picture = picture.Get<Image>(),
            Found = find,
            NameText = name.Get<Text>(),
            LevelText = level.Get<Text>(),
            GoldText = gold.Get<Text>(),
            Experience = experience.Get<Slider>(),
            ReadyHint = ready.Get<Text>(),
            WaitingHint = waiting.Get<Text>(),
        });
        row.SetActive(false);
        return row;
    }

    /// <summary>A bird's picture, shrunk to fit, that springs in to its size when the bird shows.</summary>
    static Node BirdPicture(LayoutKit kit, string name, float x, float y, float scale, Color color)
    {
        var picture = kit.Picture(name, "unit/1", x, y, 256, 256, color);
        picture.LocalScale = new Vector3(scale, scale, 1);
        picture.AddComponent(new ScaleTween { From = new Vector3(scale * 0.3f, scale * 0.3f, 1), To = new Vector3(scale, scale, 1), Ease = Ease.OutBack, Enabled = false });
        return picture;
    }

    /// <summary>The experience bar: its track, and the fill that stretches from the left as experience grows.</summary>
    static Node ExpBar(LayoutKit kit, float x, float y, float width, float height)
    {
        var track = kit.Picture("Slider", "ui/bar/track", x, y, width, height);
        var fill = track.Add(kit.Picture("fill", "ui/bar/fill", 0, 0, width, height));
        track.AddComponent(new Slider { Fill = fill.Get<Image>(), Interactable = false });
        return track;
    }
}
