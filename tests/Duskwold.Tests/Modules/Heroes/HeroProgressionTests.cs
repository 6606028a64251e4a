/*
 * Exercises a hero's progress from locked through levels and tiers to maxed, with its fragments,
 * forced values and resting. Each test builds its own HeroesWorld and takes the hero locked
 * through Hero() or at tier 1, level 1 through Unlocked(). It then sets up currencies and
 * fragments, acts, and reads the reason, the Model or the currencies. To overlap two actions, a
 * test calls Pay.Hold() before the press and Pay.Release() after the interference, so that order
 * must be kept.
 */
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Tests.Framework;

namespace Duskwold.Tests.Modules.Heroes;

public sealed class HeroProgressionTests
{
    [Fact]
    public void Level_costs_follow_the_curve_and_the_cap_of_the_tier_asks_for_a_tier_up()
    {
        using var world = new HeroesWorld();
        var hero = world.Unlocked();
        Assert.Equal((1, 1, 0), (hero.Model.Tier, hero.Model.Level, hero.Model.Fragments));
        // Costs are asked by the level to reach: level 2 costs 100, and 1.1 times more per level
        // gives 110 for 3 and 121 for 4.
        Assert.Equal(100, hero.NextLevelCosts["gold"]);
        Assert.Equal(110, hero.State.LevelUpCosts(3)["gold"]);
        Assert.Equal(121, hero.State.LevelUpCosts(4)["gold"]);
        Assert.False(hero.CanLevelUp(out var reason));
        Assert.Equal(eHeroCantLevelUpReason.CantAffordCurrencies, reason);
        // Level 10 is tier 1's cap, and the gold added next rules out the price, leaving the tier
        // as the reason.
        hero.ForceSetLevel(10);
        world.Currencies.Add("gold", 1_000_000);
        Assert.False(hero.CanLevelUp(out reason));
        Assert.Equal(eHeroCantLevelUpReason.RequiresHigherTier, reason);
    }

    /// <summary>
    /// The mask names reasons to skip. At tier 3, level 30 several hold at once: Maxed is reported
    /// first, skipping it uncovers RequiresHigherTier, and skipping all three gives None.
    /// </summary>
    [Theory]
    [InlineData(0, 0, eHeroCantLevelUpReason.Locked, eHeroCantLevelUpReason.None)]
    [InlineData(0, 0, eHeroCantLevelUpReason.Locked, eHeroCantLevelUpReason.CantAffordCurrencies)]
    [InlineData(3, 30, eHeroCantLevelUpReason.Maxed, eHeroCantLevelUpReason.None)]
    [InlineData(3, 30, eHeroCantLevelUpReason.RequiresHigherTier, eHeroCantLevelUpReason.Maxed)]
    [InlineData(3, 30, eHeroCantLevelUpReason.None, eHeroCantLevelUpReason.Maxed | eHeroCantLevelUpReason.RequiresHigherTier | eHeroCantLevelUpReason.CantAffordCurrencies)]
    public void A_level_check_answers_the_first_reason_not_skipped(int tier, int level, eHeroCantLevelUpReason expected, eHeroCantLevelUpReason mask)
    {
        using var world = new HeroesWorld();
        var hero = world.Hero();
        hero.State.Tier = tier;
        hero.State.Level = level;
        hero.CanLevelUp(out var reason, mask);
        Assert.Equal(expected, reason);
    }

    [Fact]
    public async Task A_tier_up_spends_fragments_first_and_tokens_for_the_shortfall()
    {
        using var world = new HeroesWorld();
        var hero = world.Unlocked();
        hero.ForceSetLevel(10);
        hero.SetFragments(15);
        world.Currencies.Add("token_common", 8);
        // Only 15 of the 20 fragments are held, yet gold is the reason given, because 5 of the 8
        // tokens cover the gap.
        Assert.False(hero.CanTierUp(out var reason));
        Assert.Equal(eHeroCantTierUpReason.CantAffordCurrencies, reason);
        world.Currencies.Add("gold", 1000);
        Assert.True(await hero.TryTierUp());
        Assert.Equal((2, 10, 0), (hero.Model.Tier, hero.Model.Level, hero.Model.Fragments));
        Assert.Equal(3, world.Currencies.Get("token_common"));
        Assert.Equal(0, world.Currencies.Get("gold"));
    }

