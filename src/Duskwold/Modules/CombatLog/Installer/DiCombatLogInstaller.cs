using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Modules.CombatLog.Domain;
using Duskwold.Modules.CombatLog.Services;
using Duskwold.Server.Calls;
using Duskwold.Server.Model;

namespace Duskwold.Modules.CombatLog.Installer;

/// <summary>Binds the combat log: its store, the entry factory, the system and its refresh call. No module calls it.</summary>
[SceneInstaller(970)]
public sealed class DiCombatLogInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<CombatLogEntryWarehouse>().AsSingle();
        container.Bind<IWarehouse<ICombatLogEntry>>().To<CombatLogEntryWarehouse>().FromResolve();
        container.BindFactory<ICombatLogEntry, CombatLogEntryFactory>().To<CombatLogEntry>();
        container.BindInterfacesAndSelfTo<CombatLogSystem>().AsSingle();
        container.BindCallCreator<CallRefreshCombatLog>();
    }
}
