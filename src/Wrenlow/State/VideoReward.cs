namespace Wrenlow.State;

/// <summary>What a rewarded video pays once it has played to the end; the numbers are those the video offers pass.</summary>
public enum VideoReward
{
    /// <summary>An hour off the egg of the visible page.</summary>
    EggTime = 0,

    Gold = 1,

    /// <summary>The egg boost of the visible page, for a while.</summary>
    EggBoost = 2,

    /// <summary>The auto-feeder of the visible page, for a while.</summary>
    Feeder = 3,
}
