namespace Wrenlow.Notifications;

/// <summary>
/// What one notification tells: eggs ready to hatch, hungry birds (how many are hungry now), boosts that ran
/// out and whether the AR hunt is ready again. News of the same minute is added up into one.
/// </summary>
public readonly record struct GameNews(int EggsReady = 0, int HungryBirds = 0, int BoostsOver = 0, bool ArHuntReady = false)
{
    public bool IsEmpty => EggsReady == 0 && HungryBirds == 0 && BoostsOver == 0 && !ArHuntReady;

    /// <summary>This news with <paramref name="later"/> news: the counts added up, the hungry birds as last counted.</summary>
    public GameNews And(GameNews later) => new(EggsReady + later.EggsReady, later.HungryBirds > 0 ? later.HungryBirds : HungryBirds,
        BoostsOver + later.BoostsOver, ArHuntReady || later.ArHuntReady);
}
