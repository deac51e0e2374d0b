using System.Globalization;
using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>
/// The bird collection: a scrolling grid of all ninety species, three to a row. A collected bird shows
/// its picture, level, experience toward the next level and the gold it brings; one still to find shows
/// a locked card with the likes it waits for, or, for the rare birds of the AR hunt, a hint that nobody
/// knows when they come. Tapping a collected bird opens its detail card.
/// </summary>
public sealed class BirdCollectionDialog : Screen
{
    const int Species = 90;
    const int Columns = 3;
    const float ColumnStep = 170, RowStep = 210;
    const float FirstColumnX = 155, FirstRowY = -105;

    /// <summary>As many slots as fit in view before the grid needs to scroll.</summary>
    const int SlotsInView = 17;

    /// <summary>A little room below the last row, so it does not stick to the list's edge.</summary>
    const float GridBottomRoom = 20;

    const int TitleWord = 7, LikesNeededWord = 8;
    const int ReadyMessage = 6, RareBirdMessage = 17, ArHuntBirdMessage = 31;

    /// <summary>Range of each collected bird's pop-in time; every slot draws its own, so the grid does not appear all in one beat.</summary>
    const float PopInShortest = 0.3f, PopInLongest = 0.5f;

    /// <summary>The grid's frame, shown while the collection is open.</summary>
    public Node? BirdPanel;

    static GameState Game => Singleton<GameState>.Instance;

    protected override void Start()
    {
        base.Start();
        SlotCount = Species;
        MakeRoomForSlotButtons(Species);
        FillList();
        OnReset();
    }

    protected override void SetLanguage() => Texts[0]!.Content = Word(TitleWord);

    /// <summary>Makes one slot per species, named after it, in rows of three down the grid.</summary>
    public void FillList()
    {
        if (SlotCount > SlotsInView && ScrollContent != null)
            ScrollContent.Size = ScrollContent.Size with { Y = ((SlotCount - 1) / Columns + 1) * RowStep + GridBottomRoom };
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = CreateSlot(Number(i));
            var bird = Game.Birds[i];
            foreach (var path in (string[])["name", "notfind/content1", "notfind/content2"])
                slot.FindChild(path)!.Get<Text>().Font = LanguageFont;
            slot.FindChild("name")!.Get<Text>().Content = bird.Name;
            ShowPicture(slot.FindChild("find/icon")!.Get<Image>(), i);
            if (slot.FindChild("notfind/shadow")?.GetComponent<Image>() is { } shadow) ShowPicture(shadow, i);
            slot.LocalPosition = new Vector3(ColumnStep * (i % Columns) + FirstColumnX, -RowStep * (i / Columns) + FirstRowY, 0);
        }
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        // A flick just before closing would otherwise glide on from the top once the grid shows again.
        ScrollContent?.Parent?.GetComponent<ScrollRect>()?.ScrollToStart();
        BirdPanel?.SetActive(true);
        OnReset();
    }

    public override void CloseDialog(int state)
    {
        if (IsTouchLocked) return;
        base.CloseDialog(state);
        BirdPanel?.SetActive(false);
    }

    public override void OnReset()
    {
        if (ScrollContent == null) return;
        var slots = ScrollContent.Children;
        for (var i = 0; i < slots.Count && i < Game.Birds.Count; i++)
            ShowSlot(slots[i], Game.Birds[i], FromArHuntOnly(i));
    }

    /// <summary>The birds after both gardens' come only from the AR hunt, never from an egg, whatever the likes.</summary>
    static bool FromArHuntOnly(int bird) => bird >= 2 * GameState.PageBirdTotal;

    void ShowSlot(Node slot, BirdData bird, bool fromArHunt)
    {
        var find = slot.FindChild("find")!;
        var notfind = slot.FindChild("notfind")!;
        find.FindChild("buytxt")!.Get<Text>().Content = PlayerNumber.Gain(bird.Price);
        find.FindChild("lvtxt")!.Get<Text>().Content = LevelLabel(bird);
        find.FindChild("Slider")!.Get<Slider>().SetValueWithoutNotify(ExpProgress(bird));
        if (bird.IsOpen)
        {
            find.FindChild("bg4")!.SetActive(bird.IsSpecial != 0);
            notfind.SetActive(false);
            find.SetActive(true);
            PopIn(find.FindChild("icon")!);
            return;
        }
        notfind.SetActive(true);
        find.SetActive(false);
        var ready = notfind.FindChild("content1")!;
        var rare = notfind.FindChild("content2")!;
        ready.SetActive(false);
        rare.SetActive(false);
        var special = bird.IsSpecial != 0;
        notfind.FindChild("bg2")!.SetActive(!special);
        notfind.FindChild("bg3")!.SetActive(special);
        if (special || fromArHunt)
        {
            // A rare one says it comes by luck, a hunt bird where it is found: none of them promises an egg.
            rare.SetActive(true);
            rare.Get<Text>().Content = Message(fromArHunt ? ArHuntBirdMessage : RareBirdMessage);
            return;
        }
        ready.SetActive(true);
        ready.Get<Text>().Content = Game.Likes >= bird.LikesNeeded
            ? Message(ReadyMessage)
            : Word(LikesNeededWord) + " : " + PlayerNumber.Of(bird.LikesNeeded);
    }

    protected override void OnButton(string btnname, string tagname)
    {
        if (btnname == "closebtn")
        {
            CloseDialog(0);
            return;
        }
        if (!int.TryParse(btnname, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n >= Game.Birds.Count) return;
        if (!Game.Birds[n].IsOpen)
        {
            // A bird still to find has no page to open yet.
            SayNo(ScrollContent?.FindChild(btnname));
            return;
        }
        Game.SelectedBird = n;
        Engine.FindComponent<Screen>("subbirdpopup")?.OpenDialog();
    }

    // ---- what the bird book's pages share ----

    /// <summary>The picture of species <paramref name="index"/>, at its own size.</summary>
    internal static void ShowPicture(Image image, int index)
    {
        image.Sprite = image.Node.Engine!.Resources.LoadSprite("unit/" + Number(index + 1));
        image.SetNativeSize();
    }

    const int LevelWord = 35;

    /// <summary>The level in words, as players count it: from 1 ("Level 3").</summary>
    internal static string LevelLabel(BirdData bird) => Word(LevelWord) + " " + Number(bird.Level + 1);

    /// <summary>How far the bird is along to its next level: a level takes twice its number in experience.</summary>
    internal static float ExpProgress(BirdData bird) => bird.Experience / ((bird.Level + 1) * 2f);

    /// <summary>The picture springs in again, a little faster or slower than its neighbours.</summary>
    internal static void PopIn(Node icon)
    {
        if (icon.GetComponent<ScaleTween>() is not { } tween) return;
        tween.Duration = icon.Engine!.Looks.Range(PopInShortest, PopInLongest);
        tween.Enabled = true;
        tween.Restart();
    }

    internal static string Word(int index) => index < Game.Words.Count ? Game.Words[index] : "";

    internal static string Message(int index) => index < Game.Messages.Count ? Game.Messages[index] : "";

    internal static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

}
