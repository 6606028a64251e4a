/*
 * Checks that a player can set a push token only for the player the session belongs to. The calls
 * all use the first player's session and vary only the id or the token sent.
 */
using Duskwold.Rules.Protocol;

namespace Duskwold.GameServer.Tests;

public class PushTokenRouteTests
{
    /// <summary>
    /// Public because the public test method takes it as a parameter; it says whose id the call
    /// names.
    /// </summary>
    public enum Sender { Self, OtherPlayer, Nobody, Unknown }

    /// <summary>
    /// Another player's id, an unknown id and no id answer the same code, so the reply does not
    /// tell whether an id exists.
    /// </summary>
    [Theory]
    [InlineData(Sender.Self, "tok-1", ErrorCodes.ResultOK)]
    [InlineData(Sender.OtherPlayer, "tok-1", ErrorCodes.BadParameters)]
    [InlineData(Sender.Unknown, "tok-1", ErrorCodes.BadParameters)]
    [InlineData(Sender.Nobody, "tok-1", ErrorCodes.BadParameters)]
    [InlineData(Sender.Self, null, ErrorCodes.BadParameters)]
    public async Task A_push_token_is_kept_only_for_the_sessions_own_player(Sender sender, string? token, int code)
    {
        await using var server = await TestServer.StartAsync();
        var (id, session) = await server.RegisterAsync();
        var (other, _) = await server.RegisterAsync();
        var idUser = sender switch { Sender.Self => id, Sender.OtherPlayer => other, Sender.Unknown => "0000", _ => null };

        var reply = await server.CallAsync("User/UpdateToken", new { id_user = idUser, token, language = "English", platform = "ANDROID" }, session);

        if (code == ErrorCodes.ResultOK)
            TestServer.AssertOk(reply);
        else
            TestServer.AssertRefused(reply, code);
        // a replay of the accepted call is accepted again (the token is only overwritten with itself)
        if (code == ErrorCodes.ResultOK)
            TestServer.AssertOk(await server.CallAsync("User/UpdateToken", new { id_user = idUser, token, language = "English", platform = "ANDROID" }, session));
    }
}
