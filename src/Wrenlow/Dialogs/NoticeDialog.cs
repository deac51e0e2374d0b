using System.Collections;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>
/// The big card that announces one garden event: a new bird, a level-up, experience gained, a new
/// like stage, or the gold earned while the game was closed
/// (after a long absence, the receipt of all that happened meanwhile). A tap anywhere puts the card away. A card that
/// comes while one is on show waits its turn. Experience for a bird already owned is passing news: it leaves the garden
/// free to tap, goes by itself after a moment, and gives way to any card that matters.
/// </summary>
public sealed class NoticeDialog : Screen, INoticeBoard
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

    /// <summary>The burst that celebrates a newly hatched bird.</summary>
    public ParticleBurst? CreateUiEffect;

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

    /// <summary>Shows the card for <paramref name="type"/>; <paramref name="num"/> is the bird's index for the bird notices, the stage passed for the like stage, 0 otherwise.
    /// With a card on show (or just going), it waits its turn.</summary>
    public void ShowNotice(NoticeKind type, int num) => Raise(new Card(type, num, null));

    /// <summary>The welcome-back card: the receipt of a long absence in place of the plain gold notice.</summary>
    public void ShowReceipt(AwayReceipt shown) => Raise(new Card(NoticeKind.WelcomeBack, 0, shown));

    /// <summary>The like-stage card for the stage being passed (the game state has not advanced it yet).</summary>
    public void ShowLikeStage() => ShowNotice(NoticeKind.Heart, Singleton<GameState>.Instance.LikeStage);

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
            CreateUiEffect?.Stop();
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
        OnReset(card.Number);
        _shownCards++;
        if (card.IsPassing) StartRoutine(CloseByItself(_shownCards));
    }

    /// <summary>A card that matters dims the garden and takes every tap; passing news lets the garden be tapped through it.</summary>
    void ShowModal(bool modal)
    {
        if (DialogPanel?.GetComponent<Image>() is { } dim) dim.Enabled = modal;
        if (DialogPanel?.FindChild("bg")?.GetComponent<Image>() is { } paper) paper.RaycastTarget = modal;
        if (Buttons.Length > 0) Buttons[0]?.Node.SetActive(modal);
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
        CloseDialog(0);
        CreateUiEffect?.Stop();
    }

    /// <summary>The next card that waited comes as soon as this one has gone.</summary>
    protected override void OnDialogClosed()
    {
        _shown = null;
        if (_waiting.TryDequeue(out var next) || _waitingNews.TryDequeue(out next)) Show(next);
    }

    public override void OnReset(int state)
    {
        var picture = Images[0]!;
        picture.Node.SetActive(true);
        Images[1]!.Node.SetActive(false);
        Images[2]!.Node.SetActive(false);
        // The receipt has its own, larger box; every other card writes in the one under the picture.
        Texts[0]!.Node.SetActive(RewardKind != NoticeKind.WelcomeBack);
        Texts[1]!.Node.SetActive(RewardKind == NoticeKind.WelcomeBack);
        var game = Singleton<GameState>.Instance;
        switch (RewardKind)
        {
            case NoticeKind.NewBird:
                Texts[0]!.Content = Heading(NewBirdWord, game.Birds[state]);
                ShowPicture(picture, BirdPicture(state));
                PlayBurst(game.CurrentPage);
                break;
            case NoticeKind.LevelUp:
                Images[1]!.Node.SetActive(true);
                // The stored level counts from 0 and has already been raised: show the new level as players count it.
                var bird = game.Birds[state];
                Texts[0]!.Content = BirdCollectionDialog.LevelLabel(bird) + "\n" + bird.Name;
                ShowPicture(picture, BirdPicture(state));
                break;
            case NoticeKind.ExpUp:
                Texts[0]!.Content = Heading(ExperienceWord, game.Birds[state]);
                ShowPicture(picture, BirdPicture(state));
                break;
            case NoticeKind.Heart:
                // What the stage opened: its new egg, and the bird that can now hatch from it.
                Texts[0]!.Content = Message(LikeStageMessage) + "\n" + Message(NowHatchingMessage) + ": " + game.Birds[GameState.BirdOpenedAtStage(state)].Name;
                ShowPicture(picture, "egg/small/" + (state + 2));
                PlaySound(SoundPlayer.Sound.levelup);
                break;
            case NoticeKind.Gold:
                picture.Node.SetActive(false);
                Images[2]!.Node.SetActive(true);
                Texts[0]!.Content = AwayReceipt.GoldLine(game.AwayGold, game);
                break;
            case NoticeKind.WelcomeBack:
                picture.Node.SetActive(false);
                Texts[1]!.Content = Receipt?.Text(game) ?? "";
                break;
        }
    }

    static string Message(int index) => BirdCollectionDialog.Message(index);

    /// <summary>What happened, and to which bird on the line below.</summary>
    static string Heading(int word, BirdData bird) => BirdCollectionDialog.Word(word) + "\n" + bird.Name;

    static string BirdPicture(int bird) => "unit/" + (bird + 1);

    void ShowPicture(Image image, string path)
    {
        image.Sprite = Engine.Resources.LoadSprite(path);
        image.SetNativeSize();
    }

    /// <summary>The burst keeps to the garden page in view, as the garden's own effects do.</summary>
    void PlayBurst(int page)
    {
        if (CreateUiEffect == null) return;
        var node = CreateUiEffect.Node;
        node.LocalPosition = node.LocalPosition with { X = page == 0 ? 0f : PageWidth };
        CreateUiEffect.Play();
    }

    /// <summary>The close button, or a tap anywhere on the card or the dimmed screen around it (<see cref="TapAnywhereName"/>).</summary>
    protected override void OnButton(string btnname, string tagname)
    {
        if (btnname is "closebtn" or TapAnywhereName) PutAway();
    }

    protected override void OnBackKey() => PutAway();

    /// <summary>The name of the button that covers the whole screen behind the card.</summary>
    public const string TapAnywhereName = "alampopup";
}
