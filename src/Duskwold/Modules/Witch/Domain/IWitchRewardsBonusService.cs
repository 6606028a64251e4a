namespace Duskwold.Modules.Witch.Domain;

/// <summary>The hired managers' part in a reading.</summary>
public interface IWitchRewardsBonusService
{
    int GetCardsToDrawMultiplier();

    float GetWitchAttackCountMultiplier();
}
