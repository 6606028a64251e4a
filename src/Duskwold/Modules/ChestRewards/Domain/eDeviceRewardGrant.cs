/*
 * Tells the caller of a card grant whether it was credited, refused by the server, or failed
 * otherwise.
 */
namespace Duskwold.Modules.ChestRewards.Domain;

public enum eDeviceRewardGrant
{
    NotAsked = 0,
    Granted = 1,
    Refused = 2,
}
