namespace Wrenlow;

/// <summary>The shared message dialog (on the long-lived object "Canvas7"), as the game state raises it.</summary>
public interface IMessageBoard
{
    /// <summary>One-button notice that a video paid <paramref name="gold"/> gold, with the gold icon and the amount.</summary>
    void ShowGoldReward(int gold);
}
