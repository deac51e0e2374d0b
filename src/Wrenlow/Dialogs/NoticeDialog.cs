using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>
/// The big card that announces one garden event: a new bird, a level-up, experience gained, a new
/// like stage, or the gold earned while the game was closed
/// (after a long absence, the receipt of all that happened meanwhile). A new card replaces the one on show.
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

    /// <summary>Shows the card for <paramref name="type"/>; <paramref name="num"/> is the bird's index for the bird notices, the stage passed for the like stage, 0 otherwise.</summary>
    public void ShowNotice(NoticeKind type, int num)
    {
        RewardKind = type;
        OpenDialog();
        OnReset(num);
    }

    /// <summary>The welcome-back card: the receipt of a long absence in place of the plain gold notice.</summary>
    public void ShowReceipt(AwayReceipt shown)
    {
        Receipt = shown;
        ShowNotice(NoticeKind.WelcomeBack, 0);
    }

    /// <summary>The like-stage card for the stage being passed (the game state has not advanced it yet).</summary>
    public void ShowLikeStage() => ShowNotice(NoticeKind.Heart, Singleton<GameState>.Instance.LikeStage);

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
                Texts[0]!.Content = AwayReceipt.GoldLine(game.AwayGold);
                break;
            case NoticeKind.WelcomeBack:
                picture.Node.SetActive(false);
                Texts[1]!.Content = Receipt?.Text() ?? "";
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

    protected override void OnButton(string btnname, string tagname)
    {
        if (btnname != "closebtn") return;
        CloseDialog(0);
        CreateUiEffect?.Stop();
    }
}
