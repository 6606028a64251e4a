/*
 * Checks when a rotating event's premium pass is reported by the custom dimensions service.
 * HasEventPass builds a container around the given event system, resolves the service and reads
 * its one property, so a test varies only the event. The pass must count only for an event that is
 * announced, started and not finished.
 */
using Duskwold.Engine.Injection;
using Duskwold.Game.Services;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Videos.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.TestSupport;
using Duskwold.Tests.Modules.LocalQuests;

namespace Duskwold.Tests.Game;

public sealed class CustomDimensionsDataServiceTests
{
    private sealed class NoAds : IVideosNoAdsService
    {
        public bool HasUnlockedNoAds() => false;
    }

    /// <summary>
    /// A new container for each call keeps the AsSingle service from carrying state between cases;
    /// the ads and cities fakes are there only to satisfy its dependencies.
    /// </summary>
    private static bool HasEventPass(IRotatingEventsSystem events)
    {
        var container = new DiContainer();
        container.Bind<IVideosNoAdsService>().To<NoAds>().AsSingle();
        container.Bind<ICitySystem>().FromInstance(new QuestsWorld.FakeCities());
        container.Bind<IRotatingEventsSystem>().FromInstance(events);
        container.Bind<ICustomDimensionsDataService>().To<CustomDimensionsDataService>().AsSingle();
        return container.Resolve<ICustomDimensionsDataService>().HasEventPass;
    }

    /// <summary>The weekly event's pass counts for the dimension only while its run is on.</summary>
    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, false, true, false)]
    [InlineData(true, true, true, false)]
    public void The_event_pass_counts_while_the_run_that_holds_it_is_on(bool started, bool finished, bool pass, bool expected) =>
        Assert.Equal(expected, HasEventPass(new TestRotatingEvent { HasStarted = started, HasFinished = finished, HasPremiumPass = pass }));

    /// <summary>
    /// The fake holds a pass, so the false answer must come from the missing event and not from a
    /// missing pass.
    /// </summary>
    [Fact]
    public void Without_an_event_announced_a_pass_does_not_count() =>
        Assert.False(HasEventPass(new NoEventFake { HasPremiumPass = true }));
}
