using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>
/// The detail card of one collected bird, opened from the collection: its picture, name and story,
/// with its level and how far it is along to the next one. The bird arrives with a little chirp and
/// a sprinkle of sparkles.
/// </summary>
public sealed class BirdDetailDialog : Screen
{
    /// <summary>Sparkles that fly off the picture as the card opens.</summary>
    public ParticleBurst? OpenEffect;

    static GameState Game => Singleton<GameState>.Instance;

    public override void OpenDialog()
    {
        base.OpenDialog();
        OnReset();
        PlaySound(SoundPlayer.Sound.jump);
        OpenEffect?.Play();
    }

    /// <summary>Shows the species the collection chose (<c>selectbird</c>).</summary>
    public override void OnReset()
    {
        var index = Game.SelectedBird;
        if (index < 0 || index >= Game.Birds.Count) return;
        var bird = Game.Birds[index];
        Texts[0]!.Content = bird.Name;
        Texts[1]!.Content = bird.Content;
        BirdCollectionDialog.ShowPicture(Images[0]!, index);
        // Level and experience toward the next level, as the collection shows them.
        if (Texts.Length > 2 && Texts[2] is { } level) level.Content = BirdCollectionDialog.LevelLabel(bird);
        if (Texts.Length > 3 && Texts[3] is { } yield) yield.Content = PlayerNumber.Gain(bird.Price);
        if (Sliders.Length > 0 && Sliders[0] is { } bar) bar.SetValueWithoutNotify(BirdCollectionDialog.ExpProgress(bird));
    }

    protected override void OnButton(string btnname, string tagname)
    {
        if (btnname == "closebtn") CloseDialog(0);
    }
}
