using Duskwold.Engine.Injection;

namespace Duskwold.Content.Settings;

/// <summary>Binds the content set's <see cref="Modules.Heroes.Domain.StarsSettings"/> as one instance.</summary>
public sealed class StarsSettingsInstaller : Installer
{
    public override void InstallBindings() => Container.BindInstance(DuskwoldSettingsAssets.Stars()).AsSingle();
}
