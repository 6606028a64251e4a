using Duskwold.Engine.Injection;
using Duskwold.Modules.Clans.Domain;
using Duskwold.Modules.Clans.Services;
using Duskwold.Server.Calls;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Clans.Installer;

/// <summary>
/// Binds the clans framework: its models' factories, the member converter, the store, the system and its calls. No
/// module of the game calls it. It installs app-wide beside the server connection, because the one JSON system takes
/// the creation converters bound where it is made, and the member converter must be among them.
/// </summary>
public sealed class DiClanSystemInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindFactory<IClan, ClanFactory>().To<Clan>();
        container.BindFactory<IClanMember, ClanMemberFactory>().To<ClanMember>();
        container.BindInterfacesAndSelfTo<ClanMemberJsonCreationConverter>().AsSingle();
        container.Bind<ClanWarehouse>().AsSingle();
        container.Bind<IWarehouse<IClan>>().To<ClanWarehouse>().FromResolve();
        container.BindInterfacesAndSelfTo<ClanSystem>().AsSingle();
        container.BindCallCreator<CallCreateClan>();
        container.BindCallCreator<CallJoinClan>();
        container.BindCallCreator<CallFindClan>();
        container.BindCallCreator<CallFindClanSuggestions>();
        container.BindCallCreator<CallGetClanInfo>();
        container.BindCallCreator<CallKickPlayerFromClan>();
        container.BindCallCreator<CallLeaveClan>();
        container.BindCallCreator<CallUpdateClanDetails>();
    }
}
