using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>A raid whose loot the reading multiplies.</summary>
public sealed class WitchRewardAttackController(IWitchRewardModel model) : WitchRewardController(model), IWitchRewardAttackController
{
    public override void ApplyReward() => Applicator.ApplyAttackReward(this);
}
