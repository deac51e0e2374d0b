namespace Wrenlow.Platform.Services;

/// <summary>A file name that takes no earlier file's place: "NAME.png", else "NAME-2.png", "NAME-3.png", …</summary>
public static class UniqueFileName
{
    public static string In(string folder, string stem, string extension)
    {
        var path = Path.Combine(folder, stem + extension);
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}{extension}");
        return path;
    }
}
