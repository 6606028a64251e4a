using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Assertions;
using Duskwold.Framework.Shared.DynamicIds;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Platform.Analytics;
using Duskwold.Framework.Time.TimedJobs;
using Duskwold.Framework.Time.Timers;
using Duskwold.Framework.Collections;

namespace Duskwold.Tests.Framework;

public sealed class InstallerTests
{
    private sealed class Clock : ITimeProvider
    {
        public int Time => 1_700_000_000;
    }

    private sealed class Globals : IGlobalsRepository
    {
        /// <summary>
        /// Knows no model at all, which forces GetInt below to return the default passed to it.
        /// </summary>
        public IGlobalStaticModel? GetStaticModel(string id) => null;
    }

    [Fact]
    public void The_module_installers_bind_working_services()
    {
        var container = new DiContainer();
        container.Bind<ITimeProvider>().FromInstance(new Clock()).AsSingle();
        container.Bind<IGlobalsRepository>().FromInstance(new Globals()).AsSingle();
        container.Bind<IAnalyticsProvider>().FromInstance(new Platform.AnalyticsFixture(Directory.CreateTempSubdirectory("dw-installers").FullName).Controller).AsSingle();
        container.BindInstance(new AssertionSystemSettings());
        foreach (var installer in new IInstaller[]
                 {
                     new TimersInstaller(), new TimedJobsModuleInstaller(), new TimedJobsGameDefaultInstaller(), new GlobalsModuleInstaller(),
                     new DynamicIdsServicesInstaller(), new DynamicIdsModuleInstaller(), new DiAssertionSystemInstaller(),
                 })
        {
            container.Install(installer);
        }

        // The part after the underscore is the fixed clock's time, so the identifier is
        // predictable.
        Assert.Equal("0_1700000000", container.Resolve<IDynamicIdsSystem>().GetDynamicId());
        // Initialised through one interface and checked through another: the test passes only if
        // both reach the same timer state.
        container.Resolve<ITimersGameService>().Initialize();
        Assert.True(container.Resolve<ITimersService>().IsInitialized);
        Assert.NotEqual(0, container.Resolve<ITimersPersistenceService>().Save().nextDayTimestamp);
        Assert.Equal(7, container.Resolve<IGlobalsSystem>().GetInt("X", 7));
        Assert.Equal(1, container.Resolve<ITimedJobsSystem>().Create(1, [], null!).model.id);
        // A failed check is returned as false under these settings and does not throw, otherwise
        // this line would end the test.
        Assert.False(container.Resolve<IAssertionSystem>().IsEqual(0, 1, "m"));
    }
}
