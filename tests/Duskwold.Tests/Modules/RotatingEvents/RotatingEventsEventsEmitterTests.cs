/*
 * Runs RotatingEventsEventsEmitter against small fakes to check the clean-up after a finished run
 * is found in the save. The container is given the emitter's dependencies, the emitter is resolved
 * from it, and one call to OnRotatingEventLoadedFinished does the work. The results are read from
 * the list SavedCity fills and from the claim counts the two points hold.
 */
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.RotatingEvents.Services;
using Duskwold.Server.Model;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.RotatingEvents;

/// <summary>What the emitter does when the save holds a run that finished while the game was closed.</summary>
public sealed class RotatingEventsEventsEmitterTests
{
    /// <summary>
    /// A point whose claim count can be seen falling to 0; isEvent reaches the emitter through
    /// Model.StaticModel.
    /// </summary>
    private sealed class Point(bool isEvent, int timesClaimed) : IPointOfInterestController
    {
        public int TimesClaimed { get; private set; } = timesClaimed;

        public IPointOfInterestModel Model { get; } =
            Fake.Of<IPointOfInterestModel>(("StaticModel", Fake.Of<IPointOfInterestStaticModel>(("IsEvent", isEvent))));

        public void ResetTimesClaimed() => TimesClaimed = 0;
    }

    [Fact]
    public void A_finished_run_loaded_from_the_save_forgets_its_city_and_lets_the_event_points_be_done_again()
    {
        // Both start with claims, so a reset that ignored IsEvent would show on the map point.
        Point eventPoint = new(true, 3), mapPoint = new(false, 2);
        var removed = new List<string>();
        var container = new DiContainer();
        container.BindInstance(new Log());
        container.BindInstance(new DuskwoldGameDynamicModel());
        // The token source is built on the engine's Application; the using declarations dispose it
        // before the engine.
        using var engine = new EngineLoop(EngineBackends.Headless());
        using var cancellation = new GameCancellationTokenSource(engine.Application);
        container.BindInstance(cancellation);
        container.BindInstance(Fake.Of<IRotatingEventsProgressGoalsService>());
        container.BindInstance(Fake.Of<IRotatingEventsAnalyticsService>(("ResetEventData", null)));
        container.BindInstance<IRotatingEventSavedCity>(new SavedCity(removed));
        container.BindInstance(Fake.Of<IPointsOfInterestSystem>(("PointsOfInterest", new IPointOfInterestController[] { eventPoint, mapPoint })));
        container.Bind<IRotatingEventsEventsEmitter>().To<RotatingEventsEventsEmitter>().AsSingle();

        container.Resolve<IRotatingEventsEventsEmitter>().OnRotatingEventLoadedFinished("RUN_1", "EV");

        // The city is removed by the run's id, not by the template "EV".
        Assert.Equal(["RUN_1"], removed);
        // The event point falls from 3 to 0 while the map point keeps its 2.
        Assert.Equal((0, 2), (eventPoint.TimesClaimed, mapPoint.TimesClaimed));
    }

    private sealed class SavedCity(List<string> removed) : IRotatingEventSavedCity
    {
        public void RemoveEventCity(string eventId) => removed.Add(eventId);
    }
}
