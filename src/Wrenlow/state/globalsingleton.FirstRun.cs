using System.Collections;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Scene;

namespace Wrenlow;

// The first start writes the whole save in five short steps, so the loading screen can show its
// progress line move instead of freezing on one long write.
public partial class globalsingleton
{
    /// <summary>The pause before each step: long enough for the progress line to be read.</summary>
    const float firststepwait = 0.1f;

    public void firstSaveDefault(Component mo) => mo.StartRoutine(SaveDefaultE(mo));

    public void firstSaveSeed(Component mo) => mo.StartRoutine(SaveSeedE(mo));

    public void firstSaveBird(Component mo) => mo.StartRoutine(SaveBirdE(mo));

    public void firstSaveNest(Component mo) => mo.StartRoutine(SaveNestE(mo));

    public void firstSaveBg(Component mo) => mo.StartRoutine(SaveBgE(mo));

    IEnumerator SaveDefaultE(Component mo) => FirstStep(() =>
    {
        SaveDefault();
        SaveDefaultTime();
        SaveDefaultTime2();
    }, () => firstSaveSeed(mo));

    IEnumerator SaveSeedE(Component mo) => FirstStep(WriteSeeds, () => firstSaveBird(mo));

    IEnumerator SaveBirdE(Component mo) => FirstStep(WriteBirds, () => firstSaveNest(mo));

    IEnumerator SaveNestE(Component mo) => FirstStep(WriteHouses, () => firstSaveBg(mo));

    IEnumerator SaveBgE(Component mo) => FirstStep(() =>
    {
        WriteBgs();
        SaveStory();
        SaveHouseData();
    }, () => Engine.Current.Find("loadmgr")?.GetComponent<ILoadAndScene>()?.LoadAndScene());

    IEnumerator FirstStep(Action write, Action next)
    {
        yield return new WaitForSeconds(firststepwait);
        write();
        firstper++;
        next();
    }
}
