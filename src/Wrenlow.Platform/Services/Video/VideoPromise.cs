namespace Wrenlow.Platform.Services;

/// <summary>
/// What a rewarded video is watched for, as its clip shows it at the end: a counter with the reward's
/// <see cref="Icon"/>, and one <see cref="Piece"/> flying into it for each of <see cref="Counts"/>, which
/// the counter shows in turn as they land (the last is the whole reward: "+100", "10:00").
/// </summary>
public sealed record VideoPromise(string Icon, string Piece, IReadOnlyList<string> Counts);
