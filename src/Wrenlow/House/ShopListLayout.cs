using System.Numerics;
using Wrenlow.Garden;
using Wrenlow.Platform.Animation;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Platform;
using Wrenlow.Ui;

namespace Wrenlow.House;

/// <summary>
/// The shop lists of the garden: the house and the background catalogue, each a dialog (the tall paper panel
/// with its ribbon, the scrolling list in its recessed frame) the garden adds to its canvas, and the row card with
/// the item's picture, name, likes and buy button that every shop list is made of.
/// </summary>
public static class ShopListLayout
{
    /// <summary>The list's rows hang from its top left corner, this wide.</summary>
    const float ListWidth = 650;

    const float BodyWidth = 690, BodyHeight = 1140, ListHeight = 990;
    const float RowWidth = 630, RowHeight = 178;

    /// <summary>The square a live house is fitted into, inside its picture frame.</summary>
    const float HouseBox = 128;

    /// <summary>What a row holds besides its card, name and buy button.</summary>
    public enum RowKind
    {
        /// <summary>A background's small picture; the price in a badge on the button; a golden card for specials.</summary>
        Background,

        /// <summary>A live house and its likes; a gold badge and a gem badge beside the price, one shown by the house's money.</summary>
        HouseForGoldOrGems,

        /// <summary>A live house and its likes; the price in one gold badge on the button.</summary>
        HouseForGold,
    }

    /// <summary>The garden's house catalogue "totalhousepopup2": the twenty houses alive on their rows with their likes and their gold or gem price.</summary>
    public static Node Houses(LayoutKit kit, GardenScreen garden) =>
        Dialog(kit, garden, ShopCatalogue.Houses, new("totalhousepopup2", "housepopuppanel", "housepopup", "ui/icon/house"), RowKind.HouseForGoldOrGems);

    /// <summary>
    /// The garden's background catalogue "totalbgpopup": the thirty backgrounds, each row with the scene's small picture,
    /// its name and its gem price (owned ones say so, with the page that wears them).
    /// </summary>
    public static Node Backgrounds(LayoutKit kit, GardenScreen garden) =>
        Dialog(kit, garden, ShopCatalogue.Backgrounds, new("totalbgpopup", "bgpopuppanel", "bgpopup", "ui/icon/background"), RowKind.Background);

    /// <summary>The object names of a catalogue dialog's parts, and its ribbon's picture.</summary>
    readonly record struct DialogNames(string Root, string Panel, string List, string RibbonIcon);

    /// <summary>
    /// A catalogue dialog over the whole canvas, hidden until opened: the panel with its ribbon, title and close
    /// button, the list of <paramref name="catalogue"/>'s items in rows of <paramref name="rows"/>, and the stars
    /// that fly off a row. The dialog dresses the garden's pages with what the save set on them.
    /// </summary>
    static Node Dialog(LayoutKit kit, GardenScreen garden, ShopCatalogue catalogue, DialogNames names, RowKind rows)
    {
        var root = new Node(names.Root) { Size = Canvas.SizeVector };
        var (panel, body) = Panel(kit, names.Panel);
        root.Add(panel);
        var (title, close) = Header(kit, body, names.RibbonIcon);
        var (frame, content) = List(kit, body, names.List);
        var effect = RowBurst(kit, body);
        var template = root.Add(Row(kit, rows));
        root.AddComponent(new ShopDialog(new(catalogue, garden, panel, content, template, effect))
        {
            Title = title,
            CloseButton = close,
            ListFrame = frame,
        });
        return root;
    }

    /// <summary>The panel: a dim overlay and the paper body (hidden until opened).</summary>
    public static (Node Panel, Node Body) Panel(LayoutKit kit, string name) => kit.Dialog(name, BodyWidth, BodyHeight, -10);

    /// <summary>The ribbon with the title (its text is returned) and the close button across the panel's top.</summary>
    public static (Text Title, Button Close) Header(LayoutKit kit, Node body, string icon)
    {
        var ribbon = body.Add(kit.Picture("ribbon", "ui/panel/ribbon", 0, BodyHeight / 2 - 20, 500, 126));
        ribbon.Add(kit.Picture("ribbonicon", icon, -175, 10, 78, 78));
        var title = ribbon.Add(kit.Label("titletext", "", 25, 8, 280, 58, 40, Look.White, outline: 2.5f));
        var close = body.Add(kit.Button("closebtn", "ui/button/close", BodyWidth / 2 - 40, BodyHeight / 2 - 45, 84, 84));
        return (title.Get<Text>(), close.Get<Button>());
    }

    /// <summary>
    /// The recessed frame with the scrolling list inside (drag it or turn the wheel over it); returns the
    /// frame, which shows and hides with the dialog, and the list's content, which the rows go into.
    /// </summary>
    public static (Node Frame, Node Content) List(LayoutKit kit, Node body, string name)
    {
        var frame = body.Add(kit.Picture(name, "ui/panel/frame", 0, -45, ListWidth + 20, ListHeight + 20));
        var view = frame.Add(kit.Fill("scrollview", Color.Clear, 0, 0, ListWidth, ListHeight, blocksTouches: true));
        var content = view.Add(new Node("content")
        {
            Anchor = new Vector2(0, 1),
            Pivot = new Vector2(0, 1),
            Size = new Vector2(ListWidth, ListHeight),
        });
        view.AddComponent(new ScrollRect { Content = content });
        return (frame, content);
    }

