using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>The garden's two-list popup: it holds the bird list and the house list and shows whichever was asked for, never both.</summary>
public sealed class popup2mgr : baseui
{
    public enum SUBPOPUP
    {
        popup_bird = 0,
        popup_house = 1,
    }

    /// <summary>The sub-panels, by <see cref="SUBPOPUP"/>.</summary>
    public Node?[] subpopups = [];

    /// <summary>
    /// Shows the one sub-panel; the bird list is refreshed whichever it is, as both show the birds' progress,
    /// and so is the house list, which may have houses bought in the catalogue since it was last shown.
    /// </summary>
    public void SetOpen(SUBPOPUP popup)
    {
        foreach (var panel in subpopups) panel?.SetActive(false);
        subpopups[(int)popup]?.SetActive(true);
        Engine.FindComponent<baseui>("totalbirdpopup")?.OnReset();
        Engine.FindComponent<baseui>("totalhousepopup")?.OnReset();
    }
}
