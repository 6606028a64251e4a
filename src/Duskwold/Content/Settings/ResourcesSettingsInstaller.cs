using Duskwold.Engine.Injection;

namespace Duskwold.Content.Settings;

/// <summary>Binds the content set's reward-slot sprites, then its production bars, each as one instance.</summary>
[ContentSettings(40)]
public sealed class ResourcesSettingsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInstance(ResourcesSettingsAssets.Resources()).AsSingle();
        Container.BindInstance(ResourcesSettingsAssets.ProduceResources()).AsSingle();
    }
}
