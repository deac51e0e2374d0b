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
public sealed class totalbirdpopup2 : baseui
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
    const int ReadyMessage = 6, RareBirdMessage = 17;

    /// <summary>Range of each collected bird's pop-in time; every slot draws its own, so the grid does not appear all in one beat.</summary>
    const float PopInShortest = 0.3f, PopInLongest = 0.5f;

    /// <summary>The grid's frame, shown while the collection is open.</summary>
    public Node? birdpopup;

    static globalsingleton Game => Singleton<globalsingleton>.Instance;

    protected override void Start()
    {
        base.Start();
        slotcount = Species;
        CreateButtonInit(Species);
        SetCreateScrollview();
        OnReset();
    }

    protected override void SetLanguage() => texts[0]!.Content = Word(TitleWord);

    /// <summary>Makes one slot per species, named after it, in rows of three down the grid.</summary>
    public void SetCreateScrollview()
    {
        if (slotcount > SlotsInView && scrollcontent != null)
            scrollcontent.Size = scrollcontent.Size with { Y = ((slotcount - 1) / Columns + 1) * RowStep + GridBottomRoom };
        for (var i = 0; i < slotcount; i++)
        {
            var slot = CreateSlot(Number(i));
            var bird = Game.defaultbird[i];
            foreach (var path in (string[])["name", "notfind/content1", "notfind/content2"])
                slot.FindChild(path)!.Get<Text>().Font = languefont;
            slot.FindChild("name")!.Get<Text>().Content = bird.name;
            ShowPicture(slot.FindChild("find/icon")!.Get<Image>(), i);
            if (slot.FindChild("notfind/shadow")?.GetComponent<Image>() is { } shadow) ShowPicture(shadow, i);
            slot.LocalPosition = new Vector3(ColumnStep * (i % Columns) + FirstColumnX, -RowStep * (i / Columns) + FirstRowY, 0);
        }
    }

    public override void SetOpenPopUp()
    {
        base.SetOpenPopUp();
        // A flick just before closing would otherwise glide on from the top once the grid shows again.
        scrollcontent?.Parent?.GetComponent<ScrollRect>()?.ScrollToStart();
        birdpopup?.SetActive(true);
        OnReset();
    }

    public override void SetClosePopUp(int state)
    {
        if (IsTouchLocked) return;
        base.SetClosePopUp(state);
        birdpopup?.SetActive(false);
    }

    public override void OnReset()
    {
        if (scrollcontent == null) return;
        var slots = scrollcontent.Children;
        for (var i = 0; i < slots.Count && i < Game.defaultbird.Count; i++)
            ShowSlot(slots[i], Game.defaultbird[i]);
    }

    void ShowSlot(Node slot, birddata bird)
    {
        var find = slot.FindChild("find")!;
        var notfind = slot.FindChild("notfind")!;
        find.FindChild("buytxt")!.Get<Text>().Content = "+" + Grouped(bird.nowperbuy);
        find.FindChild("lvtxt")!.Get<Text>().Content = LevelLabel(bird);
        find.FindChild("Slider")!.Get<Slider>().SetValueWithoutNotify(ExpProgress(bird));
        if (bird.isopen)
        {
            find.FindChild("bg4")!.SetActive(bird.isspecial != 0);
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
        var special = bird.isspecial != 0;
        notfind.FindChild("bg2")!.SetActive(!special);
        notfind.FindChild("bg3")!.SetActive(special);
        if (special)
        {
            rare.SetActive(true);
            rare.Get<Text>().Content = Message(RareBirdMessage);
            return;
        }
        ready.SetActive(true);
        ready.Get<Text>().Content = Game.totallike >= bird.needlike
            ? Message(ReadyMessage)
            : Word(LikesNeededWord) + " : " + Grouped(bird.needlike);
    }

    protected override void ButtonFuntion(string btnname, string tagname)
    {
        if (btnname == "closebtn")
        {
            SetClosePopUp(0);
            return;
        }
        if (!int.TryParse(btnname, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n >= Game.defaultbird.Count) return;
        if (!Game.defaultbird[n].isopen)
        {
            // A bird still to find has no page to open yet.
            SayNo(scrollcontent?.FindChild(btnname));
            return;
        }
        Game.selectbird = n;
        Engine.FindComponent<baseui>("subbirdpopup")?.SetOpenPopUp();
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
    internal static string LevelLabel(birddata bird) => Word(LevelWord) + " " + Number(bird.level + 1);

    /// <summary>How far the bird is along to its next level: a level takes twice its number in experience.</summary>
    internal static float ExpProgress(birddata bird) => bird.nowexp / ((bird.level + 1) * 2f);

    /// <summary>The picture springs in again, a little faster or slower than its neighbours.</summary>
    internal static void PopIn(Node icon)
    {
        if (icon.GetComponent<ScaleTween>() is not { } tween) return;
        tween.Duration = icon.Engine!.Looks.Range(PopInShortest, PopInLongest);
        tween.Enabled = true;
        tween.Restart();
    }

    internal static string Word(int index) => index < Game.words.Count ? Game.words[index] : "";

    internal static string Message(int index) => index < Game.messages.Count ? Game.messages[index] : "";

    internal static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Thousands grouped the same way in every language: 1,500.</summary>
    internal static string Grouped(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
