/*
 * Tells who proposed: ExchangeModelBuilder picks Outgoing when the player is the sender.
 */
namespace Duskwold.Modules.PlayerExchange.Domain;

public enum eExchangeType
{
    Incoming = 0,
    Outgoing = 1,
}
