using Duskwold.Engine.Injection;

namespace Duskwold.Content.Settings;

/// <summary>Binds the content set's <see cref="Modules.Dungeons.Domain.DungeonsSettings"/> as one instance.</summary>
[ContentSettings(10)]
public sealed class DungeonsSettingsInstaller : Installer
{
    public override void InstallBindings() => Container.BindInstance(DungeonsSettingsAssets.Dungeons()).AsSingle();
}
