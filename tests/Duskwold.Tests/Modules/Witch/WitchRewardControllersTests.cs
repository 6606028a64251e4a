using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Witch.Services;

namespace Duskwold.Tests.Modules.Witch;

/// <summary>
/// A reading's multiplier is that of the bet's power and the row's: before its video is watched the current one leaves
/// the video card out and the largest counts it whole; the reward pays its card's amount times the current multiplier,
/// a whole number of monster eyes or pickaxes, a resource with its fractions, and nothing at all when that is 0.
/// </summary>
public sealed class WitchRewardControllersTests
{
    /// <summary>x2 from power 6, x3 from power 7.</summary>
    private static readonly int[] Powers = [6, 7];

    [Fact]
    public void A_video_card_counts_only_in_the_largest_multiplier_until_its_video_is_watched()
    {
        using var world = new WitchWorld(0, Powers);
        world.BoosterMultiplier = 1f;
        var video = world.RewardModels.CreateVideoMinorArcaneModel("+1");
        var controller = Controller(world, world.RewardModels.CreateMajorArcaneModel(WitchConstants.PICKAXE_TYPE),
            [world.RewardModels.CreateMinorArcaneModel("x1"), world.RewardModels.CreateMinorArcaneModel("x3"), video]);

        // 2 + 1 + 3 = 6 without the video card, 7 with it; a pickaxe card is worth one
        Assert.Equal(2, controller.GetCurrentMultiplier(out _));
        Assert.Equal((2d, 3d), (controller.CurrentAmount, controller.MaxAmount));

        video.ApplyVideoBonus();
        Assert.Equal(3, controller.GetCurrentMultiplier(out _));
        Assert.Equal((3d, 3d), (controller.CurrentAmount, controller.MaxAmount));
        world.OnMainThread(controller.ApplyReward);
        Assert.Equal([("pickaxe", 3d)], world.Granted);
    }

    [Theory]
    [InlineData(WitchConstants.MONSTER_EYE_TYPE, 1d, "x3", "monster_eye", 3d)]
    [InlineData(WitchConstants.RESOURCE_TYPE, 2.5d, "x3", "gold", 7.5d)]
    [InlineData(WitchConstants.RESOURCE_TYPE, 2.5d, null, "gold", 0d)]
    public void A_reward_pays_its_amount_times_the_current_multiplier_and_nothing_at_zero(string kind, double resourceAmount, string? minor, string currency,
        double paid)
    {
        // x2 from power 4, x3 from 5: the bet's 2 and the card's 3 reach x3
        using var world = new WitchWorld(0, 4, 5);
        var major = world.RewardModels.RestoreMajorArcaneModel(kind, "gold", resourceAmount);
        var controller = Controller(world, major, minor == null ? [] : [world.RewardModels.CreateMinorArcaneModel(minor)]);

        world.OnMainThread(controller.ApplyReward);

        Assert.Equal(paid == 0 ? [] : [(currency, paid)], world.Granted);
    }

    private static IWitchRewardController Controller(WitchWorld world, IMajorArcaneModel major, IReadOnlyList<IMinorArcaneModel> minors) =>
        world.Resolve<IWitchRewardControllerFactory>().CreateRewardController(new WitchRewardModel(major, minors, 2))!;
}
