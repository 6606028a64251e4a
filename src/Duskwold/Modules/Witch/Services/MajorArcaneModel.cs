using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>A major card: the reward kind and its amount before the multiplier.</summary>
public class MajorArcaneModel(IWitchRewardStaticModel staticModel, double baseAmount) : IMajorArcaneModel
{
    public IWitchRewardStaticModel StaticModel { get; } = staticModel;

    public double BaseAmount { get; } = baseAmount;

    public string Id => StaticModel.Id;

    public virtual string IconId => WitchConstants.GetCardSpriteName(Id.ToLowerInvariant());
}
