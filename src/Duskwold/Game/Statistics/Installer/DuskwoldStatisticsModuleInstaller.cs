using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Game.Statistics.Persistence;
using Duskwold.Game.Statistics.Services;
using Duskwold.Game.Statistics.UseCases;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Game.Statistics.Installer;

/// <summary>Binds the statistics, the counters the currencies, the mine, the buildings and the quests reach them
/// through, the global scope's save section and the city scope's part of the city record.</summary>
[SceneInstaller(80)]
public sealed class DuskwoldStatisticsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IStatisticsService>().To<DuskwoldStatisticsService>().AsSingle();
        container.Bind<IStatisticsPersistenceService>().To<StatisticsPersistenceService>().AsSingle();
        container.BindInterfacesAndSelfTo<StatisticsGameUseCases>().AsSingle();
        container.BindGameSystem<IStatisticsGameService>();
        container.Bind<ICurrencyStatistics>().To<CurrencyStatistics>().AsSingle();
        container.Bind<IQuestStatistics>().To<QuestStatistics>().AsSingle();
        container.Bind<IMineStatistics>().To<MineStatistics>().AsSingle();
        container.Bind<IBuildingsStatistics>().To<BuildingsStatistics>().AsSingle();
        container.BindSaveSection<GlobalStatisticsSaveSection>();
        container.BindCityRecordPart<CityStatisticsRecordPart>();
    }
}
