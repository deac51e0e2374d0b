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

    public enum GAMESTATE
    {
        game_title = 0,
        game_run = 1,
        game_house = 2,
        game_ar = 3,
    }

    public enum SCENESTATE
    {
        game_scene = 0,
        house_scene = 1,
        ar_scene = 2,
    }

    /// <summary>Catalogue sizes: the resource files number their items 1 to these counts.</summary>
    public const int birdtotal = 90;
    public const int housetotal = 20;
    public const int bgtotal = 30;
    public const int seedtotal = 10;
    public const int storytotal = 7;

    /// <summary>Birds per garden page: page 0 holds birds 0–29, page 1 birds 30–59; the rest come only from the AR hunt.</summary>
    public const int pagebirdtotal = 30;

    /// <summary>One bird placed in the birdhouse room.</summary>
    public sealed class housebird
    {
        public int index;
        public float xpos;
        public float ypos;
        public bool mirror;
        public float scale = 1f;
    }

    /// <summary>One page of the bird book's story.</summary>
    public sealed class birdstory
    {
        public string name = "";
        public string content = "";
        public bool isopen;
    }

    public List<birddata> defaultbird = new();
    public List<housedata> defaulthouse = new();
    public List<bgdata> defaultbg = new();
    public List<seeddata> defaultseed = new();

    /// <summary>Never filled: the collection is the isopen marks of defaultbird.</summary>
    public List<birddata> mybird = new();

    /// <summary>Seed stock by seed kind; the intro puts in ten zeros and the save restores them.</summary>
    public List<int> seeds = new();

    public List<string> tutorialstr = new();
    public List<string> roomtutorialstr = new();
    public List<string> artutorialstr = new();
    public List<string> birdnames = new();
    public List<string> birdcontents = new();
    public List<string> housenames = new();
    public List<string> bgnames = new();
    public List<string> seednames = new();
    public List<birdstory> birdstorys = new();
    public List<housebird> housebirds = new();
    public List<string> messages = new();
    public List<string> words = new();

    public int housebirdcount;
    public double totalgold;

    /// <summary>Gold the last time-away check credited; the notice card shows it.</summary>
    public double addgold;

    public double totalcash;
    public double totallike;

    /// <summary>When the player left the garden; the time away pays gold from here. 0: nothing pending.</summary>
    public long nowgoldtime;

    /// <summary>Set at launch and cleared by the garden's first start, so once-per-launch work runs once.</summary>
    public bool isfirstapp = true;

    public long nowtime1;
    public int addtime1;
    public long nowtime2;
    public int addtime2;

    /// <summary>0: the nest is empty; 1: an egg is counting down.</summary>
    public int eggstate1;
    public int eggstate2;

    /// <summary>0: the AR hunt is open; 1: it is cooling down.</summary>
    public int areggstate;
    public long arnowtime;
    public int araddtime;

    public bool isadegg1;
    public bool isadegg2;
    public bool isadseed1;
    public bool isadseed2;
    public long adegg1nowtime;
    public int adegg1addtime;
    public long adegg2nowtime;
    public int adegg2addtime;
    public long adseed1nowtime;
    public int adseed1addtime;
    public long adseed2nowtime;
    public int adseed2addtime;

    /// <summary>The bird each nest's egg will hatch into.</summary>
    public int randeggnum1;
    public int randeggnum2;

    /// <summary>Like milestones passed, 0 to 11.</summary>
    public int likestate;

    /// <summary>The guide the tutorial popup opens with: 0 for the garden's, 1 the birdhouse's, 2 the AR hunt's.</summary>
    public int tutorialkind;

    public int totaltutorial;
    public int artotaltutorial;
    public int totalroomtutorial;
    public bool isfirsttutorial;
    public bool isfirstroomtutorial;

    /// <summary>The reward owed once the current video has played to the end: 0 shortens an egg, 1 pays gold, 2 starts the egg boost, 3 the feeder.</summary>
    public int videoreward;

    public int nowpage;
    public int selectbird;
    public GAMESTATE gstate = GAMESTATE.game_title;
    public SCENESTATE scenestate = SCENESTATE.game_scene;
    public bool istextbox;
    public string textboxtext = "";

    /// <summary>Cash price of opening the second garden page.</summary>
    public int pageopencost = 55;

    public bool ispageopen;

    /// <summary>Music on.</summary>
    public bool isbgm = true;

    /// <summary>Sound effects on.</summary>
    public bool issfx = true;

    /// <summary>The options' calm switch: no drifting layers, list glides, shakes or bright flashes.</summary>
    public bool isreducedmotion;

    /// <summary>The options' switch for every text one step larger where its box allows.</summary>
    public bool islargertext;

    /// <summary>The options' switch that silences the game while its window is in the background.</summary>
    public bool ismuteunfocused;

    public bool isfirstar;

    /// <summary>How many of the five steps that write a new player's save are done; drives the loading bar.</summary>
    public int firstper;

    /// <summary>Egg boost of the page: eggs laid there hatch five times faster.</summary>
    public bool iseggupgrade1;
    public bool iseggupgrade2;

    /// <summary>Auto-feeder of the page.</summary>
    public bool autoseed1;
    public bool autoseed2;

    /// <summary>Current language.</summary>
    public LANGUAGETYPE ltype = LANGUAGETYPE.lng_en;
}
