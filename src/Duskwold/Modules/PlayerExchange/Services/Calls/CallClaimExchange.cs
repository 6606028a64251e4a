namespace Duskwold.Modules.PlayerExchange.Services.Calls;

/// <summary>Collects an accepted exchange or takes back a refused or cancelled one: the server knows which from the answer.</summary>
public class CallClaimExchange : ExchangeCall
{
    public CallClaimExchange() => command = "/Exchange/Claim";
}
