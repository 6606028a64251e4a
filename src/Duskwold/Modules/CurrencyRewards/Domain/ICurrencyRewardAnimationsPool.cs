/*
 * Lends flights by currency and style; Spawn can return null, so check before playing.
 */
namespace Duskwold.Modules.CurrencyRewards.Domain;

public interface ICurrencyRewardAnimationsPool
{
    ICurrencyRewardAnimation? Spawn(string currencyType, string animationType);

    void Despawn(ICurrencyRewardAnimation animation);
}
