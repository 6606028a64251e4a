/*
 * Pays out each reward kind through its own call. A time skip is also simulated here, returning
 * amounts per currency in the form its pay-out accepts.
 */
namespace Duskwold.Modules.Witch.Domain;

/// <summary>Pays each kind of reward.</summary>
public interface IWitchRewardsApplicatorService
{
    void ApplyCurrencyReward(string currencyType, double amount);

    void ApplyAttackReward(IWitchRewardAttackController controller);

    void ApplyMonsterEyeReward(int amount);

    void ApplyPickaxeReward(int amount);

    Dictionary<string, double> SimulateChronomancyReward(int seconds);

    void ApplyChronomancyReward(int seconds, IReadOnlyDictionary<string, double> resources);
}
