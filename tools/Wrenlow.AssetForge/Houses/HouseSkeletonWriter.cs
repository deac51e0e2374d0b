/*
 * Turns a house design and its cut pictures into the text of one indented JSON document. Write
 * opens the root object, then passes a single Utf8JsonWriter to the bones, parts and animations
 * helpers in that order, writing the default skin itself between the last two. The helpers share
 * nothing but that writer, so each must close every object and array it opens or the next section
 * lands at the wrong depth. Bones are stored relative to their parents, while part pivots are
 * stored as fractions of the cut picture.
 */
using System.Text;
using System.Text.Json;

namespace Wrenlow.AssetForge.Houses;

/// <summary>Writes a house's skeleton file in the format described in assets/nest/spine/README.md.</summary>
public static class HouseSkeletonWriter
{
    /// <summary>Pixels of the art per world unit: a 480 px house stands 3 of the garden's 9.6 units wide.</summary>
    public const float PixelsPerUnit = 160f;

    /// <summary>
    /// The parts array follows the cuts while the default skin follows house.Parts, so a part found
    /// in only one of the two lists appears in only one section.
    /// </summary>
    public static string Write(HouseDesign house, IReadOnlyList<CutPart> cuts)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its pending bytes into the buffer.
        // Reading the buffer before that would lose the end of the text.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("pixelsPerUnit", PixelsPerUnit);
            WriteBones(json, house);
            WriteParts(json, house, cuts);
            json.WriteStartObject("skins");
            json.WriteStartObject("default");
            foreach (var part in house.Parts)
                json.WriteString(part.Name, house.PicturePath(part.Name));
            json.WriteEndObject();
            json.WriteEndObject();
            WriteAnimations(json, house);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    static void WriteBones(Utf8JsonWriter json, HouseDesign house)
    {
        json.WriteStartArray("bones");
        foreach (var bone in house.Bones)
        {
            json.WriteStartObject();
            json.WriteString("name", bone.Name);
            // A bone without a parent gets only a name. Its own position is not written, yet it
            // still counts, because child offsets and pivots are measured from it.
            if (bone.Parent is { } parentName)
            {
                var parent = house.BoneNamed(parentName);
                json.WriteString("parent", parentName);
                // With a parent at (100, 50) and a bone at (130, 90), this writes x 30 and y 40.
                json.WriteNumber("x", Round(bone.X - parent.X));
                json.WriteNumber("y", Round(bone.Y - parent.Y));
            }
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    static void WriteParts(Utf8JsonWriter json, HouseDesign house, IReadOnlyList<CutPart> cuts)
    {
        json.WriteStartArray("parts");
        foreach (var cut in cuts)
        {
            var bone = house.BoneNamed(cut.Part.Bone);
            json.WriteStartObject();
            json.WriteString("name", cut.Part.Name);
            json.WriteString("bone", cut.Part.Bone);
            json.WriteString("picture", house.PicturePath(cut.Part.Name));
            json.WriteStartArray("pivot");
            // A bone at x 60 on a cut with Left 20 and a width of 160 gives (60 - 20) / 160 =
            // 0.25. Nothing is clamped, so a bone outside its picture gives a value below 0 or
            // above 1. Five digits are kept because an error of 0.0005 would already be 0.24 px on
            // a 480 px picture.
            json.WriteNumberValue(Round((bone.X - cut.Left) / cut.Picture.Width, 5));
            json.WriteNumberValue(Round((bone.Y - cut.Bottom) / cut.Picture.Height, 5));
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    static void WriteAnimations(Utf8JsonWriter json, HouseDesign house)
    {
        json.WriteStartObject("animations");
        json.WriteStartObject("none");
        json.WriteNumber("duration", 0);
        json.WriteEndObject();

        json.WriteStartObject("idle");
        json.WriteNumber("duration", Round(house.IdleSeconds));
        // Grouping collects a bone's tracks under one property even when they are scattered
        // through the design; groups keep the order in which their bones first appear.
        var boneTracks = house.Tracks.Where(t => t.Kind != TrackKind.Alpha).GroupBy(t => t.Target).ToList();
        if (boneTracks.Count > 0)
        {
            json.WriteStartObject("bones");
            foreach (var bone in boneTracks)
            {
                json.WriteStartObject(bone.Key);
                foreach (var track in bone)
                    WriteTrack(json, track);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        // Alpha tracks are not grouped: each opens its own object named after its target, so this
        // relies on a part having at most one.
        var partTracks = house.Tracks.Where(t => t.Kind == TrackKind.Alpha).ToList();
        if (partTracks.Count > 0)
        {
            json.WriteStartObject("parts");
            foreach (var track in partTracks)
            {
                json.WriteStartObject(track.Target);
                WriteTrack(json, track);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteEndObject();
    }

    static void WriteTrack(Utf8JsonWriter json, Track track)
    {
        // The first arm's new[] gives the switch its tuple type, since the bare brackets in the
        // other arms have none of their own. The number of names also sets how many entries
        // key.Value must hold.
        var (name, components) = track.Kind switch
        {
            TrackKind.Rotate => ("rotate", new[] { "angle" }),
            TrackKind.Translate => ("translate", ["x", "y"]),
            TrackKind.Scale => ("scale", ["x", "y"]),
            _ => ("alpha", ["alpha"]),
        };
        json.WriteStartArray(name);
        foreach (var key in track.Keys)
        {
            json.WriteStartObject();
            json.WriteNumber("time", Round(key.Time));
            for (var c = 0; c < components.Length; c++)
                json.WriteNumber(components[c], Round(key.Value[c]));
            if (key.Smooth)
                json.WriteString("curve", "smooth");
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// Widening to double comes first so the decimal result is short: 0.1f widens to about
    /// 0.10000000149 and rounds to 0.1. Exact midpoints go to the even digit.
    /// </summary>
    static double Round(float value, int digits = 3) => Math.Round((double)value, digits);
}
