/*
 * Binds the seconds-to-gems pricing as a single instance and registers it as a game system,
 * because its curve must be loaded before prices are asked.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.Modules.TimeToGems.Services;

namespace Duskwold.Modules.TimeToGems.Installer;

[SceneInstaller(280)]
public sealed class TimeToGemsInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ITimeToGemsService>().To<TimeToGemsService>().AsSingle();
        Container.BindGameSystem<ITimeToGemsService>();
    }
}
