using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>
/// The loading screen. It first writes any missing settings key; a brand-new player's save is then
/// built in five steps, one after another behind a progress bar, while a returning player's is read
/// back in one go; either way the garden opens next.
/// </summary>
public sealed class loadmgr : baseui, ILoadAndScene
{
    /// <summary>Set when the save must be read back; the next frame step does it.</summary>
    bool isfirstok = true;

    protected override void Start()
    {
        base.Start();
        var game = Singleton<globalsingleton>.Instance;
        var store = Engine.Store;
        if (sprites.Length > 0 && sprites[0] != null)
            sprites[0]!.Sprite = Engine.Resources.LoadSprite("unit/" + Engine.Looks.Range(1, 91));

        if (!store.HasKey("adegg1nowtime")) game.SaveDefaultTime2();
        if (!store.HasKey("nowgoldtime")) store.SetLong("nowgoldtime", game.nowgoldtime);
        if (!store.HasKey("isfirsttutorial"))
        {
            game.SaveFirstTutorial();
            game.SaveOption();
            store.SetBool("isfirstar", game.isfirstar);
        }
        if (!store.HasKey("iseggupgrade1")) game.SavePaid();

        game.LoadFirstTutorial();
        game.LoadOption();
        game.LoadPaid();
        game.isfirstar = game.Load(game.isfirstar, "isfirstar");
        game.nowgoldtime = game.Load(game.nowgoldtime, "nowgoldtime");

        Show(1, true);
        if (store.HasKey("totalgold")) return;

        Show(0, true);
        SetText(0, Message(15));
        game.firstSaveDefault(this);
        isfirstok = false;
    }

    protected override void Update()
    {
        var message = Singleton<globalsingleton>.Instance.firstper switch
        {
            1 => 10,
            2 => 11,
            3 => 12,
            4 => 13,
            _ => 14,
        };
        SetText(1, Message(message));
        if (!isfirstok) return;
        isfirstok = false;
        LoadAndScene();
    }

    /// <summary>Reads the returning player's progress, then switches to the garden scene.</summary>
    public void LoadAndScene()
    {
        SetText(1, Message(16));
        Singleton<globalsingleton>.Instance.LoadData();
        Engine.LoadScene("main");
    }

    static string Message(int index)
    {
        var messages = Singleton<globalsingleton>.Instance.messages;
        return index < messages.Count ? messages[index] : "";
    }

    void SetText(int slot, string content)
    {
        if (slot < texts.Length && texts[slot] != null) texts[slot]!.Content = content;
    }

    void Show(int slot, bool shown)
    {
        if (slot < texts.Length && texts[slot] != null) texts[slot]!.Node.SetActive(shown);
    }
}
