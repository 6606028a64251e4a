namespace Duskwold.Framework.Assets;

/// <summary>The one port through which the game gets engine assets (sprites, templates) by name.</summary>
public interface IAssetProvider
{
    T? ProvideResourceByName<T>(string name, bool closeBundle = false, CleanType cleanType = CleanType.ON_EXIT_SCENE) where T : class;

    /// <summary>True when a bundle provider recognised the name.</summary>
    bool UnloadResource(string name);
}
