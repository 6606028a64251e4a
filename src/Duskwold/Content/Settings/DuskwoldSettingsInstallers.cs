using Duskwold.Engine.Injection;

namespace Duskwold.Content.Settings;

/// <summary>
/// Installs the settings assets of the game's contexts in their fixed order. Settings that belong to a module (the
/// battle grid, the day/night cycle, the away service and so on) are bound by that module's settings installer.
/// </summary>
public sealed class DuskwoldSettingsInstallers : Installer
{
    public override void InstallBindings()
    {
        Container.Install<DungeonsSettingsInstaller>();
        Container.Install<HeroesUISpritesSettingsInstaller>();
        Container.Install<PointsOfInterestSettingsInstaller>();
        Container.Install<ResourcesSettingsInstaller>();
        Container.Install<RotatingEventsSettingsInstaller>();
        Container.Install<StarsSettingsInstaller>();
        Container.Install<MineSettingsInstaller>();
    }
}
