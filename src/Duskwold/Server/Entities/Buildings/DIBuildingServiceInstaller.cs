/*
 * Goes through BindCallCreator for each building call class, which binds its CallCreator as a
 * non-lazy singleton, so the creator exists without anything asking for it. A further call class
 * needs a binding line of its own.
 */
using Duskwold.Server.Calls;
using Duskwold.Engine.Injection;
using Duskwold.Server.Calls.Buildings;

namespace Duskwold.Server.Entities.Buildings;

/// <summary>Registers the building calls with the call factory as soon as the container starts.</summary>
public class DIBuildingServiceInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindCallCreator<CallCreateMainBuilding>();
        Container.BindCallCreator<CallCreate>();
        Container.BindCallCreator<CallCreateInstantly>();
        Container.BindCallCreator<CallCancelLevelUp>();
        Container.BindCallCreator<CallLevelUp>();
        Container.BindCallCreator<CallFinishLevelUp>();
        Container.BindCallCreator<CallProduce>();
        Container.BindCallCreator<CallCollect>();
        Container.BindCallCreator<CallBoost>();
    }
}
