using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow.Garden;

/// <summary>
/// A page's nest as the player sees it: the egg lying in it, the unseen button over it that lays an egg, the
/// countdown strip above it, and the video offer that takes an hour off.
/// </summary>
public sealed record NestParts(SpriteRenderer Egg, Button LayEggButton, Text Countdown, Button VideoButton);
