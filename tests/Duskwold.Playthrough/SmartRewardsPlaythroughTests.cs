using Duskwold.Modules.SmartRewards.Domain;

namespace Duskwold.Playthrough;

/// <summary>The bard's rewards as the first city deals them: only what the player has unlocked there, the key the
/// inventory allows and the gold of the castle, which its standing throne room opens.</summary>
public sealed class SmartRewardsPlaythroughTests
{
    [Fact]
    public void In_the_first_city_the_bard_deals_only_the_key_the_inventory_allows_and_the_open_castles_gold()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        IReadOnlyList<SmartReward> rewards = [];

        tour.OnMainThread(() => rewards = tour.Game<ISmartRewardsService>()!.GetRewards("BARD_VIP_REWARD", "BARD_VIP_{0}_AMOUNT", 3));

        Assert.Equal([new SmartReward("gold", 50), new SmartReward("key", 1)], rewards);
    }
}
