using Duskwold.Engine.Injection;

namespace Duskwold.Content.Settings;

/// <summary>Binds the content set's <see cref="Modules.Heroes.Domain.HeroesUISpritesSettings"/> as one instance.</summary>
[ContentSettings(20)]
public sealed class HeroesUISpritesSettingsInstaller : Installer
{
    public override void InstallBindings() => Container.BindInstance(HeroesSettingsAssets.HeroesUISprites()).AsSingle();
}
