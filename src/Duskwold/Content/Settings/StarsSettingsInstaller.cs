using Duskwold.Engine.Injection;

namespace Duskwold.Content.Settings;

/// <summary>Binds the content set's <see cref="Modules.Heroes.Domain.StarsSettings"/> as one instance.</summary>
[ContentSettings(60)]
public sealed class StarsSettingsInstaller : Installer
{
    public override void InstallBindings() => Container.BindInstance(HeroesSettingsAssets.Stars()).AsSingle();
}
