using System.Numerics;
using Wrenlow.Dialogs;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform;
using Wrenlow.Ui;

namespace Wrenlow.House;

/// <summary>
/// A birdhouse picker in the tab panel: its panel (hidden until its tab opens it) with a scrolling
/// grid in a recessed frame and a small close button; and the two slot cards the grids are made of,
/// one for backgrounds and houses, one for birds.
/// </summary>
public static class HousePickerLayout
{
    const float ItemCard = 176, BirdCard = 136;

    /// <summary>The bird pictures are 256 pixels: this brings them onto a card.</summary>
    const float BirdPictureScale = 0.36f;

    /// <summary>A bird still to find shows as a faint shadow of itself.</summary>
    static readonly Color Shadow = new(0.29f, 0.2f, 0.15f, 0.35f);

    /// <summary>Puts the picker <paramref name="picker"/> makes of its parts into the tab panel, with its grid of
    /// <paramref name="card"/>s, on an object called <paramref name="name"/> (tests and scripts find the picker by it).</summary>
    public static T Build<T>(LayoutKit kit, Node tabPanel, string name, Node card, Vector2 grid, Func<RoomPicker.Parts, T> picker)
        where T : RoomPicker
    {
        var root = tabPanel.Add(new Node(name) { Size = new Vector2(grid.X + 40, grid.Y + 30), LocalPosition = new Vector3(0, -40, 0) });
        var panel = root.Add(kit.Rect("panel", 0, 0, grid.X + 40, grid.Y + 30));
        var frame = panel.Add(kit.Picture("frame", "ui/panel/frame", 0, 0, grid.X + 20, grid.Y + 20));
        var view = frame.Add(kit.Fill("scrollview", Color.Clear, 0, 0, grid.X, grid.Y, blocksTouches: true));
        view.AddComponent(new RectMask());
        var content = view.Add(new Node("content") { Anchor = new Vector2(0, 1), Pivot = new Vector2(0, 1), Size = grid });
        view.AddComponent(new ScrollRect { Content = content });
        var close = panel.Add(kit.Button("closebtn", "ui/button/close", grid.X / 2 + 4, grid.Y / 2 + 4, 60, 60));
        panel.SetActive(false);
        var template = root.Add(card);
        return root.AddComponent(picker(new RoomPicker.Parts(panel, content, template, close.Get<Button>())));
    }

    /// <summary>
    /// A background's or a house's card: the owned side with the picture, the tick of the room's choice
    /// and, for the rare ones, a golden backdrop and a star; the locked side; and the remove mark of the
    /// house picker's first card.
    /// </summary>
    public static Node ItemSlot(LayoutKit kit)
    {
        var card = SlotCard(kit, ItemCard);
        var find = card.Add(kit.Rect("find", 0, 0, ItemCard, ItemCard));
        var rareBackdrop = find.Add(kit.Picture("bg4", "ui/panel/card_special", 0, 0, ItemCard, ItemCard));
        rareBackdrop.SetActive(false);
        var icon = find.Add(kit.Picture("icon", "nest/smalbg/1", 0, 0, ItemCard - 30, ItemCard - 30));
        icon.Get<Image>().PreserveAspect = true;
        var rareBadge = find.Add(kit.Picture("special", "ui/icon/star", -ItemCard / 2 + 24, ItemCard / 2 - 24, 42, 42));
        rareBadge.SetActive(false);
        var check = find.Add(kit.Picture("check", "ui/button/check", ItemCard / 2 - 28, -ItemCard / 2 + 28, 56, 56));
        check.SetActive(false);

        var locked = LockedSide(kit, card, ItemCard);
        locked.Side.Add(kit.Picture("lock", "ui/icon/lock", 0, 0, 64, 64));

        var remove = card.Add(kit.Picture("del", "ui/icon/trash", 0, 0, 96, 96));
        remove.SetActive(false);
        var slot = card.AddComponent(Parts(card, find, icon, rareBackdrop, rareBadge, locked));
        (slot.Check, slot.Remove) = (check, remove);
        return card;
    }

    /// <summary>A bird's card: the collected side with the bird springing in and its level; the side still to find with its shadow.</summary>
    public static Node BirdSlot(LayoutKit kit)
    {
        var card = SlotCard(kit, BirdCard);
        var find = card.Add(kit.Rect("find", 0, 0, BirdCard, BirdCard));
        var rareBackdrop = find.Add(kit.Picture("bg4", "ui/panel/card_special", 0, 0, BirdCard, BirdCard));
        rareBackdrop.SetActive(false);
        var icon = find.Add(BirdPicture(kit, "icon", 0, 22, Color.White, springs: true));
        var rareBadge = find.Add(kit.Picture("special", "ui/icon/star", -BirdCard / 2 + 20, BirdCard / 2 - 20, 34, 34));
        rareBadge.SetActive(false);
        // Above the card's lip and inside its sides, larger text too.
        var level = find.Add(kit.Label("lvtxt", "", 0, -BirdCard / 2 + 35, BirdCard - 30, 22, 20, Look.Ink, outline: 0));

        var locked = LockedSide(kit, card, BirdCard);
        locked.Side.Add(BirdPicture(kit, "shadow", 0, 10, Shadow, springs: false));
        locked.Side.Add(kit.Picture("lock", "ui/icon/lock", BirdCard / 2 - 24, BirdCard / 2 - 24, 34, 34));
        card.AddComponent(Parts(card, find, icon, rareBackdrop, rareBadge, locked)).Level = level.Get<Text>();
        return card;
    }

    /// <summary>The card every slot is: a button that hangs from the grid's top left corner.</summary>
    static Node SlotCard(LayoutKit kit, float size)
    {
        var card = kit.Button("slotpre", "ui/panel/card", 0, 0, size, size);
        card.Anchor = new Vector2(0, 1);
        card.SetActive(false);
        return card;
    }

    /// <summary>The parts every card names, whatever it shows.</summary>
    static PickerSlot Parts(Node card, Node owned, Node picture, Node rareBackdrop, Node rareBadge, (Node Side, Node Plain, Node Rare) locked) => new()
    {
        Button = card.Get<Button>(),
        Owned = owned,
        Locked = locked.Side,
        Picture = picture.Get<Image>(),
        RareBackdrop = rareBackdrop,
        RareBadge = rareBadge,
        LockedPlain = locked.Plain,
        LockedRare = locked.Rare,
    };

    /// <summary>The side of a card still to get: its plain card, and the golden one a rare item shows instead.</summary>
    static (Node Side, Node Plain, Node Rare) LockedSide(LayoutKit kit, Node card, float size)
    {
        var notfind = card.Add(kit.Rect("notfind", 0, 0, size, size));
        var plain = notfind.Add(kit.Picture("bg2", "ui/panel/card_locked", 0, 0, size, size));
        var rare = notfind.Add(kit.Picture("bg3", "ui/panel/card_special", 0, 0, size, size, new Color(0.8f, 0.8f, 0.8f)));
        rare.SetActive(false);
        return (notfind, plain, rare);
    }

    static Node BirdPicture(LayoutKit kit, string name, float x, float y, Color color, bool springs)
    {
        var picture = kit.Picture(name, "unit/1", x, y, 256, 256, color);
        picture.LocalScale = new Vector3(BirdPictureScale, BirdPictureScale, 1);
        if (springs)
            picture.AddComponent(new ScaleTween
            {
                From = new Vector3(BirdPictureScale * 0.3f, BirdPictureScale * 0.3f, 1),
                To = new Vector3(BirdPictureScale, BirdPictureScale, 1),
                Ease = Ease.OutBack,
                Enabled = false,
            });
        return picture;
    }
}
