using System.Globalization;
using Wrenlow.Platform.Storage;

namespace Wrenlow.StoreWriter;

/// <summary>
/// One frame of the crash test: a counter key and eleven more keys, all set to the frame number.
/// The keys take turns over the value types, so a torn commit shows whichever type it tore.
/// </summary>
public static class SaveFrame
{
    public const string CounterKey = "frame";
    public const int KeyCount = 12;

    private static readonly FrameType[] Types =
    [
        new((store, key, frame) => store.SetInt(key, frame), (store, key) => store.GetInt(key, -1)),
        new((store, key, frame) => store.SetLong(key, frame), (store, key) => store.GetLong(key, -1)),
        new((store, key, frame) => store.SetFloat(key, frame), (store, key) => store.GetFloat(key, -1)),
        new((store, key, frame) => store.SetDouble(key, frame), (store, key) => store.GetDouble(key, -1)),
        new((store, key, frame) => store.SetString(key, frame.ToString(CultureInfo.InvariantCulture)), ReadText),
    ];

    public static void Write(IKeyValueStore store, int frame)
    {
        for (var index = 0; index < KeyCount; index++)
        {
            TypeOf(index).Write(store, KeyOf(index), frame);
        }
    }

    /// <summary>The frame number each key holds, counter first; a missing key reads -1.</summary>
    public static IReadOnlyList<double> Read(IKeyValueStore store) =>
        Enumerable.Range(0, KeyCount).Select(index => TypeOf(index).Read(store, KeyOf(index))).ToArray();

    private static string KeyOf(int index) => index == 0 ? CounterKey : $"key{index}";

    private static FrameType TypeOf(int index) => Types[index % Types.Length];

    private static double ReadText(IKeyValueStore store, string key) =>
        double.TryParse(store.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) ? frame : -1;

    private sealed record FrameType(Action<IKeyValueStore, string, int> Write, Func<IKeyValueStore, string, double> Read);
}
