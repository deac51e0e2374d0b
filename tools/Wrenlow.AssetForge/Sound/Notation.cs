namespace Wrenlow.AssetForge.Sound;

/// <summary>A note of a tune, placed in beats from the start of the loop.</summary>
public readonly record struct Note(double Beat, double Beats, int Midi);

/// <summary>
/// Reads tunes written the way they are thought of: melodies as "A4:1 C5:1 F5:1.5 E5:0.5" (note
/// name with octave, length in beats; "r" for a rest), chords as "F Dm Bb C7" one per bar.
/// </summary>
public static class Notation
{
    static readonly Dictionary<char, int> Steps = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    public static IReadOnlyList<Note> Melody(string text)
    {
        var notes = new List<Note>();
        var beat = 0.0;
        foreach (var token in text.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            var beats = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] != "r")
                notes.Add(new Note(beat, beats, NoteNumber(parts[0])));
            beat += beats;
        }
        return notes;
    }

    /// <summary>Pitch classes (0 = C) of each bar's chord, root first.</summary>
    public static IReadOnlyList<int[]> Chords(string text)
        => text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ChordTones).ToList();

    /// <summary>Places a pitch class in the octave that starts at <paramref name="lowest"/>.</summary>
    public static int InRange(int pitchClass, int lowest) => lowest + ((pitchClass - lowest) % 12 + 12) % 12;

    static int NoteNumber(string name)
    {
        var (pitchClass, rest) = Root(name);
        return 12 * (int.Parse(rest, System.Globalization.CultureInfo.InvariantCulture) + 1) + pitchClass;
    }

    static int[] ChordTones(string symbol)
    {
        var (root, quality) = Root(symbol);
        var minor = quality.StartsWith('m');
        var tones = new List<int> { root, (root + (minor ? 3 : 4)) % 12, (root + 7) % 12 };
        if (quality.EndsWith('7'))
            tones.Add((root + 10) % 12);
        return tones.ToArray();
    }

    static (int PitchClass, string Remainder) Root(string text)
    {
        var pitchClass = Steps[text[0]];
        var rest = text[1..];
        if (rest.StartsWith('b')) { pitchClass--; rest = rest[1..]; }
        else if (rest.StartsWith('#')) { pitchClass++; rest = rest[1..]; }
        return ((pitchClass + 12) % 12, rest);
    }
}
