namespace Duskwold.Framework.Assets;

/// <summary>The downloadable bundles of the game data, by bundle id; the server's game data provides them.</summary>
public interface IBundleRows
{
    BundleModel? GetBundleModel(string id);
}
