using Duskwold.Engine.Injection;

namespace Duskwold.Content.Settings;

/// <summary>Binds the content set's <see cref="UI.Screens.PointsOfInterest.Services.PointsOfInterestSettings"/> as one instance.</summary>
[ContentSettings(30)]
public sealed class PointsOfInterestSettingsInstaller : Installer
{
    public override void InstallBindings() => Container.BindInstance(PointsOfInterestSettingsAssets.PointsOfInterest()).AsSingle();
}
