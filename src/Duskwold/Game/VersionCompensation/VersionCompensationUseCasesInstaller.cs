using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Framework.Kernel.Tasks;

namespace Duskwold.Game.VersionCompensation;

public sealed class VersionCompensationUseCasesInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<VersionCompensationGameUseCases>().AsSingle();
        Container.BindGameSystem<IVersionCompensationGameService>();
        // the gems for what older saves rescaled, handed out once the save is loaded
        Container.BindSceneTask<TaskTryCompensateImprovements>(SceneTaskSlot.Loaded);
        Container.BindSceneTask<TaskTryCompensateHeroFragments>(SceneTaskSlot.Loaded);
    }
}
