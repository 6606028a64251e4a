/*
 * Binds creators for the three inbox calls at order 40; the quest claim and refresh calls are not
 * bound here.
 */
using Duskwold.Engine.Injection;

namespace Duskwold.Server.Calls.Quests;

/// <summary>The calls of the inbox.</summary>
[ConnectionCalls(40)]
public sealed class QuestCallsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindCallCreator<CallInBoxRefresh>();
        Container.BindCallCreator<CallInBoxClaim>();
        Container.BindCallCreator<CallInBoxDelete>();
    }
}
