using System.Text.Json;
using Wrenlow.Platform.Resources;
using Wrenlow.Video;

namespace Wrenlow.State;

/// <summary>
/// The identifiers of our accounts with the outside services, from "config/services" (assets/config/services.json).
/// The file has one section per service. The statistics section holds the app's token (12 characters)
/// and a 6-character token for each event we report; the video section holds, per video slot, its
/// placement: a spot id (6 digits for the test slot, 7 for the rest) and a 40-digit hexadecimal API key.
/// </summary>
public sealed class ServiceConfig
{
    public const string Path = "config/services";

    /// <summary>The bird counts of the collection whose reaching is reported, each with its own token.</summary>
    public static readonly int[] CollectionMilestones = [10, 20, 30, 40, 50, 60];

    const int AppTokenLength = 12;
    const int EventTokenLength = 6;

    ServiceConfig(string appToken, EventTokens events, IReadOnlyDictionary<string, VideoPlacement> videos)
    {
        AppToken = appToken;
        Events = events;
        Videos = videos;
    }

    /// <summary>The statistics service's app token.</summary>
    public string AppToken { get; }

    public EventTokens Events { get; }

    /// <summary>The ad placement of every video slot, by the slot's name ("test", "egg_1" … "seed_3").</summary>
    public IReadOnlyDictionary<string, VideoPlacement> Videos { get; }

    /// <summary>The configuration in <paramref name="resources"/>; a run reads it once, as <see cref="GameSession.Config"/>.</summary>
    public static ServiceConfig Read(ResourceLoader resources) => Parse(resources.LoadText(Path) ?? throw new ResourceFault(Path, "missing"));

    /// <summary>Reads the configuration text; a missing section or a token of the wrong form is a <see cref="ResourceFault"/>.</summary>
    public static ServiceConfig Parse(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var statistics = Section(doc.RootElement, "statistics", "statistics");
            var events = Section(statistics, "events", "statistics.events");
            string Event(string name) => Token(events, name, "statistics.events." + name, EventTokenLength);
            return new ServiceConfig(
                Token(statistics, "appToken", "statistics.appToken", AppTokenLength),
                new EventTokens(
                    Event("titleShown"),
                    Event("seedKind4Bought"),
                    Event("autoFeederStarted"),
                    CollectionMilestones.Select(n => Event("collection" + n)).ToArray(),
                    Event("eggTimeReward"),
                    Event("goldReward"),
                    Event("backgroundBought"),
                    Event("houseBought"),
                    Event("arReward"),
                    Event("secondPageBought")),
                VideoPlacements(Section(doc.RootElement, "video", "video")));
        }
        catch (JsonException e)
        {
            throw new ResourceFault(Path, $"not valid JSON ({e.Message})", e);
        }
    }

    static Dictionary<string, VideoPlacement> VideoPlacements(JsonElement video)
    {
        var placements = new Dictionary<string, VideoPlacement>(StringComparer.Ordinal);
        foreach (var slot in Enum.GetValues<VideoObject.VideoSlot>())
        {
            var name = slot.ToString();
            var where = "video." + name;
            var placement = Section(video, name, where);
            var spotDigits = slot == VideoObject.VideoSlot.test ? 6 : 7;
            placements[name] = new VideoPlacement(
                Characters(placement, "spotId", where + ".spotId", spotDigits, char.IsAsciiDigit, "digits"),
                Characters(placement, "apiKey", where + ".apiKey", 40, char.IsAsciiHexDigitLower, "lowercase hexadecimal digits"));
        }
        return placements;
    }

    /// <summary>A text of exactly <paramref name="length"/> characters of one kind.</summary>
    static string Characters(JsonElement section, string name, string where, int length, Func<char, bool> allowed, string what)
    {
        var text = section.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : null;
        if (text == null || text.Length != length || !text.All(allowed))
            throw new ResourceFault(Path, $"{where} must be {length} {what}");
        return text;
    }

    static JsonElement Section(JsonElement parent, string name, string where) =>
        parent.ValueKind == JsonValueKind.Object && parent.TryGetProperty(name, out var section) && section.ValueKind == JsonValueKind.Object
            ? section
            : throw new ResourceFault(Path, where + " is missing or not an object");

    static string Token(JsonElement section, string name, string where, int length) =>
        Characters(section, name, where, length, c => c is >= 'a' and <= 'z' or >= '0' and <= '9', "lowercase letters or digits");

    /// <summary>One ad placement of the rewarded-video network.</summary>
    public sealed record VideoPlacement(string SpotId, string ApiKey);

    /// <summary>The token of each reported event.</summary>
    public sealed class EventTokens(
        string titleShown,
        string seedKind4Bought,
        string autoFeederStarted,
        string[] collectionMilestones,
        string eggTimeReward,
        string goldReward,
        string backgroundBought,
        string houseBought,
        string arReward,
        string secondPageBought)
    {
        /// <summary>The garden's title picture was shown.</summary>
        public string TitleShown => titleShown;

        /// <summary>Seed kind 4 was bought on the shelf.</summary>
        public string SeedKind4Bought => seedKind4Bought;

        /// <summary>An auto-feeder was switched on, on either page.</summary>
        public string AutoFeederStarted => autoFeederStarted;

        /// <summary>An hour was taken off an egg for a video.</summary>
        public string EggTimeReward => eggTimeReward;

        /// <summary>100 gold were paid for a video.</summary>
        public string GoldReward => goldReward;

        public string BackgroundBought => backgroundBought;

        public string HouseBought => houseBought;

        /// <summary>The AR hunt's egg was opened.</summary>
        public string ArReward => arReward;

        /// <summary>The second garden page was opened.</summary>
        public string SecondPageBought => secondPageBought;

        /// <summary>The token of a collection milestone (10, 20, ... 60 birds of the two garden pages).</summary>
        public string CollectionMilestone(int birds)
        {
            var at = Array.IndexOf(CollectionMilestones, birds);
            if (at < 0) throw new ArgumentOutOfRangeException(nameof(birds), birds, "collection milestones are 10, 20, 30, 40, 50 and 60 birds");
            return collectionMilestones[at];
        }
    }
}
