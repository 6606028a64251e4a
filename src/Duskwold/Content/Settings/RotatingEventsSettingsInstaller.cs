using Duskwold.Engine.Injection;

namespace Duskwold.Content.Settings;

/// <summary>Binds the content set's <see cref="Modules.RotatingEvents.Domain.RotatingEventsSettings"/> as one instance.</summary>
[ContentSettings(50)]
public sealed class RotatingEventsSettingsInstaller : Installer
{
    public override void InstallBindings() => Container.BindInstance(RotatingEventsSettingsAssets.RotatingEvents()).AsSingle();
}
