/*
 * Checks that a building made in one call comes back unchanged from a later login. The test builds
 * with the session from registering, then logs in by user id and compares the two records.
 */
using System.Globalization;
using Duskwold.GameServer.Buildings;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

public class LoginRecordTests
{
    [Fact]
    public async Task A_new_login_answers_the_framework_buildings_the_player_built()
    {
        await using var server = await TestServer.StartAsync();
        var (user, session) = await server.RegisterAsync();
        var built = await server.CallAsync(BuildingCommands.CreateMainBuilding, new { Time = server.Clock.Now.ToString(CultureInfo.InvariantCulture) }, session);
        TestServer.AssertOk(built, ErrorCodes.BuildingsNone);

        var login = await server.CallAsync("User/Login", new { id_user = user, lang = "en", country = "GB" });

        TestServer.AssertOk(login);
        var id = (string)built["buildingId"]!;
        // DeepEquals compares the whole record, nested values included, and a failure prints the
        // login reply.
        Assert.True(JToken.DeepEquals(built["dynamicData"]!["buildings"]![id], login["dynamicData"]!["buildings"]![id]), login.ToString());
    }
}
