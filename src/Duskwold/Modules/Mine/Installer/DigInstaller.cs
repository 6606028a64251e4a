using Duskwold.Framework.Kernel.Composition;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Mine.Persistence;
using Duskwold.Modules.Mine.Services;
using Duskwold.Modules.Mine.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Mine.Installer;

/// <summary>
/// The dig mini-game: cells, board, tools, the shaft with its level files, the mine's save, the prizes and their
/// worth, and the use cases its screen calls, each a single instance. The mine screen binds <see cref="IMineMenu"/>
/// before the modules; a scene without it gets the stand-in. The tools' amounts and the level files are the currencies' and the built-in files
/// unless the context holds its own (a test's world).
/// </summary>
[SceneInstaller(960)]
public sealed class DigInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<CellSystem>().AsSingle();
        Container.Bind<BombCellAplicatorService>().AsSingle();
        Container.BindInterfacesAndSelfTo<BoardSystem>().AsSingle();
        Container.Bind<CellBoardElementCreator>().AsSingle();
        Container.Bind<BoardEventsListener>().AsSingle();
        Container.BindInterfacesAndSelfTo<ToolsSystem>().AsSingle();
        Container.Bind<ToolEventsListener>().AsSingle();
        if (!Container.HasBinding<IToolAmountService>())
            Container.Bind<IToolAmountService>().To<ToolAmountService>().AsSingle();
        Container.BindInterfacesAndSelfTo<ToolUsableSurface>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelCreatorSystem>().AsSingle();
        Container.Bind<LevelService>().AsSingle();
        Container.Bind<ResourceLevelLoader>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelCreatorSettings>().AsSingle();
        if (!Container.HasBinding<IMineLevelFiles>())
            Container.Bind<IMineLevelFiles>().To<EmbeddedMineLevelFiles>().AsSingle();
        Container.Bind<DigSaveStore>().AsSingle();
        Container.Bind<IDigPersistenceService>().To<DigPersistenceService>().AsSingle();
        Container.Bind<DigSaveSystem>().AsSingle();
        Container.Bind<DigGameSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<ExternalGameDigUseCases>().AsSingle();
        Container.BindInterfacesAndSelfTo<ToolsUseCases>().AsSingle();
        Container.Bind<IMinePrizes>().To<MinePrizes>().AsSingle();
        Container.Bind<IMineRewardRules>().To<MineRewardRules>().AsSingle();
        Container.BindInterfacesAndSelfTo<MinePersistenceTypes>().AsSingle().NonLazy();
        Container.BindSaveSection<DigSaveSection>();
        if (!Container.HasBinding<IMineMenu>())
            Container.Bind<IMineMenu>().To<MineMenuStandIn>().AsSingle();
    }
}
