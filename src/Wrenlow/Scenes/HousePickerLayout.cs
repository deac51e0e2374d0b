using System.Numerics;
using Wrenlow.Platform;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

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

    /// <summary>Puts <paramref name="picker"/> into the tab panel with its grid, on an object called <paramref name="name"/>
    /// (tests and scripts find the picker by it); returns the panel its tab shows.</summary>
    public static Node Build(Node tabPanel, string name, RoomPicker picker, Node slot, Vector2 grid)
    {
        var root = tabPanel.Add(new Node(name) { Size = new Vector2(grid.X + 40, grid.Y + 30), LocalPosition = new Vector3(0, -40, 0) });
        root.AddComponent(picker);
        var panel = root.Add(Ui.Rect("panel", 0, 0, grid.X + 40, grid.Y + 30));
        var frame = panel.Add(Ui.Picture("frame", "ui/panel/frame", 0, 0, grid.X + 20, grid.Y + 20));
        var view = frame.Add(Ui.Fill("scrollview", Color.Clear, 0, 0, grid.X, grid.Y, blocksTouches: true));
        view.AddComponent(new RectMask());
        var content = view.Add(new Node("content") { Anchor = new Vector2(0, 1), Pivot = new Vector2(0, 1), Size = grid });
        view.AddComponent(new ScrollRect { Content = content });
        var close = panel.Add(Ui.Button("closebtn", "ui/button/close", grid.X / 2 + 4, grid.Y / 2 + 4, 60, 60));
        panel.SetActive(false);

        picker.DialogPanel = panel;
        picker.ScrollContent = content;
        picker.SlotTemplate = root.Add(slot);
        picker.Buttons = [close.Get<Button>()];
        return panel;
    }

    /// <summary>
    /// A background's or a house's card: the owned side with the picture, the tick of the room's choice
    /// and, for the rare ones, a golden backdrop and a star; the locked side; and the remove mark of the
    /// house picker's first card.
    /// </summary>
    public static Node ItemSlot()
    {
        var card = SlotCard(ItemCard);
        var find = card.Add(Ui.Rect("find", 0, 0, ItemCard, ItemCard));
        find.Add(Ui.Picture("bg4", "ui/panel/card_special", 0, 0, ItemCard, ItemCard)).SetActive(false);
        var icon = find.Add(Ui.Picture("icon", "nest/smalbg/1", 0, 0, ItemCard - 30, ItemCard - 30));
        icon.Get<Image>().PreserveAspect = true;
        find.Add(Ui.Picture("special", "ui/icon/star", -ItemCard / 2 + 24, ItemCard / 2 - 24, 42, 42)).SetActive(false);
        find.Add(Ui.Picture("check", "ui/button/check", ItemCard / 2 - 28, -ItemCard / 2 + 28, 56, 56)).SetActive(false);

        var notfind = card.Add(Ui.Rect("notfind", 0, 0, ItemCard, ItemCard));
        notfind.Add(Ui.Picture("bg2", "ui/panel/card_locked", 0, 0, ItemCard, ItemCard));
        notfind.Add(Ui.Picture("bg3", "ui/panel/card_special", 0, 0, ItemCard, ItemCard, new Color(0.8f, 0.8f, 0.8f))).SetActive(false);
        notfind.Add(Ui.Picture("lock", "ui/icon/lock", 0, 0, 64, 64));

        card.Add(Ui.Picture("del", "ui/icon/trash", 0, 0, 96, 96)).SetActive(false);
        return card;
    }

    /// <summary>A bird's card: the collected side with the bird springing in and its level; the side still to find with its shadow.</summary>
    public static Node BirdSlot()
    {
        var card = SlotCard(BirdCard);
        var find = card.Add(Ui.Rect("find", 0, 0, BirdCard, BirdCard));
        find.Add(Ui.Picture("bg4", "ui/panel/card_special", 0, 0, BirdCard, BirdCard)).SetActive(false);
        find.Add(BirdPicture("icon", 0, 22, Color.White, springs: true));
        find.Add(Ui.Picture("special", "ui/icon/star", -BirdCard / 2 + 20, BirdCard / 2 - 20, 34, 34)).SetActive(false);
        // Above the card's lip and inside its sides, larger text too.
        find.Add(Ui.Label("lvtxt", "", 0, -BirdCard / 2 + 35, BirdCard - 30, 22, 20, Look.Ink, outline: 0));

        var notfind = card.Add(Ui.Rect("notfind", 0, 0, BirdCard, BirdCard));
        notfind.Add(Ui.Picture("bg2", "ui/panel/card_locked", 0, 0, BirdCard, BirdCard));
        notfind.Add(Ui.Picture("bg3", "ui/panel/card_special", 0, 0, BirdCard, BirdCard, new Color(0.8f, 0.8f, 0.8f))).SetActive(false);
        notfind.Add(BirdPicture("shadow", 0, 10, Shadow, springs: false));
        notfind.Add(Ui.Picture("lock", "ui/icon/lock", BirdCard / 2 - 24, BirdCard / 2 - 24, 34, 34));
        return card;
    }

    /// <summary>The card every slot is: a button that hangs from the grid's top left corner.</summary>
    static Node SlotCard(float size)
    {
        var card = Ui.Button("slotpre", "ui/panel/card", 0, 0, size, size);
        card.Anchor = new Vector2(0, 1);
        card.SetActive(false);
        return card;
    }

    static Node BirdPicture(string name, float x, float y, Color color, bool springs)
    {
        var picture = Ui.Picture(name, "unit/1", x, y, 256, 256, color);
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
