namespace Wrenlow.AssetForge;

/// <summary>
/// One family of the game's pictures or sounds (birds, backgrounds, houses, ...). The forge finds
/// every family in this assembly and runs them in name order; each writes only its own files.
/// Output must be deterministic: the same bytes on every run, on every machine.
/// </summary>
public interface IAssetFamily
{
    /// <summary>Short name used on the command line (forge only some families) and in logs.</summary>
    string Name { get; }

    void Forge(ForgeContext context);
}
