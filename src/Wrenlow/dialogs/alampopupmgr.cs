using System.Globalization;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>
/// The big card that announces one garden event: a new bird, a level-up, experience gained, a new
/// like stage, or the gold earned while the game was closed
/// (after a long absence, the receipt of all that happened meanwhile). A new card replaces the one on show.
/// </summary>
public sealed class alampopupmgr : baseui, INoticeBoard
{
    public enum ALAMTYPE
    {
        alam_newbird = 0,
        alam_levelup = 1,
        alam_expup = 2,
        alam_heart = 3,
        alam_addcoin = 4,
        alam_welcomeback = 5,
    }

    /// <summary>How far right the second garden page lies from the first, in the garden's world.</summary>
    const float PageWidth = 9.6f;

    /// <summary>The burst that celebrates a newly hatched bird.</summary>
    public ParticleBurst? createuieff;

    public ALAMTYPE atype;

    /// <summary>What the welcome-back card tells; set by <see cref="ShowReceipt"/>.</summary>
    public awayreceipt? receipt;

    const int NewBirdWord = 33, ExperienceWord = 34;

    /// <summary>Shows the card for <paramref name="type"/>; <paramref name="num"/> is the bird's index for the bird notices, 0 otherwise.</summary>
    public void SetAlamPopupType(ALAMTYPE type, int num)
    {
        atype = type;
        SetOpenPopUp();
        OnReset(num);
    }

    /// <summary>The welcome-back card: the receipt of a long absence in place of the plain gold notice.</summary>
    public void ShowReceipt(awayreceipt shown)
    {
        receipt = shown;
        SetAlamPopupType(ALAMTYPE.alam_welcomeback, 0);
    }

    /// <summary>The like-stage card, with the picture of the stage being left.</summary>
    public void ShowLikeStage() => SetAlamPopupType(ALAMTYPE.alam_heart, 0);

    public override void OnReset(int state)
    {
        var picture = images[0]!;
        picture.Node.SetActive(true);
        images[1]!.Node.SetActive(false);
        images[2]!.Node.SetActive(false);
        // The receipt has its own, larger box; every other card writes in the one under the picture.
        texts[0]!.Node.SetActive(atype != ALAMTYPE.alam_welcomeback);
        texts[1]!.Node.SetActive(atype == ALAMTYPE.alam_welcomeback);
        var game = Singleton<globalsingleton>.Instance;
        switch (atype)
        {
            case ALAMTYPE.alam_newbird:
                texts[0]!.Content = Heading(NewBirdWord, game.defaultbird[state]);
                ShowPicture(picture, BirdPicture(state));
                PlayBurst(game.nowpage);
                break;
            case ALAMTYPE.alam_levelup:
                images[1]!.Node.SetActive(true);
                // The stored level counts from 0 and has already been raised: show the new level as players count it.
                var bird = game.defaultbird[state];
                texts[0]!.Content = totalbirdpopup2.LevelLabel(bird) + "\n" + bird.name;
                ShowPicture(picture, BirdPicture(state));
                break;
            case ALAMTYPE.alam_expup:
                texts[0]!.Content = Heading(ExperienceWord, game.defaultbird[state]);
                ShowPicture(picture, BirdPicture(state));
                break;
            case ALAMTYPE.alam_heart:
                texts[0]!.Content = game.messages[7];
                ShowPicture(picture, "egg/small/" + (game.likestate + 2));
                PlaySFX(sfxmgr.SFXTYPE.levelup);
                break;
            case ALAMTYPE.alam_addcoin:
                picture.Node.SetActive(false);
                images[2]!.Node.SetActive(true);
                texts[0]!.Content = "+" + game.addgold.ToString("0", CultureInfo.InvariantCulture);
                break;
            case ALAMTYPE.alam_welcomeback:
                picture.Node.SetActive(false);
                texts[1]!.Content = receipt?.Text() ?? "";
                break;
        }
    }

    /// <summary>What happened, and to which bird on the line below.</summary>
    static string Heading(int word, birddata bird) => totalbirdpopup2.Word(word) + "\n" + bird.name;

    static string BirdPicture(int bird) => "unit/" + (bird + 1);

    void ShowPicture(Image image, string path)
    {
        image.Sprite = Engine.Resources.LoadSprite(path);
        image.SetNativeSize();
    }

    /// <summary>The burst keeps to the garden page in view, as the garden's own effects do.</summary>
    void PlayBurst(int page)
    {
        if (createuieff == null) return;
        var node = createuieff.Node;
        node.LocalPosition = node.LocalPosition with { X = page == 0 ? 0f : PageWidth };
        createuieff.Play();
    }

    protected override void ButtonFuntion(string btnname, string tagname)
    {
        if (btnname != "closebtn") return;
        SetClosePopUp(0);
        createuieff?.Stop();
    }
}
