using Duskwold.Engine.Injection;

namespace Duskwold.Content.Settings;

/// <summary>Binds the content set's <see cref="Framework.Shared.Settings.DungeonsSettings"/> as one instance.</summary>
public sealed class DungeonsSettingsInstaller : Installer
{
    public override void InstallBindings() => Container.BindInstance(DuskwoldSettingsAssets.Dungeons()).AsSingle();
}
