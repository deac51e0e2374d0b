using System.Collections;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Scene;

namespace Wrenlow.State;

// The first start writes the whole save in five short steps, so the loading screen can show its
// progress line move instead of freezing on one long write.
public partial class GameState
{
    /// <summary>The five steps are done: the loading screen reads the save back and opens the garden.</summary>
    public event Action? FirstSaveWritten;

    /// <summary>The pause before each step: long enough for the progress line to be read.</summary>
    const float FirstStepWait = 0.1f;

    public void FirstSaveDefault(Component screen) => screen.StartRoutine(SaveDefaultsStep(screen));

    public void FirstSaveSeed(Component screen) => screen.StartRoutine(SaveSeedsStep(screen));

    public void FirstSaveBird(Component screen) => screen.StartRoutine(SaveBirdsStep(screen));

    public void FirstSaveNest(Component screen) => screen.StartRoutine(SaveHousesStep(screen));

    public void FirstSaveBackground(Component screen) => screen.StartRoutine(SaveBackgroundsStep(screen));

    IEnumerator SaveDefaultsStep(Component screen) => FirstStep(() =>
    {
        SaveDefault();
        SaveNestClocks();
        SaveBoostClocks();
    }, () => FirstSaveSeed(screen));

    IEnumerator SaveSeedsStep(Component screen) => FirstStep(WriteSeeds, () => FirstSaveBird(screen));

    IEnumerator SaveBirdsStep(Component screen) => FirstStep(WriteBirds, () => FirstSaveNest(screen));

    IEnumerator SaveHousesStep(Component screen) => FirstStep(WriteHouses, () => FirstSaveBackground(screen));

    IEnumerator SaveBackgroundsStep(Component screen) => FirstStep(() =>
    {
        WriteBackgrounds();
        SaveStory();
        SaveHouseData();
    }, () => FirstSaveWritten?.Invoke());

    IEnumerator FirstStep(Action write, Action next)
    {
        yield return new WaitForSeconds(FirstStepWait);
        write();
        FirstRunSteps++;
        next();
    }
}
