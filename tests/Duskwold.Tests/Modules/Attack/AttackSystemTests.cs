/*
 * Drives the real raid system through AttackWorld and checks what a player's taps lead to: damage,
 * loot, the treasure, the end of a series, a refill and the return home. A test first sets the
 * fakes (saved raid count, cards, bonuses, unusable buildings), then starts the raid, since the
 * start settles which buildings stand. Taps act at once, while the usual completion comes after a
 * pause, so tests call Wait before they look for the "completed" line. Results are read from the
 * raid's model and from the lines the recorder kept.
 */
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Attack.Persistence;

namespace Duskwold.Tests.Modules.Attack;

/// <summary>A raid's taps, loot, treasure and end, over a village of 400-health buildings (tier index 0) and taps of 100.</summary>
public sealed class AttackSystemTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no raid, save or recorded
    /// line passes from one case to the next.
    /// </summary>
    private readonly AttackWorld _world = new();

    public void Dispose() => _world.Dispose();

    private void Tap(string id, int times = 1) => _world.Tap(id, times);

    [Fact]
    public void The_first_raids_last_tap_fells_what_it_hits_and_finds_the_treasure()
    {
        _world.Start(10, "A", "B", "C", "D", "E");
        Tap("A", 4);
        Tap("B", 4);
        Tap("C");
        Assert.False(_world.Raid.Model!.HasFoundTreasure);
        // This is the tenth of ten taps (4 + 4 + 1 + 1). D stands at its full 400 and a plain tap
        // takes 100, so its fall comes from the first raid's rule and not from damage.
        Tap("D");

        Assert.True(_world.Building("D").IsDestroyed);
        Assert.Equal(AttackConstants.DESTROYED_SUFFIX, _world.Building("D").VisualSuffix);
        Assert.True(_world.Raid.Model.HasFoundTreasure);
        Assert.Equal("chest D", _world.Told.Lines.Single(l => l.StartsWith("chest", StringComparison.Ordinal)));
        Assert.Equal(10, _world.Told.Shakes);
        // Ten taps at the fake's fixed 10 wood each make 100.
        Assert.Equal(100, _world.Raid.Model.Rewards.Single(r => r.Key == "wood").Value);

        // the end comes 1.5 s after the last tap, with the video asked for while E still stands; later taps do nothing
        Tap("E");
        Assert.DoesNotContain(_world.Told.Lines, l => l.StartsWith("completed", StringComparison.Ordinal));
        _world.Wait(1.6);
        Assert.Equal("completed video=True", _world.Told.Lines[^1]);
        Assert.Equal(400, _world.Building("E").Health);
    }

    [Fact]
    public void A_later_raid_finds_the_treasure_only_by_its_card_or_with_the_last_building_standing()
    {
        _world.Raid.Load(new AttackSaveModel { attacksDone = 1 });
        _world.Tuning.Cards.Enqueue(false);
        _world.Start(10, "A", "B", "C", "D");
        Tap("A", 4);
        // B falls on the fourth tap and the fifth meets a ruin, which must not draw another card.
        // B's own draw finds the queue empty, which counts as no treasure.
        Tap("B", 5);
        Tap("C");
        Assert.Equal(300, _world.Building("C").Health);
        Assert.False(_world.Raid.Model!.HasFoundTreasure);
        // a card is drawn only for a building that fell: A and B
        Assert.Equal(2, _world.Tuning.CardsDrawn);
    }

    [Fact]
    public void The_tap_that_fells_the_last_building_finds_the_treasure_and_ends_the_series_without_a_video()
    {
        _world.Raid.Load(new AttackSaveModel { attacksDone = 3 });
        _world.Start(10, "A");
        // The fourth tap brings A from 400 to 0 with nothing else standing, so the treasure comes
        // without a card. The series ends although 10 - 4 = 6 taps are left.
        Tap("A", 4);

        Assert.True(_world.Raid.Model!.HasFoundTreasure);
        Assert.Equal(0, _world.Tuning.CardsDrawn);
        Assert.Equal(6, _world.Raid.Model.RemainingAttacks);
        _world.Wait(1.6);
        Assert.Equal("completed video=False", _world.Told.Lines[^1]);
    }

    [Fact]
    public void A_village_where_nothing_stands_ends_its_series_at_once()
    {
        _world.Buildings.Unusable.UnionWith(["A", "B"]);
        _world.Start(10, "A", "B");

        // Both lines are there straight after Start, with no frame run, so this ending does not
        // wait for the completion's pause.
        Assert.Equal(["ready", "completed video=False"], _world.Told.Lines);
        Tap("A");
        Assert.Equal(10, _world.Raid.Model!.RemainingAttacks);
    }

    [Fact]
    public void A_second_start_while_a_raid_runs_is_refused_and_changes_nothing()
    {
        _world.Start(10, "A");
        Tap("A");
        // Calls the raid directly because the world's Start asserts that the raid is accepted. The
        // nick and tap count differ from the running raid's, so an overwrite would show below.
        Assert.False(_world.Raid.StartAttack(new(5, 1, "Other", "", 0, "gold", 1)));
        Assert.Equal("Nick", _world.Raid.Model!.EnemyNick);
        Assert.Equal(9, _world.Raid.Model.RemainingAttacks);
    }

    [Fact]
    public void The_refill_comes_once_the_loot_stays_and_the_second_series_offers_no_video()
    {
        // With one raid already done, the first raid's rule does not apply, so the second and last
        // tap leaves A at 200 instead of felling it.
        _world.Raid.Load(new AttackSaveModel { attacksDone = 1 });
        _world.Start(2, "A", "B");
        Tap("A", 2);
        _world.Wait(1.6);
        Assert.Equal("completed video=True", _world.Told.Lines[^1]);

        _world.Raid.RefillAttacks(3);
        // The refill replaces the total instead of adding to it: 3, not 2 + 3.
        Assert.Equal((3, 3, true), (_world.Raid.Model!.RemainingAttacks, _world.Raid.Model.TotalAttacks, _world.Raid.Model.HasSeenAttacksVideo));
        Assert.Equal(200, _world.Building("A").Health);
        Tap("B", 3);
        _world.Wait(1.6);
        Assert.Equal("completed video=False", _world.Told.Lines[^1]);
        // Loot adds up across both series: (2 + 3) taps of 10 wood.
        Assert.Equal(50, _world.Raid.Model.Rewards.Single().Value);
    }

    [Fact]
    public void The_felling_tap_loots_with_the_last_hit_bonus_and_carries_no_damage_over()
    {
        _world.Raid.Load(new AttackSaveModel { attacksDone = 1 });
        _world.Tuning.LastHitBonus = 0.5f;
        _world.Castle.Loot = 0.2f;
        _world.Castle.Damage = 1.25f;
        _world.Start(10, "A", "B");
        Tap("A", 4);

        Assert.Equal(0, _world.Building("A").Health);
        // A tap's factor is 1 plus the loot bonus, 1.2, and the felling tap adds the last hit
        // bonus of 0.5 to make 1.7. At 125 damage a tap, A has 25 left before the fourth; the
        // other 100 is lost, and B keeps its 400.
        Assert.Equal([1.2f, 1.2f, 1.2f, 1.7f], _world.Buildings.Factors);
        Assert.Equal(400, _world.Building("B").Health);
    }

    [Fact]
    public void The_castles_extra_resources_come_first_in_the_loot()
    {
        _world.Castle.Extra.Add(new("gold", 2));
        _world.Start(10, "A");
        Tap("A");
        Assert.Equal(["gold", "wood"], _world.Raid.Model!.Rewards.Select(r => r.Key));
    }

    [Fact]
    public void The_end_is_accepted_once_and_the_raid_is_gone_once_home()
    {
        _world.Start(10, "A");
        _world.Raid.AcceptAttackEnd();
        // The second call must change nothing: one raid is counted and "finished" is told once.
        _world.Raid.AcceptAttackEnd();
        Assert.False(_world.Raid.IsAttackPhase);
        _world.Raid.FinishAttack();

        Assert.Equal(1, _world.Raid.Save().attacksDone);
        Assert.Single(_world.Told.Lines, "finished");
        Assert.Null(_world.Raid.Model);
        // Loading a null save keeps the count already held instead of resetting it.
        _world.Raid.Load(null);
        Assert.Equal(1, _world.Raid.Save().attacksDone);
    }

    [Theory]
    [InlineData(new string[0], 3, "B C D")]
    [InlineData(new[] { "C" }, 3, "B D E")]
    [InlineData(new string[0], 0, "")]
    public void The_village_keeps_the_first_usable_buildings_standing_and_the_rest_fall_by_chance(string[] unusable, int keep, string standing)
    {
        _world.Tuning.MinBuildingsAttackables = keep;
        // With a chance of 1 and a fixed draw of 0.5, each building outside the kept ones falls,
        // so what stands shows exactly which were kept. With 3 to keep and A unusable, B, C and D
        // stay and E falls; if C is unusable too, its place goes on to E.
        _world.Tuning.BuildingDestroyedProb = 1f;
        _world.Buildings.Unusable.Add("A");
        _world.Buildings.Unusable.UnionWith(unusable);
        _world.Start(10, "A", "B", "C", "D", "E");

        Assert.Equal(standing, string.Join(" ", "ABCDE".Select(c => c.ToString()).Where(id => !_world.Building(id).IsDestroyed)));
        Assert.All("ABCDE".Select(c => _world.Building(c.ToString())).Where(b => !b.IsDestroyed), b => Assert.Equal(400, b.MaxHealth));
    }

    [Fact]
    public void A_building_whose_first_tier_is_out_of_reach_is_a_ruin_though_it_counts_among_the_kept()
    {
        _world.Tuning.MinBuildingsAttackables = 2;
        _world.Tuning.BuildingDestroyedProb = 1f;
        // A takes one of the two kept places and is still a ruin, because its tier cannot be had.
        // B takes the second place, so C is left to chance and falls.
        _world.Buildings.Tiers["A"] = -1;
        _world.Buildings.Tiers["B"] = 1;
        _world.Start(10, "A", "B", "C");

        Assert.True(_world.Building("A").IsDestroyed);
        Assert.Equal((500f, 1), (_world.Building("B").MaxHealth, _world.Building("B").TierIndex));
        Assert.True(_world.Building("C").IsDestroyed);
    }
}
