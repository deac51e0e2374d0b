namespace Wrenlow.State;

// What a start reads before the progress: the language for the intro, and for the loading screen the settings,
// the boost effects, the tutorial marks and the away stamp, which the garden needs as it opens.
public partial class GameState
{
    /// <summary>The language the save holds; a first start (or a language the save should not hold) saves and
    /// gives <paramref name="firstStart"/>.</summary>
    public Language SavedLanguage(Language firstStart) => (Language)Load((int)firstStart, SaveFields.Language.Key);

    /// <summary>Whether the save holds a player's progress: without it, the first run writes the whole save.</summary>
    public bool HasProgress => Store.HasKey(SaveFields.Gold.Key);

    /// <summary>
    /// Reads the options, the tutorial marks, the first AR hunt, the paid boosts and the away stamp, and settles the
    /// away stamp there. A save from a build that did not keep a group yet (<see cref="SaveFields.BoostClocksMark"/>
    /// and the like) first gets that group whole with the game's values; the boost countdowns are only written then,
    /// as the progress reads them later.
    /// </summary>
    public void LoadStartSettings()
    {
        if (!Store.HasKey(SaveFields.BoostClocksMark.Key)) SaveBoostClocks();
        if (!Store.HasKey(SaveFields.AwayStamp.Key)) Save(SaveFields.AwayStamp);
        if (!Store.HasKey(SaveFields.GuideProgressMark.Key))
        {
            SaveGuideProgress();
            SaveOptions();
            Save(SaveFields.FirstArHunt);
        }
        if (!Store.HasKey(SaveFields.BoostsMark.Key)) SaveBoosts();

        LoadGuideProgress();
        LoadOptions();
        LoadBoosts();
        Load(SaveFields.FirstArHunt);
        Load(SaveFields.AwayStamp);
        SettledAwayStamp = AwayStamp;
    }
}
