namespace Wrenlow.State;

// The time away is paid from the stamp the save keeps as SaveFields.AwayStamp. A quit writes it (the garden the moment of quitting, the
// birdhouse the moment the player left the garden); a game that is killed, or whose machine loses power, never
// quits. So while a scene whose quit writes the stamp is open, the save already holds what that quit would
// write (the garden renews it with its periodic save), and a kill costs at most the seconds since then. When
// the scene goes, the save gets back the stamp it held before, so a scene that writes nothing at quit, or the
// loading screen after a change of language, finds the stamp as it always did.
public partial class GameState
{
    static string AwayStampKey => SaveFields.AwayStamp.Key;

    /// <summary>The stamp as the save holds it between those scenes: what the loading screen read, or 0 once the garden paid the time away.</summary>
    public long SettledAwayStamp;

    /// <summary>The save's stamp becomes what a quit at this moment would write.</summary>
    public void KeepQuitStamp(long stamp) => Store.SetLong(AwayStampKey, stamp);

    /// <summary>The scene that kept its quit stamp in the save goes: the save gets back the settled stamp.</summary>
    public void PutBackSettledStamp() => Store.SetLong(AwayStampKey, SettledAwayStamp);

    /// <summary>The time away is settled at <paramref name="stamp"/> (0: paid), in the game and in the save.</summary>
    public void SettleAwayStamp(long stamp)
    {
        AwayStamp = stamp;
        SettledAwayStamp = stamp;
        Store.SetLong(AwayStampKey, stamp);
    }
}
