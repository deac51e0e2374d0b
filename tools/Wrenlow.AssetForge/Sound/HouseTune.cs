namespace Wrenlow.AssetForge.Sound;

/// <summary>
/// The birdhouse's music: a slow music-box waltz in C major over a soft piano's bass-and-chord
/// accompaniment and a faint pad, in a warm small room. Sixteen bars of 3/4 at 72 BPM; the closing
/// G7 resolves into the opening C.
/// </summary>
public sealed class HouseTune() : LoopedTune(beatsPerMinute: 72, beatsPerBar: 3, bars: 16, seed: 0x0B1D_0405)
{
    const string Chords = "C Am F G C Em F G Am Em F C Dm G C G7";

    const string Melody = """
        E5:1 G5:1 C6:1 | A5:2 E5:1 | F5:1 A5:1 C6:1 | B5:2 G5:1
        G5:1 E5:1 C5:1 | E5:1 G5:1 B5:1 | A5:1.5 G5:0.5 F5:1 | D5:3
        C6:1 B5:1 A5:1 | G5:2 E5:1 | F5:1 A5:1 C6:1 | G5:2 E5:1
        F5:1 E5:1 D5:1 | B4:1 D5:1 G5:1 | E5:1.5 D5:0.5 C5:1 | B4:1 D5:1 F5:1
        """;

    /// <summary>The music box's echo of the tune where the melody holds still (bars 8 and 16).</summary>
    const string Echoes = """
        r:21 G6:0.5 B6:0.5 D7:2 | r:21 D6:0.5 F6:0.5 B6:2
        """;

    protected override Reverb Room { get; } = new(size: 0.7, damping: 0.5);

    protected override double RoomWet => 0.45;

    protected override void Arrange(SampleTrack track)
    {
        var chords = Notation.Chords(Chords);
        foreach (var (bar, chord) in chords.Select((chord, bar) => (bar, chord)))
            Play(track, Instruments.SoftPiano, bar * BeatsPerBar, BeatsPerBar, Notation.InRange(chord[0], 43), 0.42);
        foreach (var (bar, tones) in Voiced(chords, lowest: 57))
            for (var beat = 1; beat < BeatsPerBar; beat++)
                foreach (var tone in tones)
                    Play(track, Instruments.SoftPiano, bar * BeatsPerBar + beat, 1, tone, 0.11);
        foreach (var (bar, tones) in Voiced(Triads(chords), lowest: 55))
            foreach (var tone in tones)
                Play(track, Instruments.Pad, bar * BeatsPerBar, BeatsPerBar, tone, 0.035);
        PlayMelody(track, Instruments.MusicBox, Melody, 0.5);
        PlayMelody(track, Instruments.MusicBox, Echoes, 0.16);
    }
}
