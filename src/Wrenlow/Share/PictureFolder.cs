namespace Wrenlow.Share;

/// <summary>
/// Where the player's photos go: the host works it out (the user's pictures folder, or one the
/// command line names) and the game's screenshot saver writes into it.
/// </summary>
public sealed record PictureFolder(string Path);
