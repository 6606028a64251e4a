using Duskwold.Framework.Shared;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Playthrough;

/// <summary>
/// A dungeon run in the whole game over the local server: the party goes in, clears rooms, enters a battle room, and
/// the game is killed there. The next start counts the battle as lost: the run is defeated and its loot halves.
/// </summary>
[Collection(WholeGameCollection.Name)]
public sealed class DungeonsPlaythroughTests
{
    [Fact]
    public void A_game_killed_during_a_battle_room_finds_the_run_lost_and_its_loot_halved_at_the_next_start()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first village");
        var loot = tour.OnMainThread(() =>
        {
            var heroes = tour.Game<IHeroesSystem>()!;
            foreach (var id in new[] { "WARRIOR", "CLERIC" })
                heroes.Find(id)!.AddFragments(heroes.Find(id)!.NextTierFragmentsCost);
            var dungeon = tour.Game<IDungeonsSystem>()!.Find("DUNGEON_A")!;
            Assert.True(dungeon.StartDungeon(1));
            dungeon.AssignHeroes(["WARRIOR", "CLERIC"]);
            Assert.True(dungeon.StartRoom("A_BATTLE_01"));
            Assert.True(dungeon.CompleteRoom("A_BATTLE_01"));
            Assert.True(dungeon.StartRoom("A_DOOR_01"));
            Assert.True(dungeon.CompleteRoom("A_DOOR_01"));
            Assert.True(dungeon.StartRoom("A_MINIBOSS_01"));
            return dungeon.Model.ObtainedLoot.ToDictionary(l => l.Id, l => l.BaseAmount);
        });
        Assert.NotEmpty(loot);

        tour.Kill(TimeSpan.FromMinutes(5));
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the village after the restart");
        tour.Step(30);

        var run = tour.Game<IDungeonsSystem>()!.Find("DUNGEON_A")!.Model;
        Assert.Equal((eDungeonState.Defeated, false, "A_MINIBOSS_01"), (run.State, run.BattleStarted, run.CurrentRoomId));
        Assert.Equal(loot.ToDictionary(l => l.Key, l => Math.Floor(l.Value * 0.5)), run.ObtainedLoot.ToDictionary(l => l.Id, l => l.BaseAmount));
        Assert.Equal(["WARRIOR", "CLERIC"], run.AssignedHeroes);
        Assert.Equal(eHeroAssignment.Dungeons, tour.Game<IHeroesSystem>()!.Find("WARRIOR")!.Assignment.AssignmentType);
    }
}