    [Fact]
    public void A_locked_hero_is_not_helped_by_tokens_and_unlocks_with_its_own_fragments()
    {
        using var world = new HeroesWorld();
        var hero = world.Hero();
        world.Currencies.Add("token_common", 100);
        hero.AddFragments(8);
        // Unlocking needs 10 fragments, and tokens do not fill the gap of 2 as they would for an
        // owned hero.
        Assert.False(hero.CanTierUp(out var reason));
        Assert.Equal(eHeroCantTierUpReason.NotEnoughFragments, reason);
        // Fragments count as a cost, so this check passes while they are short.
        Assert.True(hero.CanTierUpNoCosts(out reason));
        // Reaching 10 unlocks the hero inside AddFragments, without a tier-up call, and uses up
        // all ten.
        hero.AddFragments(2);
        Assert.Equal((1, 1, 0), (hero.Model.Tier, hero.Model.Level, hero.Model.Fragments));
        Assert.Equal(100, world.Currencies.Get("token_common"));
    }

    [Fact]
    public async Task A_double_tier_up_press_pays_once_and_raises_one_tier()
    {
        using var world = new HeroesWorld();
        var hero = world.Unlocked();
        hero.ForceSetLevel(10);
        hero.SetFragments(40);
        world.Currencies.Add("gold", 5000);
        var callsBefore = world.Pay.Calls;
        world.Pay.Hold();
        var first = hero.TryTierUp();
        var second = hero.TryTierUp();
        // Must be checked before Release: afterwards, a second press that had queued behind the
        // first could look finished too.
        Assert.True(second.IsCompleted, "the second press is answered at once");
        world.Pay.Release();
        Assert.True(await first);
        Assert.False(await second);
        Assert.Equal(callsBefore + 1, world.Pay.Calls);
        Assert.Equal(2, hero.Model.Tier);
        Assert.Equal(4000, world.Currencies.Get("gold"));
        Assert.Equal(20, hero.Model.Fragments);
    }

    [Fact]
    public async Task A_step_that_became_impossible_while_paying_gives_the_price_back()
    {
        using var world = new HeroesWorld();
        var hero = world.Unlocked();
        world.Currencies.Add("gold", 100);
        world.Pay.Hold();
        var press = hero.TryLevelUp();
        // Level 10 is tier 1's cap, so the step being paid for can no longer be applied: the 100
        // gold returns and the level does not become 11.
        hero.ForceSetLevel(10);
        world.Pay.Release();
        Assert.False(await press);
        Assert.Equal(10, hero.Model.Level);
        Assert.Equal(100, world.Currencies.Get("gold"));
    }

    [Fact]
    public void Fragments_above_the_cap_become_tokens_once()
    {
        using var world = new HeroesWorld();
        var hero = world.Unlocked();
        Assert.Equal(80, hero.Model.GetCurrentMaxFragments());
        hero.SetFragments(70);
        // 70 + 30 is 20 over the cap of 80, and each fragment over it becomes one token. The
        // logged count is already the capped 80.
        using (var log = new LogCapture())
        {
            hero.AddFragments(30);
            Assert.Equal("This shouldn't happen! HeroId: " + hero.Id + " - CurrFrags: 80 - MaxFrags: 80 - AddedFrags: 30", Assert.Single(log.Errors));
        }
        Assert.Equal(80, hero.Model.Fragments);
        Assert.Equal(20, world.Currencies.Get("token_common"));
        // Ten over from the set and five from each add make 20 tokens; the second add must not
        // convert the earlier excess again.
        hero.SetFragments(90);
        hero.AddFragments(5);
        hero.AddFragments(5);
        Assert.Equal(80, hero.Model.Fragments);
        Assert.Equal(20 + 20, world.Currencies.Get("token_common"));
    }

