using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>
/// The detail card of one collected bird, opened from the collection: its picture, name and story,
/// with its level and how far it is along to the next one. The bird arrives with a little chirp and
/// a sprinkle of sparkles.
/// </summary>
public sealed class subbirdpopup : baseui
{
    /// <summary>Sparkles that fly off the picture as the card opens.</summary>
    public ParticleBurst? openeff;

    static globalsingleton Game => Singleton<globalsingleton>.Instance;

    public override void SetOpenPopUp()
    {
        base.SetOpenPopUp();
        OnReset();
        PlaySFX(sfxmgr.SFXTYPE.jump);
        openeff?.Play();
    }

    /// <summary>Shows the species the collection chose (<c>selectbird</c>).</summary>
    public override void OnReset()
    {
        var index = Game.selectbird;
        if (index < 0 || index >= Game.defaultbird.Count) return;
        var bird = Game.defaultbird[index];
        texts[0]!.Content = bird.name;
        texts[1]!.Content = bird.content;
        totalbirdpopup2.ShowPicture(images[0]!, index);
        // Level and experience toward the next level, as the collection shows them.
        if (texts.Length > 2 && texts[2] is { } level) level.Content = totalbirdpopup2.LevelLabel(bird);
        if (texts.Length > 3 && texts[3] is { } yield) yield.Content = "+" + totalbirdpopup2.Grouped(bird.nowperbuy);
        if (sliders.Length > 0 && sliders[0] is { } bar) bar.SetValueWithoutNotify(totalbirdpopup2.ExpProgress(bird));
    }

    protected override void ButtonFuntion(string btnname, string tagname)
    {
        if (btnname == "closebtn") SetClosePopUp(0);
    }
}
