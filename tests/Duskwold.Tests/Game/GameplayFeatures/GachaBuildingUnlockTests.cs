/*
 * Runs the gacha building's unlock rule against one table of conditions. Each row fills a fresh
 * container with faked city, event, battle and globals systems, then resolves the real
 * GachaBuildingUnlock from it and compares its single answer with the expected one. The fakes must
 * be bound before the resolve, because the rule gets its dependencies from the container.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Game.GameplayFeatures.Services;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Game.GameplayFeatures;

/// <summary>The event city's gacha building: open only in the event city, while its event runs, once enough battles are won.</summary>
public sealed class GachaBuildingUnlockTests
{
    /// <summary>
    /// The two open rows differ only in battles won, so 2 is enough and 5 does not close it again.
    /// Every later row spoils one condition of the first: for example, the last keeps the event
    /// running but has 1 battle, one short of the default 2.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false, 2, true)]
    [InlineData(true, true, true, false, 5, true)]
    [InlineData(false, true, true, false, 2, false)]
    [InlineData(true, false, true, false, 2, false)]
    [InlineData(true, true, false, false, 2, false)]
    [InlineData(true, true, true, true, 2, false)]
    [InlineData(true, true, true, false, 1, false)]
    public void Opens_in_the_event_city_while_the_event_runs_after_the_second_won_battle(bool eventCity, bool hasEvent, bool started, bool finished,
        int battlesWon, bool unlocked)
    {
        var container = new DiContainer();
        container.BindInstance(Fake.Of<IDuskwoldCitySystem>((nameof(IDuskwoldCitySystem.IsCurrentCityEvent), eventCity)));
        var controller = Fake.Of<IRotatingEventController>((nameof(IRotatingEventController.HasStarted), started),
            (nameof(IRotatingEventController.HasFinished), finished));
        container.BindInstance(Fake.Of<IRotatingEventsSystem>((nameof(IRotatingEventsSystem.HasEvent), hasEvent),
            (nameof(IRotatingEventsSystem.EventController), controller)));
        container.BindInstance(Fake.Of<IBattleSystem>((nameof(IBattleSystem.CompletedBattlesCount), battlesWon)));
        // no such global in the configuration: its default, two battles, holds
        container.BindInstance(Fake.Of<IGlobalsSystem>((nameof(IGlobalsSystem.GetInt), (Fake.Answer)(args => args[1]))));
        container.Bind<GachaBuildingUnlock>().AsSingle();

        Assert.Equal(unlocked, container.Resolve<GachaBuildingUnlock>().IsGachaBuildingUnlocked());
    }
}
