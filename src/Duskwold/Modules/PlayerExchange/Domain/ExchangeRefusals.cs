using Duskwold.Rules.Protocol;

namespace Duskwold.Modules.PlayerExchange.Domain;

/// <summary>
/// The refusals an exchange step meets when the other player or the pair changed since the player last looked: the
/// friend removed the player, is gone, an exchange with them is already under way, or what the step gives is no
/// longer held. The game expects them: the player is told the reason (not that the server could not be reached), and
/// nothing is logged as an error.
/// </summary>
public static class ExchangeRefusals
{
    /// <summary>The reason's name ("NOT_FRIEND", …), or null for any other code: a failure, not a refusal of the game's.</summary>
    public static string? Reason(int code) => code switch
    {
        ErrorCodes.ExchangeNotFriend => "NOT_FRIEND",
        ErrorCodes.ExchangeUserDoesNotExist => "NO_PLAYER",
        ErrorCodes.ExchangeOngoing => "ONGOING",
        ErrorCodes.ExchangeNotEnoughResources => "NOT_HELD",
        _ => null,
    };
}