    /// <summary>Stars that fly off a row when its item is bought or set on a page.</summary>
    public static ParticleBurst RowBurst(LayoutKit kit, Node body)
    {
        var node = body.Add(new Node("roweff"));
        return node.AddComponent(new ParticleBurst
        {
            Sprite = kit.Sprite("fx/star"),
            Count = 16,
            Lifetime = 0.8f,
            MinSpeed = 140,
            MaxSpeed = 340,
            Gravity = -320,
            StartScale = 0.75f,
            EndScale = 0.2f,
            Spin = 240,
            EndColor = Look.Gold.WithAlpha(0f),
        });
    }

    /// <summary>The row template (hidden; the list copies it once per item), with its parts named on it.</summary>
    public static Node Row(LayoutKit kit, RowKind kind)
    {
        var row = kit.Picture("slotpre", "ui/panel/card", 0, 0, RowWidth, RowHeight);
        // Rows are placed from the list's top left corner, where the list hangs from.
        row.Anchor = new Vector2(0, 1);
        row.GetComponent<Image>()!.RaycastTarget = true;
        var house = kind != RowKind.Background;
        var specialCard = house ? null : row.Add(kit.Picture("bg2", "ui/panel/card_special", 0, 0, RowWidth, RowHeight));
        specialCard?.SetActive(false);

        row.Add(kit.Picture("iconframe", "ui/panel/frame", -215, 0, 156, 156));
        var icon = row.Add(house ? kit.Rect("icon", -215, 2, 150, 150) : kit.Picture("icon", "nest/smalbg/1", -215, 0, 136, 136));
        icon.AddComponent(new ScaleTween { From = new Vector3(1.25f, 1.25f, 1), To = Vector3.One, Duration = 0.4f, Ease = Ease.OutBack, Enabled = false });
        SkeletonAnimation? spine = null;
        if (house)
        {
            var alive = icon.Add(new Node("house"));
            spine = alive.AddComponent(new SkeletonAnimation { AnimationName = "idle", Loop = true });
            alive.AddComponent(new HouseFit { Box = new Vector2(HouseBox, HouseBox) });
        }

        var name = row.Add(kit.Label("name", "", -20, house ? 36 : 0, 216, house ? 60 : 110, 34, Look.Ink, TextAlign.MiddleLeft));
        // One size for every name of the list, the size the longest fits at.
        name.Get<Text>().SizeGroup = new TextSizeGroup();
        Text? likes = null;
        if (house)
        {
            row.Add(kit.Picture("likeicon", "ui/icon/like", -108, -34, 44, 44));
            likes = row.Add(kit.Label("liketxt", "", 10, -34, 160, 48, 30, Look.Rose, TextAlign.MiddleLeft, outline: 1.5f)).Get<Text>();
        }

        var button = row.Add(kit.Button("buybtn", "ui/button/green", 200, 0, 206, 116));
        Node? goldBadge = null, gemBadge = null;
        Node price, priceTag;
        if (kind == RowKind.HouseForGoldOrGems)
        {
            goldBadge = button.Add(kit.Picture("buyicon", "ui/icon/coin", -64, 4, 52, 52));
            gemBadge = button.Add(kit.Picture("buyicon2", "ui/icon/cash", -64, 4, 52, 52));
            price = priceTag = button.Add(PriceLabel(kit, button.Size.X));
        }
        else
        {
            priceTag = button.Add(kit.Rect("buyicon", 0, 0, button.Size.X, button.Size.Y));
            priceTag.Add(kit.Picture("currency", kind == RowKind.Background ? "ui/icon/cash" : "ui/icon/coin", -64, 4, 52, 52));
            price = priceTag.Add(PriceLabel(kit, button.Size.X));
        }
        var state = button.Add(kit.Label("statetxt", "", 0, 4, button.Size.X - 24, 80, 32, Look.White, outline: 2.5f));
        state.SetActive(false);
        // The button picture a special scene's row takes, kept out of sight on the template.
        var specialButton = house ? null : row.Add(kit.Picture("bt2img", "ui/button/pink", 0, 0, 10, 10));
        specialButton?.SetActive(false);
        row.AddComponent(new ShopRow
        {
            Icon = icon,
            Picture = house ? null : icon.Get<Image>(),
            House = spine,
            ItemName = name.Get<Text>(),
            Likes = likes,
            Button = button.Get<Button>(),
            Price = price.Get<Text>(),
            PriceTag = priceTag,
            GoldBadge = goldBadge,
            GemBadge = gemBadge,
            State = state.Get<Text>(),
            SpecialCard = specialCard,
            SpecialButton = specialButton?.Get<Image>(),
        });
        row.SetActive(false);
        return row;
    }

    static Node PriceLabel(LayoutKit kit, float buttonWidth) =>
        kit.Label("buytxt", "", 24, 4, buttonWidth - 82, 60, 34, Look.White, outline: 2.5f);
}
