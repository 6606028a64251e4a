using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>Pickaxes for the mine, a whole number of them.</summary>
public sealed class WitchRewardPickaxeController(IWitchRewardModel model) : WitchRewardCurrencyController(model)
{
    public override string ResourceType => "pickaxe";

    public override void ApplyReward() => Applicator.ApplyPickaxeReward((int)CurrentAmount);
}
