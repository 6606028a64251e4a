namespace Duskwold.Modules.PlayerExchange.Services.Calls;

/// <summary>Withdraws the player's own proposal.</summary>
public class CallCancelExchange : ExchangeCall
{
    public CallCancelExchange() => command = "/Exchange/Cancel";
}
