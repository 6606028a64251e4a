using Duskwold.Engine.Injection;

namespace Duskwold.Content.Settings;

/// <summary>Binds the content set's reward-slot sprites, then its production bars, each as one instance.</summary>
public sealed class ResourcesSettingsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInstance(DuskwoldSettingsAssets.Resources()).AsSingle();
        Container.BindInstance(DuskwoldSettingsAssets.ProduceResources()).AsSingle();
    }
}
