namespace Wrenlow.Tests.Platform.Storage;

/// <summary>A fact about Unix file modes, skipped on Windows where there are none.</summary>
public sealed class UnixOnlyFactAttribute : FactAttribute
{
    public UnixOnlyFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Unix file modes only";
        }
    }
}
