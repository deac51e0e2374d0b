using System.Collections;
using Wrenlow.Garden;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Dialogs;

/// <summary>
/// The big card that announces one garden event: a new bird, a level-up, experience gained, a new
/// like stage, or the gold earned while the game was closed
/// (after a long absence, the receipt of all that happened meanwhile). A tap anywhere puts the card away. A card that
/// comes while one is on show waits its turn. Experience for a bird already owned is passing news: it leaves the garden
/// free to tap, goes by itself after a moment, and gives way to any card that matters.
/// </summary>
public sealed class NoticeDialog : Screen
{
    public enum NoticeKind
    {
        NewBird = 0,
        LevelUp = 1,
        ExpUp = 2,
        Heart = 3,
        Gold = 4,
        WelcomeBack = 5,
    }

    /// <summary>How far right the second garden page lies from the first, in the garden's world.</summary>
    const float PageWidth = 9.6f;

    /// <summary>The card itself, which takes taps only while the card holds the garden back.</summary>
    public required Image Paper { get; init; }

    /// <summary>The bird, the egg of the like stage, or (hidden) nothing: the card's big picture.</summary>
    public required Image Picture { get; init; }

    public required Image LevelUpBadge { get; init; }

    /// <summary>The coin of the gold earned while the game was closed.</summary>
    public required Image Coin { get; init; }

    /// <summary>What happened, under the picture.</summary>
    public required Text NoticeText { get; init; }

    /// <summary>The welcome-back receipt, in its own larger box.</summary>
    public required Text ReceiptText { get; init; }

    public required Button CloseButton { get; init; }

    /// <summary>The card and the dimmed screen around it, which put the card away when tapped.</summary>
    public required Button TapAnywhere { get; init; }

    /// <summary>The burst that celebrates a newly hatched bird.</summary>
    public required ParticleBurst Stars { get; init; }

    public NoticeKind RewardKind;

    /// <summary>What the welcome-back card tells; set by <see cref="ShowReceipt"/>.</summary>
    public AwayReceipt? Receipt;

    const int NewBirdWord = 33, ExperienceWord = 34;
    const int LikeStageMessage = 7, NowHatchingMessage = 29;

    /// <summary>How long the experience card stays before it goes by itself: long enough to read, short enough not to stand in the way of the next egg.</summary>
    public const float ExperienceCardTime = 2f;

    /// <summary>One card as it was raised: for the like stage, its number is the stage passed then, whenever the card comes to be shown.</summary>
    readonly record struct Card(NoticeKind Kind, int Number, AwayReceipt? Receipt)
    {
        /// <summary>Experience for a bird already owned is passing news: it holds nothing up and gives way to any card that matters.</summary>
        public bool IsPassing => Kind == NoticeKind.ExpUp;
    }

    /// <summary>Cards that matter wait in the order they came, ahead of the passing ones.</summary>
    readonly Queue<Card> _waiting = new(), _waitingNews = new();

    Card? _shown;

    /// <summary>Counts the cards shown, so the experience card's timer leaves a later card alone.</summary>
    int _shownCards;

    /// <summary>The cards waiting for the one on show to go.</summary>
    public int WaitingCount => _waiting.Count + _waitingNews.Count;

    /// <summary>Whether the card on show holds the garden back (a dimmed screen that takes every tap) until it is tapped away.</summary>
    public bool IsModal => _shown is { IsPassing: false };

    public override bool GoesByItself => _shown is { IsPassing: true };

    protected override IEnumerable<Text?> LanguageTexts => [NoticeText, ReceiptText];

    protected override void Start()
    {
        base.Start();
        OnClick(CloseButton, PutAway);
        OnClick(TapAnywhere, PutAway);
        Session.State.LikeStageReached += ShowLikeStage;
    }

    protected override void OnDestroy() => Session.State.LikeStageReached -= ShowLikeStage;

    /// <summary>Shows the card for <paramref name="type"/>; <paramref name="number"/> is the bird's index for the bird notices, the stage passed for the like stage, 0 otherwise.
    /// With a card on show (or just going), it waits its turn.</summary>
    public void ShowNotice(NoticeKind type, int number) => Raise(new Card(type, number, null));

    /// <summary>The welcome-back card: the receipt of a long absence in place of the plain gold notice.</summary>
    public void ShowReceipt(AwayReceipt shown) => Raise(new Card(NoticeKind.WelcomeBack, 0, shown));

    /// <summary>The like-stage card for the stage being passed (the game state has not advanced it yet).</summary>
    public void ShowLikeStage() => ShowNotice(NoticeKind.Heart, Session.State.LikeStage);

