using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Dialogs;

/// <summary>
/// The detail card of one collected bird, opened from the collection: its picture, name and story,
/// with its level and how far it is along to the next one. The bird arrives with a little chirp and
/// a sprinkle of sparkles.
/// </summary>
public sealed class BirdDetailDialog : Screen
{
    public required Text NameText { get; init; }

    public required Text StoryText { get; init; }

    public required Text LevelText { get; init; }

    /// <summary>The gold the bird brings.</summary>
    public required Text GoldText { get; init; }

    public required Slider ExpBar { get; init; }

    public required Image Picture { get; init; }

    public required Button CloseButton { get; init; }

    /// <summary>Sparkles that fly off the picture as the card opens.</summary>
    public required ParticleBurst OpenEffect { get; init; }

    protected override IEnumerable<Text?> LanguageTexts => [NameText, StoryText, LevelText, GoldText];

    protected override void Start()
    {
        base.Start();
        OnClick(CloseButton, () => CloseDialog());
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        OnReset();
        PlaySound(SoundPlayer.Sound.jump);
        OpenEffect.Play();
    }

    /// <summary>Shows the species the collection chose (<see cref="GameState.SelectedBird"/>).</summary>
    public override void OnReset()
    {
        var game = Session.State;
        var index = game.SelectedBird;
        if (index < 0 || index >= game.Birds.Count) return;
        var bird = game.Birds[index];
        NameText.Content = bird.Name;
        StoryText.Content = bird.Content;
        BirdCollectionDialog.ShowPicture(Picture, index);
        // Level and experience toward the next level, as the collection shows them.
        LevelText.Content = game.LevelLabel(bird);
        GoldText.Content = PlayerNumber.Gain(bird.Price);
        ExpBar.SetValueWithoutNotify(BirdCollectionDialog.ExpProgress(bird));
    }
}
