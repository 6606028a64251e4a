namespace Duskwold.Framework.Assets;

/// <summary>Engine assets by name: sprites above all, occasionally object templates.</summary>
public interface IAssetProvider
{
    /// <summary>The asset of that name and type, or null. <paramref name="closeBundle"/> unloads a bundle opened for
    /// this request once the asset is taken out of it.</summary>
    T? ProvideResourceByName<T>(string name, bool closeBundle = false, CleanType cleanType = CleanType.ON_EXIT_SCENE) where T : class;

    /// <summary>True when a bundle provider recognised the name.</summary>
    bool UnloadResource(string name);
}