    void Raise(Card card)
    {
        if (DialogPanel?.ActiveSelf != true)
        {
            Show(card);
            return;
        }
        // Passing news on show (or going) gives way at once to a card that matters.
        if (!card.IsPassing && _shown is { IsPassing: true })
        {
            Stars.Stop();
            Show(card);
            return;
        }
        if (!card.IsPassing) _waiting.Enqueue(card);
        // A bird whose experience card already waits would only say the same again.
        else if (!_waitingNews.Any(w => w.Number == card.Number)) _waitingNews.Enqueue(card);
    }

    void Show(Card card)
    {
        _shown = card;
        RewardKind = card.Kind;
        if (card.Receipt != null) Receipt = card.Receipt;
        ShowModal(!card.IsPassing);
        OpenDialog();
        Fill(card.Number);
        _shownCards++;
        if (card.IsPassing) StartRoutine(CloseByItself(_shownCards));
    }

    /// <summary>A card that matters dims the garden and takes every tap; passing news lets the garden be tapped through it.</summary>
    void ShowModal(bool modal)
    {
        if (DialogPanel?.GetComponent<Image>() is { } dim) dim.Enabled = modal;
        Paper.RaycastTarget = modal;
        CloseButton.Node.SetActive(modal);
    }

    IEnumerator CloseByItself(int card)
    {
        yield return new WaitForSeconds(ExperienceCardTime);
        if (card == _shownCards && DialogPanel?.ActiveSelf == true) PutAway();
    }

    /// <summary>Passing news also goes at the player's next tap anywhere, which the garden below takes as well.</summary>
    protected override void Update()
    {
        if (_shown is { IsPassing: true } && DialogPanel?.ActiveSelf == true && Engine.Input.PointerDown) PutAway();
    }

    void PutAway()
    {
        CloseDialog();
        Stars.Stop();
    }

    /// <summary>The next card that waited comes as soon as this one has gone.</summary>
    protected override void OnDialogClosed()
    {
        _shown = null;
        if (_waiting.TryDequeue(out var next) || _waitingNews.TryDequeue(out next)) Show(next);
    }

    /// <summary>Writes the card of <see cref="RewardKind"/>; <paramref name="number"/> is as <see cref="ShowNotice"/> takes it.</summary>
    void Fill(int number)
    {
        Picture.Node.SetActive(true);
        LevelUpBadge.Node.SetActive(false);
        Coin.Node.SetActive(false);
        // The receipt has its own, larger box; every other card writes in the one under the picture.
        NoticeText.Node.SetActive(RewardKind != NoticeKind.WelcomeBack);
        ReceiptText.Node.SetActive(RewardKind == NoticeKind.WelcomeBack);
        var game = Session.State;
        switch (RewardKind)
        {
            case NoticeKind.NewBird:
                NoticeText.Content = Heading(NewBirdWord, game.Birds[number]);
                ShowPicture(BirdPicture(number));
                PlayBurst(game.CurrentPage);
                break;
            case NoticeKind.LevelUp:
                LevelUpBadge.Node.SetActive(true);
                // The stored level counts from 0 and has already been raised: show the new level as players count it.
                var bird = game.Birds[number];
                NoticeText.Content = game.LevelLabel(bird) + "\n" + bird.Name;
                ShowPicture(BirdPicture(number));
                break;
            case NoticeKind.ExpUp:
                NoticeText.Content = Heading(ExperienceWord, game.Birds[number]);
                ShowPicture(BirdPicture(number));
                break;
            case NoticeKind.Heart:
                // What the stage opened: its new egg, and the bird that can now hatch from it.
                NoticeText.Content = Message(LikeStageMessage) + "\n" + Message(NowHatchingMessage) + ": " + game.Birds[GameState.BirdOpenedAtStage(number)].Name;
                ShowPicture("egg/small/" + (number + 2));
                PlaySound(SoundPlayer.Sound.levelup);
                break;
            case NoticeKind.Gold:
                Picture.Node.SetActive(false);
                Coin.Node.SetActive(true);
                NoticeText.Content = AwayReceipt.GoldLine(game.AwayGold, game);
                break;
            case NoticeKind.WelcomeBack:
                Picture.Node.SetActive(false);
                ReceiptText.Content = Receipt?.Text(game) ?? "";
                break;
        }
    }

    string Message(int index) => Session.State.Message(index);

    /// <summary>What happened, and to which bird on the line below.</summary>
    string Heading(int word, BirdData bird) => Session.State.Word(word) + "\n" + bird.Name;

    static string BirdPicture(int bird) => "unit/" + (bird + 1);

    void ShowPicture(string path)
    {
        Picture.Sprite = Engine.Resources.LoadSprite(path);
        Picture.SetNativeSize();
    }

    /// <summary>The burst keeps to the garden page in view, as the garden's own effects do.</summary>
    void PlayBurst(int page)
    {
        var node = Stars.Node;
        node.LocalPosition = node.LocalPosition with { X = page == 0 ? 0f : PageWidth };
        Stars.Play();
    }

    protected override void OnBackKey() => PutAway();
}
