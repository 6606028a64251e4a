using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Assets;

/// <summary>The sprite atlases built into the app and the names of those that live in bundles.</summary>
public sealed class CustomAtlasSettings : IInstaller
{
    public Settings Atlases = new();

    public void InstallBindings(DiContainer container) => container.BindInstance(this);

    public sealed class Settings
    {
        public List<string> BuildAtlases = new();
        public string[] BundleAtlasesNames = [];
    }
}
