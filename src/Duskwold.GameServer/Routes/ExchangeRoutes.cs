using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// Exchanges with a friend. The other player is named by "id", the public id the friends record shows; the exchange
/// itself is the pair of players, so no exchange id travels. Each call acts for the session's user on the one
/// exchange of that pair in the state its step needs, and is refused, writing nothing, otherwise.
/// </summary>
public sealed class ExchangeRoutes(Friendships friendships, Exchanges exchanges) : IRouteGroup
{
    public void Register(RouteTable routes)
    {
        routes.Map("Exchange/Request", Request);
        routes.Map("Exchange/Accept", Accept);
        routes.Map("Exchange/Reject", Reject);
        routes.Map("Exchange/Cancel", Cancel);
        routes.Map("Exchange/Claim", Claim);
        routes.MapReading("Exchange/Refresh", Refresh);
    }

    private void Request(CallContext call)
    {
        var (tx, user) = (call.Store, call.UserId);
        var friend = Other(call);
        if (!friendships.AreFriends(tx, user, friend))
            throw CallContext.Refuse(ErrorCodes.ExchangeNotFriend, "not a friend");
        if (exchanges.Between(tx, user, friend) is not null)
            throw CallContext.Refuse(ErrorCodes.ExchangeOngoing, "an exchange with this friend is under way");
        var offer = Side(call, "offer", user);
        var need = Side(call, "need", friend);
        if (!exchanges.Propose(tx, user, friend, offer, need, call.Now))
            throw CallContext.Refuse(ErrorCodes.ExchangeNotEnoughResources, "the offered card is not held");
        call.WithPlayer = call.WithDynamicData = true;
    }

    private void Accept(CallContext call)
    {
        var proposer = Other(call);
        if (!friendships.AreFriends(call.Store, call.UserId, proposer))
            throw CallContext.Refuse(ErrorCodes.ExchangeNotFriend, "not a friend");
        if (!exchanges.Accept(call.Store, Waiting(call, proposer, call.UserId), call.Now))
            throw CallContext.Refuse(ErrorCodes.ExchangeNotEnoughResources, "the asked card is not held");
        call.WithPlayer = call.WithDynamicData = true;
    }

    private void Reject(CallContext call)
    {
        exchanges.Reject(call.Store, Waiting(call, Other(call), call.UserId), call.Now);
        call.WithPlayer = call.WithDynamicData = true;
    }

    private void Cancel(CallContext call)
    {
        exchanges.Cancel(call.Store, Waiting(call, call.UserId, Other(call)), call.Now);
        call.WithPlayer = call.WithDynamicData = true;
    }

    /// <summary>Collect and take back are one call: what the proposer gets follows from the answer the exchange has.</summary>
    private void Claim(CallContext call)
    {
        if (!exchanges.Claim(call.Store, call.UserId, Other(call)))
            throw CallContext.Refuse(ErrorCodes.BadParameters, "no answered exchange with this player");
        call.WithPlayer = call.WithDynamicData = true;
    }

    private static void Refresh(CallContext call) => call.WithDynamicData = true;

    private string Other(CallContext call) =>
        friendships.FindByPublicId(call.Store, call.Parameters.Text("id")) is { } other && other != call.UserId
            ? other
            : throw CallContext.Refuse(ErrorCodes.ExchangeUserDoesNotExist, "no such player");

    private Storage.StoreRow Waiting(CallContext call, string sender, string receiver) =>
        exchanges.Waiting(call.Store, sender, receiver) ?? throw CallContext.Refuse(ErrorCodes.BadParameters, "no proposal waiting for its answer");

    /// <summary>
    /// One side as the device sends it ("offerType", "offerExtra", "offerAmount"): a known kind, the one amount that
    /// kind trades in, a card that exists. A jewel is always the giver's own, whatever the device named.
    /// </summary>
    private Exchanges.Side Side(CallContext call, string prefix, string giver)
    {
        var kind = Exchanges.StoredKind(call.Parameters.Text(prefix + "Type"))
                   ?? throw CallContext.Refuse(ErrorCodes.BadParameters, "unknown kind of " + prefix);
        var amount = call.Parameters.Int(prefix + "Amount");
        if (amount != exchanges.AmountOf(kind))
            throw CallContext.Refuse(ErrorCodes.BadParameters, "the amount of " + prefix + " is not the one traded");
        var id = kind switch
        {
            Exchanges.Card => call.Parameters.Text(prefix + "Extra") is var card && exchanges.IsCard(card)
                ? card
                : throw CallContext.Refuse(ErrorCodes.BadParameters, "no such card in " + prefix),
            Exchanges.Jewel => (string?)call.Store.Scalar("SELECT jewel FROM users WHERE id_user = @p0", giver) ?? "",
            _ => Exchanges.PurpleScales,
        };
        return new Exchanges.Side(kind, id, amount);
    }
}
