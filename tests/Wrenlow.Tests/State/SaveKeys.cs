/*
 * Lists the expected save keys so that tests can compare them, in order, with what RecordingStore
 * noted. The small groups are fixed arrays, the numbered ones are built from an index, and
 * Everything joins them in writing order. With an empty room that makes 558 keys. Changing a key,
 * a count or the order here changes what the save tests demand of the game.
 */
namespace Wrenlow.Tests.State;

/// <summary>The save's keys in the order the game writes them, group by group, as the tests expect them.</summary>
static class SaveKeys
{
    public static readonly string[] Main = ["totalgold", "totalcash", "totallike", "likestate", "ispageopen"];

    public static readonly string[] Eggs =
        ["eggstate1", "randeggnum1", "addtime1", "nowtime1", "eggstate2", "randeggnum2", "addtime2", "nowtime2", "areggstate", "arnowtime", "araddtime"];

    public static readonly string[] Boosts =
    [
        "isadegg1", "isadegg2", "isadseed1", "isadseed2",
        "adegg1nowtime", "adegg1addtime", "adegg2nowtime", "adegg2addtime",
        "adseed1nowtime", "adseed1addtime", "adseed2nowtime", "adseed2addtime",
    ];

    /// <summary>
    /// These keys are written by SaveBoosts and not by the whole save, so Everything leaves them
    /// out.
    /// </summary>
    public static readonly string[] Paid = ["iseggupgrade1", "iseggupgrade2", "autoseed1", "autoseed2"];

    public static IEnumerable<string> Seeds => Enumerable.Range(0, 10).Select(k => "seeds" + k);

    public static IEnumerable<string> Bird(int i) => ["unitlv" + i, "unitexp" + i, "unitopen" + i, "unithungry" + i];

    /// <summary>
    /// The second key holds PlacedPage and the third RoomPlacement, the same order as for
    /// backgrounds.
    /// </summary>
    public static IEnumerable<string> House(int i) => ["houseopen" + i, "houseequit" + i, "househouseequit" + i];

    public static IEnumerable<string> Bg(int i) => ["bgopen" + i, "bgequit" + i, "bghouseequit" + i];

    /// <summary>
    /// SelectMany keeps the keys of one bird together: all four of bird 0, then all four of bird 1.
    /// </summary>
    public static IEnumerable<string> Birds => Enumerable.Range(0, 90).SelectMany(Bird);

    public static IEnumerable<string> Houses => Enumerable.Range(0, 20).SelectMany(House);

    public static IEnumerable<string> Bgs => Enumerable.Range(0, 30).SelectMany(Bg);

    public static IEnumerable<string> Stories => Enumerable.Range(0, 7).Select(i => "story" + i);

    /// <summary>
    /// The three fixed keys are present even for an empty room, and each bird adds five: Room(0)
    /// has 3 keys and Room(1) has 8.
    /// </summary>
    public static IEnumerable<string> Room(int count) =>
        new[] { "istextbox", "textboxtext", "housebirdcount" }.Concat(Enumerable.Range(0, count).SelectMany(i =>
            new[] { "housebird" + i, "housebirdmirror" + i, "housebirdscale" + i, "housebirdxpos" + i, "housebirdypos" + i }));

    /// <summary>Everything SaveData(0) writes, which is also what the five first-run steps write between them.</summary>
    public static IEnumerable<string> Everything =>
        Main.Concat(Eggs).Concat(Boosts).Concat(Seeds).Concat(Birds).Concat(Houses).Concat(Bgs).Concat(Stories).Concat(Room(0));
}
