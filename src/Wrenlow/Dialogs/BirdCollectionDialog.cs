using System.Globalization;
using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Dialogs;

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

    public required Text TitleText { get; init; }

    public required Button CloseButton { get; init; }

    /// <summary>The grid's frame, shown while the collection is open.</summary>
    public required Node BirdPanel { get; init; }

    /// <summary>The card a collected bird's tap opens.</summary>
    public required BirdDetailDialog Detail { get; init; }

    GameState Game => Session.State;

    protected override IEnumerable<Text?> LanguageTexts => [TitleText];

    protected override void Start()
    {
        base.Start();
        OnClick(CloseButton, () => CloseDialog());
        FillList();
        OnReset();
    }

    protected override void SetLanguage() => TitleText.Content = Game.Word(TitleWord);

    /// <summary>Makes one slot per species, named after it, in rows of three down the grid.</summary>
    void FillList()
    {
        if (Species > SlotsInView && ScrollContent != null)
            ScrollContent.Size = ScrollContent.Size with { Y = ((Species - 1) / Columns + 1) * RowStep + GridBottomRoom };
        for (var i = 0; i < Species; i++)
        {
            var slot = Engine.Instantiate(SlotTemplate ?? throw new InvalidOperationException("the bird collection has no card template"), ScrollContent);
            slot.Name = Number(i);
            slot.SetActive(true);
            var card = slot.Get<BirdCard>();
            OnClick(card.Button, (Bird: i, Card: card), OpenBird);
            foreach (var text in (Text[])[card.NameText, card.LikesHint, card.LuckHint]) text.Font = LanguageFont;
            card.NameText.Content = Game.Birds[i].Name;
            ShowPicture(card.Picture, i);
            ShowPicture(card.Shadow, i);
            slot.LocalPosition = new Vector3(ColumnStep * (i % Columns) + FirstColumnX, -RowStep * (i / Columns) + FirstRowY, 0);
        }
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        // A flick just before closing would otherwise glide on from the top once the grid shows again.
        ScrollContent?.Parent?.GetComponent<ScrollRect>()?.ScrollToStart();
        BirdPanel.SetActive(true);
        OnReset();
    }

    public override void CloseDialog()
    {
        if (IsTouchLocked) return;
        base.CloseDialog();
        BirdPanel.SetActive(false);
    }

    public override void OnReset()
    {
        if (ScrollContent == null) return;
        var slots = ScrollContent.Children;
        for (var i = 0; i < slots.Count && i < Game.Birds.Count; i++)
            ShowCard(slots[i].Get<BirdCard>(), Game.Birds[i], FromArHuntOnly(i));
    }

    /// <summary>The birds after both gardens' come only from the AR hunt, never from an egg, whatever the likes.</summary>
    static bool FromArHuntOnly(int bird) => bird >= 2 * GameState.PageBirdTotal;

    void ShowCard(BirdCard card, BirdData bird, bool fromArHunt)
    {
        card.GoldText.Content = PlayerNumber.Gain(bird.Price);
        card.LevelText.Content = Game.LevelLabel(bird);
        card.Experience.SetValueWithoutNotify(ExpProgress(bird));
        if (bird.IsOpen)
        {
            card.SpecialFrame.SetActive(bird.IsSpecial != 0);
            card.NotFound.SetActive(false);
            card.Found.SetActive(true);
            PopIn(card.Picture.Node);
            return;
        }
        card.NotFound.SetActive(true);
        card.Found.SetActive(false);
        var ready = card.LikesHint;
        var rare = card.LuckHint;
        ready.Node.SetActive(false);
        rare.Node.SetActive(false);
        var special = bird.IsSpecial != 0;
        card.LockedFrame.SetActive(!special);
        card.SpecialLockedFrame.SetActive(special);
        if (special || fromArHunt)
        {
            // A rare one says it comes by luck, a hunt bird where it is found: none of them promises an egg.
            rare.Node.SetActive(true);
            rare.Content = Game.Message(fromArHunt ? ArHuntBirdMessage : RareBirdMessage);
            return;
        }
        ready.Node.SetActive(true);
        ready.Content = Game.Likes >= bird.LikesNeeded
            ? Game.Message(ReadyMessage)
            : Game.Word(LikesNeededWord) + " : " + PlayerNumber.Of(bird.LikesNeeded);
    }

    /// <summary>A collected bird's card opens its detail card.</summary>
    void OpenBird((int Bird, BirdCard Card) tapped)
    {
        if (tapped.Bird >= Game.Birds.Count) return;
        if (!Game.Birds[tapped.Bird].IsOpen)
        {
            // A bird still to find has no page to open yet.
            SayNo(tapped.Card.Node);
            return;
        }
        Game.SelectedBird = tapped.Bird;
        Detail.OpenDialog();
    }

    // ---- what the bird book's pages share ----

    /// <summary>The picture of species <paramref name="index"/>, at its own size.</summary>
    internal static void ShowPicture(Image image, int index)
    {
        image.Sprite = image.Node.Engine!.Resources.LoadSprite("unit/" + Number(index + 1));
        image.SetNativeSize();
    }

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

    internal static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
