using System.Collections;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Scene;

namespace Wrenlow;

// The first start writes the whole save in five short steps, so the loading screen can show its
// progress line move instead of freezing on one long write.
public partial class GameState
{
    /// <summary>The pause before each step: long enough for the progress line to be read.</summary>
    const float FirstStepWait = 0.1f;

    public void FirstSaveDefault(Component mo) => mo.StartRoutine(SaveDefaultsStep(mo));

    public void FirstSaveSeed(Component mo) => mo.StartRoutine(SaveSeedsStep(mo));

    public void FirstSaveBird(Component mo) => mo.StartRoutine(SaveBirdsStep(mo));

    public void FirstSaveNest(Component mo) => mo.StartRoutine(SaveHousesStep(mo));

    public void FirstSaveBackground(Component mo) => mo.StartRoutine(SaveBackgroundsStep(mo));

    IEnumerator SaveDefaultsStep(Component mo) => FirstStep(() =>
    {
        SaveDefault();
        SaveNestClocks();
        SaveBoostClocks();
    }, () => FirstSaveSeed(mo));

    IEnumerator SaveSeedsStep(Component mo) => FirstStep(WriteSeeds, () => FirstSaveBird(mo));

    IEnumerator SaveBirdsStep(Component mo) => FirstStep(WriteBirds, () => FirstSaveNest(mo));

    IEnumerator SaveHousesStep(Component mo) => FirstStep(WriteHouses, () => FirstSaveBackground(mo));

    IEnumerator SaveBackgroundsStep(Component mo) => FirstStep(() =>
    {
        WriteBackgrounds();
        SaveStory();
        SaveHouseData();
    }, () => Engine.Current.Find("loadmgr")?.GetComponent<ILoadAndScene>()?.LoadAndScene());

    IEnumerator FirstStep(Action write, Action next)
    {
        yield return new WaitForSeconds(FirstStepWait);
        write();
        FirstRunSteps++;
        next();
    }
}
