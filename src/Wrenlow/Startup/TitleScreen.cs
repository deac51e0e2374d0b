namespace Wrenlow;

/// <summary>A title screen whose start button opens the garden.</summary>
public sealed class TitleScreen : Screen
{
    protected override void OnButton(string btnname, string tagname)
    {
        if (btnname == "startbtn") Engine.LoadScene("main");
    }
}