    [Theory]
    [InlineData(true, -1, "Level should be >= 0, found = -1")]
    [InlineData(true, 11, "Trying to force set a level higher than current max = 10")]
    [InlineData(false, 4, "Trying to force set a tier higher than max = 3")]
    [InlineData(false, 0, "Tier should be > 0, found = 0")]
    public void A_forced_level_or_tier_out_of_range_is_logged_and_left_as_it_was(bool level, int value, string logged)
    {
        using var world = new HeroesWorld();
        var hero = world.Unlocked();
        // Opened after Unlocked(), so that Assert.Single sees only what the forced value logs.
        using var log = new LogCapture();
        if (level)
        {
            hero.ForceSetLevel(value);
        }
        else
        {
            hero.ForceSetTier(value);
        }

        Assert.Equal(logged, Assert.Single(log.Errors));
        Assert.Equal((1, 1), (hero.Model.Tier, hero.Model.Level));
    }

    [Fact]
    public void A_maxed_hero_turns_every_fragment_into_tokens()
    {
        using var world = new HeroesWorld();
        var hero = world.Unlocked();
        // The tier comes first, because level 30 is above tier 1's cap of 10 and would be refused.
        hero.ForceSetTier(3);
        hero.ForceSetLevel(30);
        Assert.Equal(0, hero.Model.GetCurrentMaxFragments());
        hero.AddFragments(7);
        Assert.Equal(7, world.Currencies.Get("token_common"));
        Assert.Equal(0, hero.Model.Fragments);
    }

    [Fact]
    public void Health_comes_back_over_one_rest_time_except_in_a_dungeon_and_a_rest_ends_whole()
    {
        using var world = new HeroesWorld();
        var hero = world.Unlocked();
        hero.SetHealth(0.5f);
        Assert.Equal(600, hero.Model.TotalRestingTime);
        // Half the health is missing, so half of the 600 seconds restores it; three decimals allow
        // for float error summed over the ticks.
        for (var i = 0; i < 300; i++)
        {
            world.System.Tick(1f);
        }
        Assert.Equal(1f, hero.Model.HealthPercentage, 3);
        hero.SetHealth(0.2f);
        Assert.True(world.System.Assign("WARRIOR", eHeroAssignment.Dungeons, "D"));
        world.System.Tick(100f);
        Assert.Equal(0.2f, hero.Model.HealthPercentage, 3);
        world.System.Free("WARRIOR");
        hero.StartResting();
        // From 0.2, healing alone would take 480 seconds, but a rest runs its full 600: still on
        // at 599, over at 601 with health exactly 1.
        world.System.Tick(599f);
        Assert.True(hero.Model.IsResting);
        world.System.Tick(2f);
        Assert.False(hero.Model.IsResting);
        Assert.Equal(1f, hero.Model.HealthPercentage);
    }

    [Fact]
    public void A_hero_not_owned_has_no_tier_row_nor_level_cap_and_may_gather_every_tiers_fragments()
    {
        using var world = new HeroesWorld();
        var hero = world.Hero();
        Assert.Null(hero.Model.TierStaticModel);
        Assert.Equal(0, hero.Model.CurrentMaxLevel);
        Assert.Equal(80, hero.Model.GetCurrentMaxFragments());
        // At tier 2 the cap is 20 + 50 = 70, without the 10 of the first tier.
        hero.State.Tier = 2;
        Assert.Equal((2, 20), (hero.Model.TierStaticModel!.Tier, hero.Model.CurrentMaxLevel));
        Assert.Equal(70, hero.Model.GetCurrentMaxFragments());
    }

    [Theory]
    [InlineData(1f, false, 0f)]
    [InlineData(0.75f, true, 150f)]
    [InlineData(0f, true, 600f)]
    public void The_healing_time_left_is_the_missing_share_of_one_full_rest(float health, bool healing, float seconds)
    {
        using var world = new HeroesWorld();
        var hero = world.Unlocked();
        hero.SetHealth(health);
        Assert.Equal(healing, hero.Model.IsHealing);
        Assert.Equal(seconds, hero.Model.RemainingHealingTime, 3);
    }
}
