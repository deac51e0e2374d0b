using System.Numerics;
using Wrenlow.Platform;
using Wrenlow.Platform.Animation;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>
/// The pieces the shop lists of the garden are built from: the tall paper panel with its ribbon,
/// the scrolling list in its recessed frame, and the row card with the item's picture, name,
/// likes and buy button. The two catalogue layouts put these together.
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

    /// <summary>The panel: a dim overlay and the paper body (hidden until opened).</summary>
    public static (Node Panel, Node Body) Panel(string name) => Ui.Dialog(name, BodyWidth, BodyHeight, -10);

    /// <summary>The ribbon with the title (its text is returned) and the close button across the panel's top.</summary>
    public static (Text Title, Button Close) Header(Node body, string icon)
    {
        var ribbon = body.Add(Ui.Picture("ribbon", "ui/panel/ribbon", 0, BodyHeight / 2 - 20, 500, 126));
        ribbon.Add(Ui.Picture("ribbonicon", icon, -175, 10, 78, 78));
        var title = ribbon.Add(Ui.Label("titletext", "", 25, 8, 280, 58, 40, Look.White, outline: 2.5f));
        var close = body.Add(Ui.Button("closebtn", "ui/button/close", BodyWidth / 2 - 40, BodyHeight / 2 - 45, 84, 84));
        return (title.Get<Text>(), close.Get<Button>());
    }

    /// <summary>
    /// The recessed frame with the scrolling list inside (drag it or turn the wheel over it); returns the
    /// frame, which shows and hides with the dialog, and the list's content, which the rows go into.
    /// </summary>
    public static (Node Frame, Node Content) List(Node body, string name)
    {
        var frame = body.Add(Ui.Picture(name, "ui/panel/frame", 0, -45, ListWidth + 20, ListHeight + 20));
        var view = frame.Add(Ui.Fill("scrollview", Color.Clear, 0, 0, ListWidth, ListHeight, blocksTouches: true));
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
    public static ParticleBurst RowBurst(Node body)
    {
        var node = body.Add(new Node("roweff"));
        return node.AddComponent(new ParticleBurst
        {
            Sprite = Engine.Current.Resources.LoadSprite("fx/star"),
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

    /// <summary>The row template (hidden; the dialog copies it once per item).</summary>
    public static Node Row(RowKind kind)
    {
        var row = Ui.Picture("slotpre", "ui/panel/card", 0, 0, RowWidth, RowHeight);
        // Rows are placed from the list's top left corner, where the list hangs from.
        row.Anchor = new Vector2(0, 1);
        row.GetComponent<Image>()!.RaycastTarget = true;
        var house = kind != RowKind.Background;
        if (kind == RowKind.Background)
            row.Add(Ui.Picture("bg2", "ui/panel/card_special", 0, 0, RowWidth, RowHeight)).SetActive(false);

        row.Add(Ui.Picture("iconframe", "ui/panel/frame", -215, 0, 156, 156));
        var icon = row.Add(house ? Ui.Rect("icon", -215, 2, 150, 150) : Ui.Picture("icon", "nest/smalbg/1", -215, 0, 136, 136));
        icon.AddComponent(new ScaleTween { From = new Vector3(1.25f, 1.25f, 1), To = Vector3.One, Duration = 0.4f, Ease = Ease.OutBack, Enabled = false });
        if (house)
        {
            var spine = icon.Add(new Node("house"));
            spine.AddComponent(new SkeletonAnimation { AnimationName = "idle", Loop = true });
            spine.AddComponent(new HouseFit { Box = new Vector2(HouseBox, HouseBox) });
        }

        var name = row.Add(Ui.Label("name", "", -20, house ? 36 : 0, 216, house ? 60 : 110, 34, Look.Ink, TextAlign.MiddleLeft));
        // One size for every name of the list, the size the longest fits at.
        name.Get<Text>().SizeGroup = new TextSizeGroup();
        if (house)
        {
            row.Add(Ui.Picture("likeicon", "ui/icon/like", -108, -34, 44, 44));
            row.Add(Ui.Label("liketxt", "", 10, -34, 160, 48, 30, Look.Rose, TextAlign.MiddleLeft, outline: 1.5f));
        }

        var button = row.Add(Ui.Button("buybtn", "ui/button/green", 200, 0, 206, 116));
        if (kind == RowKind.HouseForGoldOrGems)
        {
            button.Add(Ui.Picture("buyicon", "ui/icon/coin", -64, 4, 52, 52));
            button.Add(Ui.Picture("buyicon2", "ui/icon/cash", -64, 4, 52, 52));
            button.Add(PriceLabel(button.Size.X));
        }
        else
        {
            var badge = button.Add(Ui.Rect("buyicon", 0, 0, button.Size.X, button.Size.Y));
            badge.Add(Ui.Picture("currency", kind == RowKind.Background ? "ui/icon/cash" : "ui/icon/coin", -64, 4, 52, 52));
            badge.Add(PriceLabel(button.Size.X));
        }
        button.Add(Ui.Label("statetxt", "", 0, 4, button.Size.X - 24, 80, 32, Look.White, outline: 2.5f)).SetActive(false);
        // The button picture a special scene's row takes, kept out of sight on the template.
        if (kind == RowKind.Background)
            row.Add(Ui.Picture("bt2img", "ui/button/pink", 0, 0, 10, 10)).SetActive(false);
        row.SetActive(false);
        return row;
    }

    static Node PriceLabel(float buttonWidth) =>
        Ui.Label("buytxt", "", 24, 4, buttonWidth - 82, 60, 34, Look.White, outline: 2.5f);
}
