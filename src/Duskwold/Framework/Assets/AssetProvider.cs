namespace Duskwold.Framework.Assets;

/// <summary>One link of the provider chain: a miss goes to the next provider; a miss at the end is null (or false).</summary>
public abstract class AssetProvider : IAssetProvider, IDisposable
{
    public AssetProvider? NextProvider { get; set; }

    public virtual void Dispose() => GC.SuppressFinalize(this);

    public abstract T? ProvideResourceByName<T>(string name, bool closeBundle = false, CleanType cleanType = CleanType.ON_EXIT_SCENE) where T : class;

    public virtual bool UnloadResource(string name) => NextProvider?.UnloadResource(name) ?? false;

    protected T? Next<T>(string name, bool closeBundle, CleanType cleanType) where T : class =>
        NextProvider?.ProvideResourceByName<T>(name, closeBundle, cleanType);
}
