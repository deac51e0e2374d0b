namespace Wrenlow.AssetForge.Sound;

/// <summary>
/// A small room around the instruments: parallel damped comb filters into two all-passes. On a
/// looped track the room is run round the loop twice and the second lap is kept, so the echoes of
/// the last bar already ring under the first one and the seam stays seamless.
/// </summary>
public sealed class Reverb
{
    static readonly int[] CombLengths = [1277, 1361, 1439, 1523, 1601, 1693];
    static readonly int[] AllPassLengths = [547, 227];
    const double AllPassFeedback = 0.5;

    readonly double[][] _combs;
    readonly double[] _combDamped;
    readonly int[] _combAt;
    readonly double[][] _allPasses;
    readonly int[] _allPassAt;
    readonly double _feedback;
    readonly double _damping;

    /// <param name="size">0 (a cupboard) to 1 (a hall): how long the tail rings.</param>
    /// <param name="damping">0 (bright) to 1 (dull): how fast the high echoes fade.</param>
    public Reverb(double size, double damping)
    {
        _feedback = 0.7 + 0.28 * size;
        _damping = damping;
        _combs = CombLengths.Select(n => new double[n]).ToArray();
        _combDamped = new double[CombLengths.Length];
        _combAt = new int[CombLengths.Length];
        _allPasses = AllPassLengths.Select(n => new double[n]).ToArray();
        _allPassAt = new int[AllPassLengths.Length];
    }

    /// <summary>Adds the room's echoes to the track, <paramref name="wet"/> times as loud as the dry sound's share.</summary>
    public void ApplyTo(SampleTrack track, double wet)
    {
        var dry = track.Samples;
        var laps = track.Looped ? 2 : 1;
        var echoes = new double[dry.Length];
        var inputGain = (1 - _feedback) * 2 / CombLengths.Length;
        for (var lap = 0; lap < laps; lap++)
            for (var i = 0; i < dry.Length; i++)
                echoes[i] = Step(dry[i] * inputGain);
        for (var i = 0; i < dry.Length; i++)
            dry[i] += wet * echoes[i];
    }

    double Step(double input)
    {
        var sum = 0.0;
        for (var c = 0; c < _combs.Length; c++)
        {
            var line = _combs[c];
            var output = line[_combAt[c]];
            _combDamped[c] = output * (1 - _damping) + _combDamped[c] * _damping;
            line[_combAt[c]] = input + _combDamped[c] * _feedback;
            _combAt[c] = (_combAt[c] + 1) % line.Length;
            sum += output;
        }
        for (var a = 0; a < _allPasses.Length; a++)
        {
            var line = _allPasses[a];
            var delayed = line[_allPassAt[a]];
            var output = delayed - sum * AllPassFeedback;
            line[_allPassAt[a]] = sum + delayed * AllPassFeedback;
            _allPassAt[a] = (_allPassAt[a] + 1) % line.Length;
            sum = output;
        }
        return sum;
    }
}
