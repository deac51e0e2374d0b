/*
 * Checks the table of video placements from two sides. The first tests read the shipped
 * configuration: the form and uniqueness of its ids and keys, and how a VideoObject copies them by
 * slot name. The last one damages the configuration's JSON text in memory and expects
 * ServiceConfig.Parse to reject it with a message naming the path.
 */
using System.Text.Json.Nodes;
using Wrenlow.Platform.Hosting;
using Wrenlow.State;
using Wrenlow.Tests.Support;
using Wrenlow.Video;
using static Wrenlow.Video.VideoObject;

namespace Wrenlow.Tests.Video;

public sealed class VideoPlacementConfigTests : IDisposable
{
    /// <summary>
    /// Starts no scene; only the broken-placement test uses it, to read the configuration text
    /// through the engine's resources.
    /// </summary>
    readonly HeadlessHost _host = new([]);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_slot_has_a_placement_of_its_own()
    {
        var videos = GameConfig.Shipped.Videos;

        foreach (var slot in Enum.GetValues<VideoSlot>())
        {
            var placement = videos[slot.ToString()];
            Assert.Matches(slot == VideoSlot.test ? "^[0-9]{6}$" : "^[0-9]{7}$", placement.SpotId);
            Assert.Matches("^[0-9a-f]{40}$", placement.ApiKey);
        }
        // Counts over the whole table, so two slots sharing an id would give 9, and an eleventh
        // entry with its own id would give 11.
        Assert.Equal(10, videos.Values.Select(p => p.SpotId).Distinct().Count());
        Assert.Equal(10, videos.Values.Select(p => p.ApiKey).Distinct().Count());
    }

    [Theory]
    [InlineData(VideoSlot.egg_1)]
    [InlineData(VideoSlot.seed_3)]
    [InlineData(VideoSlot.test)]
    public void A_slot_takes_its_placement_from_the_configuration(VideoSlot type)
    {
        var slot = new VideoObject { Slot = type };

        slot.ReadPlacement(GameConfig.Shipped);

        var placement = GameConfig.Shipped.Videos[type.ToString()];
        Assert.Equal(placement.SpotId, slot.SpotId);
        Assert.Equal(placement.ApiKey, slot.ApiKey);
    }

    [Fact]
    public void A_slot_outside_the_table_has_no_placement()
    {
        // An undefined enum value prints as its number, "42", which names no slot. The old id and
        // key are filled in beforehand so that a ReadPlacement that merely left them alone would
        // fail.
        var slot = new VideoObject { Slot = (VideoSlot)42, SpotId = "1234567", ApiKey = "stale" };

        slot.ReadPlacement(GameConfig.Shipped);

        Assert.Equal(("", ""), (slot.SpotId, slot.ApiKey));
    }

    /// <summary>
    /// Each value breaks one rule only: six digits suit the test slot but not gold_2, and the egg_3
    /// key has the right 40 digits but in upper case.
    /// </summary>
    [Theory]
    [InlineData("gold_2", "spotId", "123456", "video.gold_2.spotId must be 7 digits")]
    [InlineData("test", "spotId", "1234567", "video.test.spotId must be 6 digits")]
    [InlineData("egg_3", "apiKey", "0123456789ABCDEF0123456789ABCDEF01234567", "video.egg_3.apiKey must be 40 lowercase hexadecimal digits")]
    [InlineData("seed_1", null, null, "video.seed_1 is missing or not an object")]
    public void A_broken_placement_names_its_path_and_the_fault(string slot, string? field, string? value, string message)
    {
        // Parsed anew for each case, so the damage stays in this copy.
        var json = JsonNode.Parse(_host.Engine.Resources.LoadText(ServiceConfig.Path)!)!;
        var video = json["video"]!.AsObject();
        if (field == null) video.Remove(slot);
        else video[slot]![field] = value;

        var fault = Assert.Throws<ResourceFault>(() => ServiceConfig.Parse(json.ToJsonString()));

        // Compares the beginning only, leaving the parser free to add detail after the message.
        Assert.StartsWith("config/services: " + message, fault.Message);
    }
}
