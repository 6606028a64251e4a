namespace Duskwold.Modules.PlayerExchange.Services.Calls;

/// <summary>Accepts the proposal the other player made.</summary>
public class CallAcceptExchange : ExchangeCall
{
    public CallAcceptExchange() => command = "/Exchange/Accept";
}
