/*
 * Chooses whether a reward point's scene object is taken as UI or world.
 */
namespace Duskwold.Modules.CurrencyRewards.Domain;

public enum ECurrencyRewardPointScope
{
    Ui = 0,
    World = 1,
}
