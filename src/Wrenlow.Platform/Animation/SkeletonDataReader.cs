/*
 * Parses skeleton JSON in one pass and either returns a complete SkeletonData or throws
 * SkeletonDataException at the first fault its checks find. Read opens the document and hands its
 * root to a Reader made for that call. The Reader works through bones, then parts, then skins and
 * animations, because each stage resolves names through index tables that an earlier stage filled.
 * Names become list positions on the way, so posing code can index arrays without looking anything
 * up. Small helpers check kind, presence and range, and pass along a "where" text that grows more
 * exact with depth.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Wrenlow.Platform.Animation;

/// <summary>
/// Turns skeleton JSON into <see cref="SkeletonData"/>, checking every name it refers to so a broken
/// file fails when it is loaded, with the file and the place named, not later in a frame.
/// </summary>
static class SkeletonDataReader
{
    const float DefaultPixelsPerUnit = 100f;

    public static SkeletonData Read(string json, string source)
    {
        // Declared outside the try so that only syntax errors are caught here; faults in the
        // content are thrown later, already in their final form.
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new SkeletonDataException(source, $"not valid JSON ({e.Message})", e);
        }

        // The elements read below belong to the document, so it must stay open until the whole
        // skeleton is built. The result holds only strings, numbers and arrays, and so outlives
        // it.
        using (document)
        {
            var reader = new Reader(source);
            return reader.Skeleton(document.RootElement);
        }
    }

    /// <summary>
    /// Holds the state of a single read. The name tables start empty and fill as the file is
    /// walked, so a Reader serves one file only; a second would find the first one's names taken.
    /// </summary>
    sealed class Reader(string source)
    {
        /// <summary>
        /// Maps a name to its position in the list being built. Ordinal comparison makes "Door" and
        /// "door" two different names.
        /// </summary>
        readonly Dictionary<string, int> _boneIndex = new(StringComparer.Ordinal);
        readonly Dictionary<string, int> _partIndex = new(StringComparer.Ordinal);

        SkeletonDataException Fault(string where, string message) => new(source, $"{where}: {message}");

        /// <summary>
        /// The order of calls matters: Parts needs the filled bone table, Skins needs the parts and
        /// their table, and Animations needs both tables.
        /// </summary>
        public SkeletonData Skeleton(JsonElement root)
        {
            RequireKind(root, JsonValueKind.Object, "the file");
            var pixelsPerUnit = OptionalNumber(root, "pixelsPerUnit", DefaultPixelsPerUnit, "the file");
            // Zero is refused along with negatives, since the value is a ratio of pixels to one
            // world unit.
            if (pixelsPerUnit <= 0f)
                throw Fault("pixelsPerUnit", "must be above 0");
            var bones = Bones(Required(root, "bones", JsonValueKind.Array, "the file"));
            var parts = Parts(Required(root, "parts", JsonValueKind.Array, "the file"));
            var skins = Skins(Required(root, "skins", JsonValueKind.Object, "the file"), parts);
            // Only animations may be left out, which gives an empty list. Skins must be present,
            // though the object may be empty.
            var animations = root.TryGetProperty("animations", out var list)
                ? Animations(list)
                : [];
            return new SkeletonData(source, pixelsPerUnit, bones, parts, skins, animations);
        }

        /// <summary>
        /// Builds the bones in file order and enters each in the table only after its parent is
        /// resolved. A parent's index is therefore always lower than its child's, which lets
        /// SkeletonPose compute world transforms in one forward loop.
        /// </summary>
        List<BoneData> Bones(JsonElement list)
        {
            var bones = new List<BoneData>();
            foreach (var item in list.EnumerateArray())
            {
                // Until the name is known, the fault can only be placed by position, counted from
                // 0.
                var where = $"bone {bones.Count}";
                RequireKind(item, JsonValueKind.Object, where);
                var name = RequiredString(item, "name", where);
                where = $"bone \"{name}\"";
                var parent = BoneData.NoParent;
                if (item.TryGetProperty("parent", out var parentName))
                {
                    // A null parent turns into "", which is no bone's name because RequiredString
                    // refuses empty ones, so it ends in the fault below. A root bone leaves the
                    // property out instead.
                    var wanted = parentName.GetString() ?? "";
                    if (!_boneIndex.TryGetValue(wanted, out parent))
                        throw Fault(where, $"parent \"{wanted}\" is not a bone listed before it");
                }
                // Runs after the parent lookup, so a bone that names itself as parent is not found
                // and is refused.
                if (!_boneIndex.TryAdd(name, bones.Count))
                    throw Fault(where, "the name is used twice");
                // Absent values give a neutral joint: no offset, no turn, scale 1.
                bones.Add(new BoneData(
                    name,
                    parent,
                    OptionalNumber(item, "x", 0f, where),
                    OptionalNumber(item, "y", 0f, where),
                    OptionalNumber(item, "rotation", 0f, where),
                    OptionalNumber(item, "scaleX", 1f, where),
                    OptionalNumber(item, "scaleY", 1f, where)));
            }
            if (bones.Count == 0)
                throw Fault("bones", "a skeleton needs at least one bone");
            return bones;
        }

        /// <summary>
        /// List order is kept because it is the drawing order, and the index stored here is also
        /// the one that skins and part timelines use.
        /// </summary>
        List<PartData> Parts(JsonElement list)
        {
            var parts = new List<PartData>();
            foreach (var item in list.EnumerateArray())
            {
                var where = $"part {parts.Count}";
                RequireKind(item, JsonValueKind.Object, where);
                var name = RequiredString(item, "name", where);
                where = $"part \"{name}\"";
                var boneName = RequiredString(item, "bone", where);
                if (!_boneIndex.TryGetValue(boneName, out var bone))
                    throw Fault(where, $"bone \"{boneName}\" does not exist");
                if (!_partIndex.TryAdd(name, parts.Count))
                    throw Fault(where, "the name is used twice");
                parts.Add(new PartData(
                    name,
                    bone,
                    RequiredString(item, "picture", where),
                    OptionalNumber(item, "x", 0f, where),
                    OptionalNumber(item, "y", 0f, where),
                    OptionalNumber(item, "rotation", 0f, where),
                    OptionalNumber(item, "scaleX", 1f, where),
                    OptionalNumber(item, "scaleY", 1f, where),
                    Pivot(item, where),
                    Color(item, where)));
            }
            return parts;
        }

        List<SkinData> Skins(JsonElement map, List<PartData> parts)
        {
            var skins = new List<SkinData>();
            foreach (var skin in map.EnumerateObject())
            {
                var where = $"skin \"{skin.Name}\"";
                RequireKind(skin.Value, JsonValueKind.Object, where);
                // Each skin starts from the parts' own pictures, so it need list only those it
                // changes. The array is made anew per skin because SkinData keeps the one it is
                // given; sharing it would let one skin overwrite another.
                var pictures = parts.Select(p => p.Picture).ToArray();
                foreach (var entry in skin.Value.EnumerateObject())
                {
                    if (!_partIndex.TryGetValue(entry.Name, out var part))
                        throw Fault(where, $"part \"{entry.Name}\" does not exist");
                    RequireKind(entry.Value, JsonValueKind.String, $"{where}, part \"{entry.Name}\"");
                    pictures[part] = entry.Value.GetString()!;
                }
                skins.Add(new SkinData(skin.Name, pictures));
            }
            return skins;
        }

        List<AnimationData> Animations(JsonElement map)
        {
            RequireKind(map, JsonValueKind.Object, "animations");
            var animations = new List<AnimationData>();
            foreach (var entry in map.EnumerateObject())
            {
                var where = $"animation \"{entry.Name}\"";
                RequireKind(entry.Value, JsonValueKind.Object, where);
                // Without a duration the animation is a still pose, and its tracks can then only
                // hold keys at time 0.
                var duration = OptionalNumber(entry.Value, "duration", 0f, where);
                if (duration < 0f)
                    throw Fault(where, "duration must not be negative");
                var bones = new List<BoneTimeline>();
                if (entry.Value.TryGetProperty("bones", out var boneMap))
                {
                    RequireKind(boneMap, JsonValueKind.Object, $"{where}, bones");
                    foreach (var bone in boneMap.EnumerateObject())
                    {
                        var at = $"{where}, bone \"{bone.Name}\"";
                        if (!_boneIndex.TryGetValue(bone.Name, out var index))
                            throw Fault(at, "no such bone");
                        bones.Add(new BoneTimeline(
                            index,
                            OptionalTrack(bone.Value, "rotate", ["angle"], duration, at),
                            OptionalTrack(bone.Value, "translate", ["x", "y"], duration, at),
                            OptionalTrack(bone.Value, "scale", ["x", "y"], duration, at)));
                    }
                }
                var parts = new List<PartTimeline>();
                if (entry.Value.TryGetProperty("parts", out var partMap))
                {
                    RequireKind(partMap, JsonValueKind.Object, $"{where}, parts");
                    foreach (var part in partMap.EnumerateObject())
                    {
                        var at = $"{where}, part \"{part.Name}\"";
                        if (!_partIndex.TryGetValue(part.Name, out var index))
                            throw Fault(at, "no such part");
                        // A bone entry may lack any of its tracks, but alpha is all that a part
                        // entry can carry, so here it is required.
                        var alpha = OptionalTrack(part.Value, "alpha", ["alpha"], duration, at)
                            ?? throw Fault(at, "needs an \"alpha\" track");
                        parts.Add(new PartTimeline(index, alpha));
                    }
                }
                animations.Add(new AnimationData(entry.Name, duration, bones, parts));
            }
            return animations;
        }

        /// <summary>
        /// Returns null when the track is absent, while a track that is present must hold at least
        /// one key. So a KeyTrack made here is never empty.
        /// </summary>
        KeyTrack? OptionalTrack(JsonElement owner, string name, string[] components, float duration, string where)
        {
            if (!owner.TryGetProperty(name, out var keys))
                return null;
            where = $"{where}, {name}";
            RequireKind(keys, JsonValueKind.Array, where);
            var count = keys.GetArrayLength();
            if (count == 0)
                throw Fault(where, "needs at least one key");
            var times = new float[count];
            // Components of a key lie side by side: with x and y, key 2 has its x at index 4 and
            // its y at index 5.
            var values = new float[count * components.Length];
            var curves = new KeyCurve[count];
            var i = 0;
            foreach (var key in keys.EnumerateArray())
            {
                var at = $"{where} key {i}";
                RequireKind(key, JsonValueKind.Object, at);
                times[i] = RequiredNumber(key, "time", at);
                // Both ends are allowed, so a key may sit exactly at the duration.
                if (times[i] < 0f || times[i] > duration)
                    throw Fault(at, $"time {Text(times[i])} lies outside the animation's 0 … {Text(duration)} s");
                // Equal times pass; only a step backwards is refused.
                if (i > 0 && times[i] < times[i - 1])
                    throw Fault(at, "keys must be in time order");
                for (var c = 0; c < components.Length; c++)
                    values[i * components.Length + c] = RequiredNumber(key, components[c], at);
                curves[i] = Curve(key, at);
                i++;
            }
            return new KeyTrack(components.Length, times, values, curves);
        }

        /// <summary>
        /// An absent curve means linear, but any other text, including a different letter case, is
        /// a fault.
        /// </summary>
        KeyCurve Curve(JsonElement key, string where)
        {
            if (!key.TryGetProperty("curve", out var curve))
                return KeyCurve.Linear;
            return curve.GetString() switch
            {
                "linear" => KeyCurve.Linear,
                "smooth" => KeyCurve.Smooth,
                var other => throw Fault(where, $"curve \"{other}\" is neither \"linear\" nor \"smooth\""),
            };
        }

        Vector2 Pivot(JsonElement item, string where)
        {
            // The default is the middle of the picture, as pivots run from 0 to 1.
            if (!item.TryGetProperty("pivot", out var pivot))
                return new Vector2(0.5f, 0.5f);
            if (pivot.ValueKind != JsonValueKind.Array || pivot.GetArrayLength() != 2)
                throw Fault(where, "pivot must be [x, y]");
            return new Vector2(Number(pivot[0], $"{where}, pivot"), Number(pivot[1], $"{where}, pivot"));
        }

        Vector4 Color(JsonElement item, string where)
        {
            if (!item.TryGetProperty("color", out var color))
                return Vector4.One;
            // A value that is not a text becomes "", so it fails the length test and gets the same
            // message as a malformed colour.
            var text = color.ValueKind == JsonValueKind.String ? color.GetString()!.TrimStart('#') : "";
            if (text.Length is not (6 or 8)
                || !uint.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgba))
                throw Fault(where, "color must be \"#RRGGBB\" or \"#RRGGBBAA\"");
            // Six digits carry no alpha, so they move up one byte and full opacity fills the gap:
            // FF8000 becomes FF8000FF, which ends as about (1, 0.502, 0, 1).
            if (text.Length == 6)
                rgba = (rgba << 8) | 0xFF;
            return new Vector4((rgba >> 24) & 0xFF, (rgba >> 16) & 0xFF, (rgba >> 8) & 0xFF, rgba & 0xFF) / 255f;
        }

        JsonElement Required(JsonElement owner, string name, JsonValueKind kind, string where)
        {
            if (!owner.TryGetProperty(name, out var value))
                throw Fault(where, $"\"{name}\" is missing");
            RequireKind(value, kind, $"{where}, \"{name}\"");
            return value;
        }

        string RequiredString(JsonElement owner, string name, string where)
        {
            var text = Required(owner, name, JsonValueKind.String, where).GetString()!;
            if (text.Length == 0)
                throw Fault(where, $"\"{name}\" is empty");
            return text;
        }

        float RequiredNumber(JsonElement owner, string name, string where)
            => Number(Required(owner, name, JsonValueKind.Number, where), $"{where}, \"{name}\"");

        /// <summary>
        /// The fallback covers only an absent property. One that is present with the wrong kind,
        /// null included, is still a fault.
        /// </summary>
        float OptionalNumber(JsonElement owner, string name, float fallback, string where)
            => owner.TryGetProperty(name, out var value) ? Number(value, $"{where}, \"{name}\"") : fallback;

        float Number(JsonElement value, string where)
        {
            RequireKind(value, JsonValueKind.Number, where);
            var number = value.GetSingle();
            // A literal such as 1e60 is valid JSON but too large for a float and reads as
            // infinity, which would spread through every transform built from it.
            if (!float.IsFinite(number))
                throw Fault(where, "must be a finite number");
            return number;
        }

        void RequireKind(JsonElement value, JsonValueKind kind, string where)
        {
            if (value.ValueKind != kind)
                throw Fault(where, $"expected {Describe(kind)} but found {Describe(value.ValueKind)}");
        }

        /// <summary>
        /// Kinds without wording of their own, such as True or Null, come out as "true" or "null".
        /// </summary>
        static string Describe(JsonValueKind kind) => kind switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => "a list",
            JsonValueKind.String => "a text",
            JsonValueKind.Number => "a number",
            _ => kind.ToString().ToLowerInvariant(),
        };

        /// <summary>
        /// Invariant culture keeps the decimal point in messages the same on every machine, as it
        /// is written in the JSON.
        /// </summary>
        static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
    }
}
