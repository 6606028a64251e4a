namespace Duskwold.Framework.Assets;

/// <summary>No bundle server exists for this build: every bundle answers "not available" at once, without waiting.</summary>
public sealed class UnavailableAssetBundleLoader : IAssetBundleLoader
{
    public const string NotAvailable = "not available";

    public bool IsCacheReady => true;

    public IAssetBundle? Load(string url, UInt128 hash, uint crc, out string? error)
    {
        error = NotAvailable;
        return null;
    }
}
