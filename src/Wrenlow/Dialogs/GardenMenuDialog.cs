namespace Wrenlow;

/// <summary>A small menu: the garden guide, and the way into the bird and house sub-dialogs, each button named in the player's language.</summary>
public sealed class GardenMenuDialog : Screen
{
    /// <summary>The names under the guide, the bird list and the house list, in the order of the buttons.</summary>
    static readonly int[] LabelWords = [49, 50, 51];

    protected override void SetLanguage()
    {
        var words = Singleton<GameState>.Instance.Words;
        for (var i = 0; i < LabelWords.Length && i < Texts.Length; i++)
            if (Texts[i] != null) Texts[i]!.Content = LabelWords[i] < words.Count ? words[LabelWords[i]] : "";
    }

    protected override void OnButton(string btnname, string tagname)
    {
        switch (btnname)
        {
            case "tutorialbtn":
                GuideDialog.ShowGuide(0);
                break;
            case "birdbtn":
                OpenList(ListsDialog.ListKind.Birds);
                break;
            case "housebtn":
                OpenList(ListsDialog.ListKind.Houses);
                break;
        }
    }

    /// <summary>The menu gives way to the sub-dialog, and the garden shows the close button that belongs to the sub-dialogs.</summary>
    void OpenList(ListsDialog.ListKind list)
    {
        var switcher = Engine.FindComponent<ListsDialog>("popup2mgr");
        switcher?.OpenDialog();
        switcher?.ShowList(list);
        CloseDialog(0);
        Engine.FindComponent<IGardenCloseButtons>("mainmgr")?.ShowCloseButton(GardenCloseButton.Lists);
    }
}
