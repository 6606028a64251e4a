/*
 * Binds the building controller, warehouse, factory and system into one container, then runs the
 * building service's own installer.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Entities.Buildings;
using Duskwold.Server.Model;
using Duskwold.Rules.Buildings;
using Duskwold.Rules.Resources;

namespace Duskwold.Tests.Save;

/// <summary>The framework building service as a device binds it, plus what a test adds on top.</summary>
public sealed class BuildingServiceBindings(params Installer[] extra) : Installer
{
    public override void InstallBindings()
    {
        Container.BindInstance(new BuildingsController { resources = new PinnedPremiumWarehouse("gems") }).AsSingle();
        Container.Bind<IWarehouse<Building>>().To<DataWarehouse<Building>>().AsSingle();
        Container.BindFactory<Building, Building.Factory>();
        Container.Bind<BuildingSystem>().AsSingle();
        Container.Install(new DIBuildingServiceInstaller());
        // The extra installers run last and in the order given, so they come on top of a complete
        // building service, as the dispatcher's installer does in its tests.
        foreach (var installer in extra)
            Container.Install(installer);
    }
}
