using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>A resource card: its currency times the multiplier, fractions kept.</summary>
public class WitchRewardCurrencyController(IWitchRewardModel model) : WitchRewardController(model), IWitchRewardCurrencyController
{
    public virtual string ResourceType => ((IResourceMajorArcaneModel)MajorArcane).ResourceType;

    public override void ApplyReward() => Applicator.ApplyCurrencyReward(ResourceType, CurrentAmount);
}
