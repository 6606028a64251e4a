using Duskwold.Server.Calls;
using Duskwold.Engine.Injection;
using Duskwold.Server.Calls.Items;

namespace Duskwold.Server.Entities.Items;

/// <summary>Registers the item, inventory and character-evolution calls, without which the item service could change the client but never
/// tell the server.</summary>
public class DIItemServiceInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindCallCreator<CallSwap>();
        Container.BindCallCreator<CallMove>();
        Container.BindCallCreator<CallRemove>();
        Container.BindCallCreator<CallCraftItem>();
    }
}
