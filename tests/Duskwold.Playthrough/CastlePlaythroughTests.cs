/*
 * Plays the castle's rules by calling the game's systems directly, with no taps or screens. Each
 * test boots its own windowless game and steps it until the castle's rooms exist, then credits the
 * exact prices and starts the jobs through the rooms' level-up controllers. The first test follows
 * one running game up to what its persistence services would save. The second restarts the game in
 * mid-job and compares the timers read before with those read after.
 */
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Castle.Persistence;
using Duskwold.Modules.CastleRoomBonuses.Domain;
using Duskwold.Modules.Heroes.Persistence;
using Duskwold.Server.Save;

namespace Duskwold.Playthrough;

/// <summary>A player collects a hero, seats it in the throne room and raises the castle's rooms through their build
/// jobs, in play and while the game is closed.</summary>
public sealed class CastlePlaythroughTests
{
    [Fact]
    public async Task A_hero_is_unlocked_and_seated_and_a_room_rises_through_its_job_in_the_running_game()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.Game<ISaveService>() is { IsSavingEnabled: true } && tour.Game<ICastleSystem>()?.Rooms.Count > 0,
            what: "the game playing with its castle");
        var heroes = tour.Game<IHeroesSystem>()!;
        var castle = tour.Game<ICastleSystem>()!;
        var currencies = tour.Game<ICurrencyService>()!;

        var warrior = heroes.Find("WARRIOR")!;
        // No unlock is called: the fragments for the next tier are enough, and two frames later
        // the hero stands at tier 1, level 1.
        warrior.AddFragments(warrior.NextTierFragmentsCost);
        tour.Step(2);
        Assert.Equal((1, 1), (warrior.Model.Tier, warrior.Model.Level));
        Assert.True(heroes.Assign("WARRIOR", eHeroAssignment.CastleRoom, CastleConstants.THRONE_ROOM_ID));

        // the tavern waits for the throne room's second tier, so the throne room rises first
        var tavern = castle.Find(CastleConstants.TAVERN_ID)!;
        // This check leaves the price out, so the refusal comes from the requirement even though
        // the tavern's cost was never credited.
        Assert.False(tavern.LevelUpSubController.CanLevelUpNoCosts(out var reason));
        Assert.Equal(eRoomCantLevelUpReason.UnsatisfiedRequirements, reason);
        var throne = castle.Find(CastleConstants.THRONE_ROOM_ID)!;
        // Add puts the price on top of what the purse already holds, so the raise cannot fail for
        // want of currency.
        foreach (var (currency, amount) in throne.NextTierCosts)
        {
            currencies.Add(currency, amount);
        }
        Assert.True(await throne.LevelUpSubController.TryLevelUp());
        Assert.Equal(1, castle.BuildJobsActiveCount);
        // The extra tenth of a second carries the wait past the job's end, so the tier has changed
        // when it is read.
        tour.Wait(throne.LevelUpSubController.RemainingTime + 0.1);
        Assert.Equal(2, throne.Model.Tier);
        Assert.Equal(0, castle.BuildJobsActiveCount);
        Assert.True(tavern.LevelUpSubController.CanLevelUpNoCosts(out _));

        // the throne room's builders make the village build faster too: the quarry's build shows and runs shorter
        var quarry = tour.Game<IBuildingsSystem>()!.Find("C01_QUARRY")!.LevelUpSubController;
        // Read before the research is bought, as the duration changes with it.
        var plain = quarry.NextLevelBuildDuration;
        var builders = tour.Game<ICastleImprovementsSystem>()!.Find("THRONE_BUILDERS")!;
        foreach (var (currency, amount) in builders.NextLevelCosts)
        {
            currencies.Add(currency, amount);
        }
        Assert.True(await builders.TryLevelUp());
        // The bonus divides the time by 1.05 and does not take 5% off: 100 seconds would become
        // 95.24, not 95.
        Assert.Equal(plain / 1.05f, quarry.NextLevelBuildDuration, 2);

        var saved = tour.Game<ICastlePersistenceService>()!.Save();
        Assert.Equal(2, saved.rooms.Single(r => r.id == CastleConstants.THRONE_ROOM_ID).tier);
        var savedHero = tour.Game<IHeroesPersistenceService>()!.Save().heroes.Single(h => h.id == "WARRIOR");
        Assert.Equal(((int)eHeroAssignment.CastleRoom, CastleConstants.THRONE_ROOM_ID), (savedHero.assignmentType, savedHero.assignmentId));
        Assert.NotNull(tour.Game<ICastleRoomBonusesService>());
        // Catches exceptions that were only logged and so failed no step above.
        Assert.DoesNotContain("[Exception]", tour.Output);
    }

    [Fact]
    public async Task A_room_raise_and_a_heros_rest_go_on_while_the_game_is_closed()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.Game<ICastleSystem>()?.Rooms.Count > 0, what: "the game playing with its castle");
        var throne = tour.Game<ICastleSystem>()!.Find(CastleConstants.THRONE_ROOM_ID)!;
        foreach (var (currency, amount) in throne.NextTierCosts)
        {
            tour.Game<ICurrencyService>()!.Add(currency, amount);
        }
        Assert.True(await throne.LevelUpSubController.TryLevelUp());
        // Both timers are noted just before the restart, with no frame stepped in between.
        var raise = throne.LevelUpSubController.RemainingTime;
        var warrior = tour.Game<IHeroesSystem>()!.Find("WARRIOR")!;
        warrior.AddFragments(warrior.NextTierFragmentsCost);
        warrior.StartResting();
        var rest = warrior.Model.RemainingRestingTime;

        tour.Restart(TimeSpan.FromSeconds(60));
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the game playing again");

        // both went on for the minute away (and the few frames of the two boots), not frozen where they were left
        var room = tour.Game<ICastleSystem>()!.Find(CastleConstants.THRONE_ROOM_ID)!.LevelUpSubController;
        Assert.True(room.IsJobInProgress);
        // With 300 seconds left before, 230 to 240 must remain: a frozen timer would still show
        // 300, and a minute counted twice 180.
        Assert.InRange(room.RemainingTime, raise - 70, raise - 60);
        Assert.InRange(tour.Game<IHeroesSystem>()!.Find("WARRIOR")!.Model.RemainingRestingTime, rest - 70, rest - 60);
    }
}
