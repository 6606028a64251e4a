/*
 * Binds a creator for each concrete chest call and for the spin, as part of the server connection
 * at order 20. The abstract chest bases get no binding because they cannot be instantiated.
 */
using Duskwold.Engine.Injection;

namespace Duskwold.Server.Calls.Chests;

/// <summary>The calls of chests and spins.</summary>
[ConnectionCalls(20)]
public sealed class ChestCallsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindCallCreator<CallStartOpen>();
        Container.BindCallCreator<CallOpenInstantly>();
        Container.BindCallCreator<CallFinishOpen>();
        Container.BindCallCreator<CallFinishOpenFree>();
        Container.BindCallCreator<CallFinishOpenInstantly>();
        Container.BindCallCreator<CallSpinLaunch>();
    }
}
