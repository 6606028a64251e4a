namespace Duskwold.Framework.Assets;

/// <summary>A downloaded asset bundle: assets by name, and its unload.</summary>
public interface IAssetBundle
{
    bool Contains(string name);

    T? LoadAsset<T>(string name) where T : class;

    IEnumerable<T> LoadAllAssets<T>() where T : class;

    /// <summary>Unloads the bundle; with <paramref name="unloadAllLoadedObjects"/> the assets taken from it go too.</summary>
    void Unload(bool unloadAllLoadedObjects);
}
