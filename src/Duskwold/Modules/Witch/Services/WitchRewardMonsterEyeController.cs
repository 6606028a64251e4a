/*
 * Pays the base amount times the current multiplier, cast to an int, through the applicator's own
 * call for monster eyes.
 */
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>Monster eyes, a whole number of them.</summary>
public sealed class WitchRewardMonsterEyeController(IWitchRewardModel model) : WitchRewardCurrencyController(model)
{
    public override string ResourceType => "monster_eye";

    public override void ApplyReward() => Applicator.ApplyMonsterEyeReward((int)CurrentAmount);
}
