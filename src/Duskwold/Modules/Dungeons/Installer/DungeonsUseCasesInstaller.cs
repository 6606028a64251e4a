using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Dungeons.UseCases;

namespace Duskwold.Modules.Dungeons.Installer;

/// <summary>The game's entry (start and stop with the game scene) and the start-up check of a battle left unfinished.</summary>
public sealed class DungeonsUseCasesInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<DungeonsGameUseCases>().AsSingle();
        Container.BindGameSystem<IDungeonsGameService>();
        Container.BindSceneTask<TaskCheckDungeonBattleDefeat>(SceneTaskSlot.Loaded);
    }
}
