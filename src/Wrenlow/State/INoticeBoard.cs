namespace Wrenlow;

/// <summary>The garden's notice card (the object "alampopupmgr"), as the game state raises it.</summary>
public interface INoticeBoard
{
    /// <summary>The like-stage card: the total likes passed the next milestone, so rarer birds can hatch now.
    /// Shown before the stage advances, so the card still sees the stage being left.</summary>
    void ShowLikeStage();
}
