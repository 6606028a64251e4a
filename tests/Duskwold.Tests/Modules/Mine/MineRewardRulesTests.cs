/*
 * Checks which currency and amount MineRewardRules.Resolve gives for a prize. Rewards builds the
 * rules over fixed collaborators: FakeJewels, a Production that draws wood, and Managers that
 * carry the mine multiplier. The other manager members return neutral values, so they add nothing
 * to the result.
 */
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Mine.Services;
using Duskwold.Tests.UI.Screens.Mine;

namespace Duskwold.Tests.Modules.Mine;

/// <summary>What a prize of the mine grants: which currency, how much, and where the managers' bonus applies.</summary>
public sealed class MineRewardRulesTests
{
    /// <summary>
    /// The scale and eye rows share amount 4 and bonus 0.25: scales become 4 × 1.25 = 5 while the
    /// eye stays at 4, so the prize decides whether the bonus applies.
    /// </summary>
    [Theory]
    [InlineData("resource", 2, 0.5f, "wood", 60)] // two minutes of 30 a minute; the bonus is not the wood's
    [InlineData("jewel", 3, 0.5f, "ruby", 4)] // 3 × 1.5 = 4.5, rounded down
    [InlineData("jewel", 0, 0f, "ruby", 1)] // never nothing
    [InlineData("purple_scale", 4, 0.25f, "purple_scale", 5)]
    [InlineData("monster_eye", 4, 0.25f, "monster_eye", 4)]
    [InlineData("pickaxe", 2, 0.5f, "pickaxe", 2)]
    public void A_prize_grants_its_currency_with_the_managers_mine_bonus_on_scales_and_jewels_only(string prize, int amount, float bonus, string currency, double granted)
    {
        var rewards = Rewards(bonus);
        Assert.Equal(new MineReward(currency, granted, IsPremium: false), rewards.Resolve(prize, amount));
    }

    /// <summary>
    /// Tool is null for a prize that is not a tool, so whoever reads it has to allow for that.
    /// </summary>
    [Theory]
    [InlineData("pickaxe", eToolType.PICKAXE)]
    [InlineData("drill", eToolType.DRILL)]
    [InlineData("tnt", eToolType.TNT)]
    [InlineData("PICKAXE", null)] // a prize's currency is named exactly
    [InlineData("purple_scale", null)]
    [InlineData("gems", null)]
    public void A_tool_prize_names_the_tool_it_flies_to(string prize, eToolType? tool) => Assert.Equal(tool, Rewards(0f).Resolve(prize, 1).Tool);

    [Fact]
    public void Gems_are_not_multiplied_by_the_managers()
    {
        // A bonus of 1 doubles what it applies to, so multiplied gems would show as 10 instead of
        // 5.
        Assert.Equal(new MineReward("gems", 5, IsPremium: true), Rewards(bonus: 1f).Resolve("gems", 5));
        Assert.Equal(1f, Rewards(bonus: 1f).ManagerMultiplierFor("gems"));
    }

    // the grants themselves are the currency rewards' (CurrencyRewardsTests); only the amounts are read here
    private static MineRewardRules Rewards(float bonus) => new(new FakeJewels(), new Production(), new Managers(1f + bonus));

    private sealed class Production : IBuildingResourcesUseCases
    {
        public void PrepareResourceDeck()
        {
        }

        public string DrawNextProducingResourceCard() => "wood";

        /// <summary>
        /// Answers 30 only for wood asked with the workers' requirement bypassed. This pins the
        /// query as well: a rule that asked in another way would get 0 a minute and miss the
        /// expected 2 × 30 = 60.
        /// </summary>
        public double GetProductionPerMinute(ProductionPerSecondParams query) => query is { ResourceType: "wood", BypassWorkersRequirement: true } ? 30 : 0;
    }

    /// <summary>
    /// Takes the finished multiplier and not the bonus: Rewards passes 1 + bonus, so a bonus of 0
    /// leaves amounts as they are.
    /// </summary>
    private sealed class Managers(float mine) : IManagersBonusService
    {
        public float GetManagersTotalBonus(string bonusId, IEnumerable<string>? managers) => 0f;

        public int GetMonsterEyeProducedExtraAmount() => 0;

        public float GetMonsterEyeCapacityMultiplier() => 1f;

        public float GetOutputResourcesMultiplier() => 1f;

        public IReadOnlyList<KeyValuePair<string, float>> GetUnlockedManagersBonus(string bonusId) => [];

        public int GetExtraBuildJobs() => 0;

        public float GetAttackCountMultiplier() => 1f;

        public int GetPickaxeProducedExtraAmount() => 0;

        public float GetPickaxesCapacityMultiplier() => 1f;

        public float GetMineRewardsMultiplier() => mine;

        public int GetCardsToDrawMultiplier() => 1;

        public bool GetNoAdsUnlocked() => false;
    }
}
