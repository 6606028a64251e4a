using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>A raid card; its amount is the raid's loot multiplier before the reading's.</summary>
public sealed class AttackMajorArcaneModel(IWitchRewardStaticModel staticModel, double baseAmount) : MajorArcaneModel(staticModel, baseAmount)
{
    public override string IconId => WitchConstants.ATTACK_CARD_SPRITE_NAME;
}
