namespace Wrenlow.AssetForge;

/// <summary>Every family of pictures and sounds in this tool, in name order.</summary>
public static class AssetFamilies
{
    public static IReadOnlyList<IAssetFamily> All() => typeof(AssetFamilies).Assembly.GetTypes()
        .Where(t => typeof(IAssetFamily).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
        .Select(t => (IAssetFamily)Activator.CreateInstance(t)!)
        .OrderBy(f => f.Name, StringComparer.Ordinal)
        .ToList();
}
