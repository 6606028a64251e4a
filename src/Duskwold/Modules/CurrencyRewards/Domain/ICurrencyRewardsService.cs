namespace Duskwold.Modules.CurrencyRewards.Domain;

public interface ICurrencyRewardsService
{
    void Initialize();

    void Dispose();

    /// <summary>A flight whose events reach the global listener; it returns to its pool when it finishes.</summary>
    ICurrencyRewardAnimation? CreateAnimationWithGlobalListener(string currencyType, string animationType);

    /// <summary>A flight with no listener; whoever spawned it despawns it.</summary>
    ICurrencyRewardAnimation? SpawnAnimation(string currencyType, string animationType);

    void DespawnAnimation(ICurrencyRewardAnimation animation);
}
