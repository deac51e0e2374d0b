namespace Wrenlow;

/// <summary>Everything that outlives a single screen: settings, catalogues and the player's progress.</summary>
public partial class globalsingleton : Singleton<globalsingleton>
{
    public enum LANGUAGETYPE
    {
        lng_en = 0,
        lng_kr = 1,
        lng_jp = 2,
        lng_vn = 3,
    }

    /// <summary>Music on.</summary>
    public bool isbgm = true;

    /// <summary>Sound effects on.</summary>
    public bool issfx = true;

    /// <summary>Current language.</summary>
    public LANGUAGETYPE ltype = LANGUAGETYPE.lng_en;
}
