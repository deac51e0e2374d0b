namespace Wrenlow.AssetForge.Sound;

/// <summary>
/// The garden's music: an unhurried kalimba melody in F major over off-beat marimba, a soft pad and
/// a gentle bass, with a garden bird answering now and then. Sixteen bars at 90 BPM; the last bar's
/// C7 leans back into the opening F, so the loop never seems to end.
/// </summary>
public sealed class GardenTune() : LoopedTune(beatsPerMinute: 90, beatsPerBar: 4, bars: 16, seed: 0x6A4D_E11A)
{
    const string Chords = "F Dm Bb C F Am Bb C Bb C Am Dm Gm C F C7";

    const string Melody = """
        A4:1 C5:1 F5:1.5 E5:0.5 | D5:2 C5:1 A4:1 | Bb4:1 D5:1 F5:1 D5:1 | C5:2 G4:1 A4:0.5 Bb4:0.5
        A4:1 C5:1 F5:1.5 G5:0.5 | E5:2 C5:1 E5:1 | D5:1.5 C5:0.5 Bb4:1 D5:1 | C5:4
        D5:1 F5:1 D5:1 Bb4:1 | C5:1 E5:1 G5:1.5 E5:0.5 | E5:1.5 D5:0.5 C5:1 A4:1 | F5:2 D5:1 A4:1
        Bb4:1 D5:1 G5:1 F5:1 | E5:1 C5:1 G4:1 Bb4:1 | A4:1.5 C5:0.5 F5:2 | E5:1 D5:1 C5:1 G4:1
        """;

    /// <summary>Which chord tone the marimba picks on each off-beat of a bar.</summary>
    static readonly int[] OffBeatPattern = [0, 1, 2, 1];

    protected override Reverb Room { get; } = new(size: 0.55, damping: 0.35);

    protected override double RoomWet => 0.35;

    protected override void Arrange(SampleTrack track)
    {
        var chords = Notation.Chords(Chords);
        foreach (var (bar, tones) in Voiced(Triads(chords), lowest: 53))
            foreach (var tone in tones)
                Play(track, Instruments.Pad, bar * BeatsPerBar, BeatsPerBar, tone, 0.07);
        foreach (var (bar, tones) in Voiced(chords, lowest: 60))
            for (var step = 0; step < OffBeatPattern.Length; step++)
                Play(track, Instruments.Marimba, bar * BeatsPerBar + step + 0.5, 0.5, tones[OffBeatPattern[step]], step == 0 ? 0.2 : 0.15);
        foreach (var (bar, chord) in chords.Select((chord, bar) => (bar, chord)))
        {
            Play(track, Instruments.Bass, bar * BeatsPerBar, 2, Notation.InRange(chord[0], 38), 0.4);
            Play(track, Instruments.Bass, bar * BeatsPerBar + 2, 2, Notation.InRange(chord[2], 38), 0.28);
        }
        PlayMelody(track, Instruments.Kalimba, Melody, 0.5);
        AddBirds(track);
    }

    /// <summary>A bird answers the melody where it rests on a long note: end of bar 8, and a shy call in bar 13.</summary>
    void AddBirds(SampleTrack track)
    {
        var answer = (7 * BeatsPerBar + 1.5) * SecondsPerBeat;
        Birdsong.Chirp(answer, 0.09, 3400, 4100, arch: 2, gain: 0.07).RenderInto(track);
        Birdsong.Chirp(answer + 0.16, 0.09, 3300, 4300, arch: 2, gain: 0.065).RenderInto(track);
        Birdsong.Trill(answer + 0.34, 0.28, 4200, 3100, rate: 26, depth: 0.6, gain: 0.055).RenderInto(track);
        var call = (12 * BeatsPerBar + 2.75) * SecondsPerBeat;
        Birdsong.Chirp(call, 0.14, 2800, 3900, arch: 3, gain: 0.05).RenderInto(track);
        Birdsong.Chirp(call + 0.22, 0.12, 3600, 2900, arch: 2, gain: 0.045).RenderInto(track);
    }
}
