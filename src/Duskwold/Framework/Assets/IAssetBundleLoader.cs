namespace Duskwold.Framework.Assets;

/// <summary>The cached download of asset bundles, keyed by the bundle's version hash and checked against its CRC.</summary>
public interface IAssetBundleLoader
{
    /// <summary>True once the bundle cache can be used.</summary>
    bool IsCacheReady { get; }

    /// <summary>Fetches a bundle; gives null with the reason when it cannot be had.</summary>
    IAssetBundle? Load(string url, UInt128 hash, uint crc, out string? error);
}
