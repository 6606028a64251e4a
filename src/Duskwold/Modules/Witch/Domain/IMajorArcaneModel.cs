namespace Duskwold.Modules.Witch.Domain;

/// <summary>The card that decides the reward's kind and its amount before the multiplier.</summary>
public interface IMajorArcaneModel : IArcanaModel
{
    double BaseAmount { get; }

    IWitchRewardStaticModel StaticModel { get; }
}
