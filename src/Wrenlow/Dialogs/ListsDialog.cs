using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>The garden's two-list dialog: it holds the bird list and the house list and shows whichever was asked for, never both.</summary>
public sealed class ListsDialog : Screen
{
    public enum ListKind
    {
        Birds = 0,
        Houses = 1,
    }

    /// <summary>The sub-panels, by <see cref="ListKind"/>.</summary>
    public Node?[] Lists = [];

    /// <summary>
    /// Shows the one sub-panel; the bird list is refreshed whichever it is, as both show the birds' progress,
    /// and so is the house list, which may have houses bought in the catalogue since it was last shown.
    /// </summary>
    public void ShowList(ListKind list)
    {
        foreach (var panel in Lists) panel?.SetActive(false);
        Lists[(int)list]?.SetActive(true);
        Engine.FindComponent<Screen>("totalbirdpopup")?.OnReset();
        Engine.FindComponent<Screen>("totalhousepopup")?.OnReset();
    }
}
