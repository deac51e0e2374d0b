namespace Wrenlow.State;

/// <summary>How much of the progress <see cref="GameState.SaveData(SaveScope)"/> writes.</summary>
public enum SaveScope
{
    /// <summary>The whole progress.</summary>
    Everything = 0,

    /// <summary>The money, the likes and the second page.</summary>
    MainValues = 1,
}
