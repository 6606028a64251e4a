using Duskwold.GameServer.Content;
using Duskwold.GameServer.Platform;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Routes;

/// <summary>Register, login, and what a player changes about their account: nick, avatar, links, push token.</summary>
public sealed class AccountRoutes(
    GameServerSettings settings,
    GameData data,
    Accounts accounts,
    Friendships friendships,
    Neighbours neighbours,
    Inventories inventories,
    Registrations registrations,
    RankedPlayers ranked,
    IRandomSource random) : IRouteGroup
{
    private const int NickTries = 64;

    public void Register(RouteTable routes)
    {
        routes.MapWithoutSession("User/Register", RegisterUser, registrations.Admit);
        routes.MapWithoutSession("User/Login", Login);
        routes.Map("User/UpdateNick", UpdateNick);
        routes.Map("User/ChangeAvatar", ChangeAvatar);
        routes.MapReading("User/CheckLink", CheckLink);
        routes.Map("User/UpdateLink", UpdateLink);
        routes.Map("User/UpdateToken", UpdateToken);
        routes.Map("User/ResolveAttribution", ResolveAttribution);
    }

    private void RegisterUser(CallContext call)
    {
        var p = call.Parameters;
        CheckVersion(p);
        var lang = p.OptionalText("lang") ?? "";
        var country = p.OptionalText("country") ?? "ND";
        call.UserId = accounts.Create(call.Store, call.Now, p.OptionalText("device") ?? "", lang, country,
            p.OptionalDouble("version") ?? 0, p.OptionalInt("time_zone_diff") ?? 0);
        if (p.OptionalText("attribution_id") is { Length: > 0 } attribution)
            accounts.UpdateProfile(call.Store, call.UserId, profile => profile["attribution_device_id"] = attribution);
        if (p.OptionalText("socialNetworkId") is { Length: > 0 } account)
            Link(call, account, p.OptionalText("socialNetwork") ?? "GooglePlay", forceOverride: false);
        SessionReply(call);
    }

    private void Login(CallContext call)
    {
        var p = call.Parameters;
        CheckVersion(p);
        var id = p.Text("id_user");
        if (!accounts.IsIssuedId(id) || !accounts.Exists(call.Store, id))
            throw CallContext.Refuse(ErrorCodes.UnableToLoadUser, "unknown user");
        call.UserId = id;
        var firstOfDay = accounts.RecordLogin(call.Store, id, call.Now, p.OptionalText("lang") ?? "", p.OptionalText("country") ?? "ND",
            p.OptionalInt("time_zone_diff") ?? 0);
        neighbours.Act(call.Store, id, call.Now);
        SessionReply(call);
        call.Reply["first_session_of_day"] = firstOfDay;
    }

    private void SessionReply(CallContext call)
    {
        inventories.Ensure(call.Store, call.UserId);
        call.Reply["session"] = accounts.OpenSession(call.Store, call.UserId, call.Now);
        call.Reply["time_reference"] = call.Now;
        call.Reply["gameDataBundle"] = new JObject
        {
            // The plain name: a client that reads the enciphered bundle adds the suffix itself.
            ["bundleName"] = settings.BundleName,
            ["crc"] = data.Bundle.Crc,
        };
        call.Reply["chat_history"] = new JObject();
        call.WithPlayer = true;
        call.WithDynamicData = true;
    }

    private void CheckVersion(CallParameters p)
    {
        if ((p.OptionalDouble("version") ?? 0) < settings.RequiredVersion)
            throw CallContext.Refuse(ErrorCodes.ClientVersionRequireUpdate, "client version below the required one");
    }

    private void UpdateNick(CallContext call)
    {
        var nick = NickRules.Normalise(call.Parameters.Text("nick"));
        if (!NickRules.IsValid(nick))
            throw CallContext.Refuse(ErrorCodes.UsedOrInvalidNick, "invalid nick");
        for (var i = 0; i < NickTries; i++)
        {
            var fullNick = $"{nick}#{random.Next(0, 10000):D4}";
            if (friendships.FindByFullNick(call.Store, fullNick) is not null)
                continue;
            call.Store.Execute("UPDATE users SET nick = @p1, full_nick = @p2 WHERE id_user = @p0", call.UserId, nick, fullNick);
            // A player who scored before having a nick is ranked from now on.
            ranked.Named(call.Store, call.UserId!);
            call.WithPlayer = true;
            return;
        }
        throw CallContext.Refuse(ErrorCodes.UsedOrInvalidNick, "no free number for the nick");
    }

    private void ChangeAvatar(CallContext call)
    {
        var avatar = call.Parameters.Text("avatar");
        if (!data.IsAvatar(avatar))
            throw CallContext.Refuse(ErrorCodes.BadParameters, "unknown avatar");
        call.Store.Execute("UPDATE users SET avatar = @p1 WHERE id_user = @p0", call.UserId, avatar);
        call.WithPlayer = true;
    }

    private void CheckLink(CallContext call)
    {
        if (call.Store.Scalar("SELECT 1 FROM links WHERE account_id = @p0", call.Parameters.Text("id")) is null)
            throw CallContext.Refuse(ErrorCodes.SocialNetworkLinkDoesNotExist, "account not linked");
        call.Reply["playerLevel"] = 1;
        call.WithPlayer = true;
    }

    /// <summary>Only the session's own user can be linked; "idUser" is compared, never trusted.</summary>
    private void UpdateLink(CallContext call)
    {
        var p = call.Parameters;
        if (p.Text("idUser") != call.UserId)
            throw CallContext.Refuse(ErrorCodes.BadParameters, "idUser is not the session's user");
        Link(call, p.Text("id"), p.Text("socialNetwork"), p.Flag("forceOverride"));
        call.WithPlayer = true;
    }

    private void Link(CallContext call, string account, string network, bool forceOverride)
    {
        var p = call.Parameters;
        var holder = (string?)call.Store.Scalar("SELECT id_user FROM links WHERE network = @p0 AND account_id = @p1", network, account);
        if (holder is not null && holder != call.UserId && !forceOverride)
            throw CallContext.Refuse(ErrorCodes.SocialNetworkLinkAlreadyExists, "account linked to another user");
        call.Store.Execute("DELETE FROM links WHERE network = @p0 AND (account_id = @p1 OR id_user = @p2)", network, account, call.UserId);
        call.Store.Execute("INSERT INTO links (network, account_id, id_user) VALUES (@p0, @p1, @p2)", network, account, call.UserId);
        var entry = new JObject
        {
            ["id"] = account,
            ["social_network"] = network,
            ["real_name"] = p.OptionalText("realName") ?? "",
            ["email"] = p.OptionalText("email") ?? "",
            ["extra"] = p.OptionalText("extra") ?? "",
        };
        if (holder is not null && holder != call.UserId)
            accounts.UpdateProfile(call.Store, holder, profile => (profile["social_network_data"] as JObject)?.Remove(network));
        accounts.UpdateProfile(call.Store, call.UserId, profile =>
        {
            var links = profile["social_network_data"] as JObject ?? [];
            links[network] = entry;
            profile["social_network_data"] = links;
        });
    }

    private void UpdateToken(CallContext call)
    {
        var p = call.Parameters;
        if (p.Text("id_user") != call.UserId)
            throw CallContext.Refuse(ErrorCodes.BadParameters, "id_user is not the session's user");
        var token = p.Text("token");
        var language = p.OptionalText("language") ?? "";
        accounts.UpdateProfile(call.Store, call.UserId, profile =>
        {
            profile["push_token"] = token;
            profile["push_language"] = language;
        });
    }

    private void ResolveAttribution(CallContext call)
    {
        var attribution = call.Parameters.Text("attribution_id");
        accounts.UpdateProfile(call.Store, call.UserId, profile => profile["attribution_device_id"] = attribution);
        call.WithPlayer = true;
        call.WithDynamicData = true;
    }
}
