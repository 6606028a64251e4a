using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// Adding and spending premium currency. The server is the only holder: every spend is checked against what it
/// holds, whatever the client checked, and every change goes to the ledger with the optional "item_type" and
/// "item_id" the client may add to say what it was for.
/// </summary>
public sealed class PremiumRoutes(GameServerSettings settings, GameData data, Wallet wallet, PremiumPrices prices) : IRouteGroup
{
    public const int ErrorNotEnoughResources = 20000;
    public const int NotAPremiumResource = 20001;

    public void Register(RouteTable routes)
    {
        routes.Map("/User/AddPremium", Add);
        routes.Map("/User/UsePremiumName", call => Use(call, call.Parameters.Text("currency")));
        routes.Map("/User/UsePremium", call => Use(call, GameData.PremiumCurrency));
        routes.Map("User/ConvertResource", Convert);
    }

    /// <summary>
    /// Buys an amount of an ordinary resource with gems. The resource itself is the client's; the server takes the
    /// price, and only when more than the price is held, as the client's own check does.
    /// </summary>
    private void Convert(CallContext call)
    {
        var resource = call.Parameters.Text("resource");
        var amount = call.Parameters.Int("amount");
        if (!prices.IsDefined(resource) || data.IsPremium(resource) || resource == "time")
            throw CallContext.Refuse(ErrorCodes.UserUnknownResource, "not a convertible resource");
        if (amount <= 0)
            throw CallContext.Refuse(ErrorCodes.BadParameters, "amount must be above 0");
        var price = prices.Of(resource, amount);
        if (wallet.Balance(call.Store, call.UserId, GameData.PremiumCurrency) <= price)
            throw CallContext.Refuse(ErrorCodes.UserResourcePremiumNotFound, "not more gems than the price", withPlayer: true);
        wallet.Debit(call.Store, call.UserId, GameData.PremiumCurrency, price, ErrorCodes.UserResourcePremiumNotFound, call.Route, call.Now, "convert", resource);
        call.WithPlayer = true;
    }

    private void Add(CallContext call)
    {
        var currency = RequirePremium(call.Parameters.Text("currency"));
        var amount = call.Parameters.Int("amount");
        if (amount <= 0 || amount > settings.MaxPremiumGrant)
            throw CallContext.Refuse(ErrorCodes.BadParameters, "amount out of range");
        wallet.Credit(call.Store, call.UserId, currency, amount, LedgerFlow.Earned, call.Route, call.Now, ItemType(call), ItemId(call));
        call.WithPlayer = true;
    }

    private void Use(CallContext call, string currency)
    {
        RequirePremium(currency);
        var amount = call.Parameters.Int("amount");
        if (amount <= 0)
            throw CallContext.Refuse(ErrorCodes.BadParameters, "amount must be above 0");
        wallet.Debit(call.Store, call.UserId, currency, amount, ErrorNotEnoughResources, call.Route, call.Now, ItemType(call), ItemId(call));
        call.WithPlayer = true;
    }

    private string RequirePremium(string currency) =>
        data.IsPremium(currency) ? currency : throw CallContext.Refuse(NotAPremiumResource, $"{currency} is not premium", withPlayer: true);

    private static string ItemType(CallContext call) => call.Parameters.OptionalText("item_type") ?? "";

    private static string ItemId(CallContext call) => call.Parameters.OptionalText("item_id") ?? "";
}
