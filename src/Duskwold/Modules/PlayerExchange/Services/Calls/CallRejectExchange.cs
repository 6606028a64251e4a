namespace Duskwold.Modules.PlayerExchange.Services.Calls;

/// <summary>Refuses the proposal the other player made.</summary>
public class CallRejectExchange : ExchangeCall
{
    public CallRejectExchange() => command = "/Exchange/Reject";
}
