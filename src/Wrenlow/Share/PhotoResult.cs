namespace Wrenlow.Share;

/// <summary>How one photo went: the file it became, or why the folder would not take it.</summary>
public sealed record PhotoResult(string Folder, string? Path, string Failure)
{
    public bool Saved => Path != null;
}
