namespace Duskwold.Modules.PlayerExchange.Domain;

/// <summary>Where an exchange stands, seen from the player. An answer's state is its inbox message type less 4.</summary>
public enum eExchangeState
{
    UNKNOWN = 0,
    SENT = 1,
    RECEIVED = 2,
    REJECTED = 3,
    ACCEPTED = 4,
    CANCELED = 5,
}
