/*
 * Tests the server's account calls through requests and replies: registering, logging in, nicks,
 * avatars, account links and gems. Each test starts its own TestServer, takes a session from a
 * registration or login and sends it with later calls. The state is mostly read back from the
 * player record inside a reply. Where a test passes ts, it sets the order of the session's calls:
 * a rising value is new work, a repeated one is a replay, and an older one is refused.
 */
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

public class AccountTests
{
    [Fact]
    public async Task The_player_record_carries_every_member_the_client_merges_in_its_order()
    {
        await using var server = await TestServer.StartAsync();
        var register = await server.CallAsync("User/Register", new { device = "box", lang = "en", country = "GB", IDFA = "", IDFV = "" });
        var session = (string)register["session"]!;
        // The link is made between the two records, so the second one differs in its content and
        // must still have the same members in the same order.
        TestServer.AssertOk(await server.CallAsync("User/UpdateLink", new { id = "acc-9", idUser = (string)register["player"]!["id_user"]!, socialNetwork = "GooglePlay" }, session));
        // A refusal that asks for the player's amounts carries the same record.
        var refused = await server.CallAsync("/User/UsePremium", new { amount = 1_000_000 }, session);
        Assert.Equal(2, (int?)refused["result"]);

        foreach (var player in new[] { (JObject)register["player"]!, (JObject)refused["player"]! })
        {
            // JObject keeps its properties in the order they were read, and the comparison goes by
            // position, so a member that is added, missing or moved fails here.
            Assert.Equal(
                [
                    "funnel", "id_user", "nick", "avatar_character", "jewel", "resources", "pending_friend_invitations", "first_session",
                    "data_save_time", "clanId", "clanName", "clanVisuals", "clanLeaveDate", "clanExpelDate", "device", "data",
                    "last_attack_recieved", "shield_until", "elo", "social_network_data", "arena_rank", "test_ab_current",
                    "test_ab_current_variant", "test_ab_data_variant", "is_retargeting", "media_source", "campaign", "advertising_id",
                    "adset_id", "attribution_device_id", "adset_name", "channel", "ad_type", "rotating_event_id",
                    "rotating_events_claimed_rewards", "rotating_events_claimed_premium_rewards", "rotating_events_last_claimed_event_ranking",
                ],
                player.Properties().Select(p => p.Name));
            Assert.Equal(-1, (int)player["funnel"]!);
            // The member must be there with a JSON null. A missing member would make the indexer
            // return a C# null instead.
            Assert.Equal(JTokenType.Null, player["clanId"]!.Type);
            Assert.Equal("box", (string?)player["device"]);
            Assert.Equal("", (string?)player["campaign"]);
            // Here the names are sorted first, so the order inside resources is left open.
            Assert.Equal(["dungeon_party_extra_slots", "gems", "storage_box"], ((JObject)player["resources"]!).Properties().Select(p => p.Name).Order());
            Assert.Equal(JTokenType.Object, player["pending_friend_invitations"]!.Type);
        }
        // Before the link the key is absent altogether: a JSON null under it would come back as a
        // token and fail Assert.Null.
        Assert.Null(register["player"]!["social_network_data"]!["GooglePlay"]);
        Assert.Equal("acc-9", (string?)refused["player"]!["social_network_data"]!["GooglePlay"]!["id"]);
        Assert.Equal(50, (int?)refused["player"]!["resources"]!["gems"]);
    }

    [Fact]
    public async Task Register_then_login_gives_a_new_session_the_bundle_and_the_player()
    {
        await using var server = await TestServer.StartAsync();
        var register = await server.CallAsync("User/Register", new { device = "box", lang = "en", country = "GB", IDFA = "", IDFV = "" });
        TestServer.AssertOk(register);
        var id = (string)register["player"]!["id_user"]!;
        Assert.Matches("^index[0-9a-f]{32}$", id);
        Assert.Equal("guest", (string?)register["player"]!["nick"]);
        Assert.Equal(50, (int?)register["player"]!["resources"]!["gems"]);
        Assert.Equal(1, (int?)register["player"]!["resources"]!["storage_box"]);
        Assert.Equal(0, (int?)register["player"]!["resources"]!["dungeon_party_extra_slots"]);
        // The server runs on the test's clock, which starts at this value, so the time can be
        // compared exactly.
        Assert.Equal(TestServer.Start, (long?)register["time_reference"]);
        Assert.Equal("MAIN_PLAYER-" + id, (string?)register["dynamicData"]!["main_player_id"]);
        // Registering already counts as the first session, which is why the login below brings the
        // number to 2.
        Assert.Equal(1, (int?)register["dynamicData"]!["statistics"]!["NUM_SESSIONS"]!["int_value"]);

        var login = await server.CallAsync("User/Login", new { id_user = id, lang = "en", country = "GB", IDFA = "", IDFV = "" });
        TestServer.AssertOk(login);
        // A login must issue a new session but hand out the same bundle, recognised by its crc.
        // The clock has not moved, so it is not the first session of a new day.
        Assert.NotEqual((string?)register["session"], (string?)login["session"]);
        Assert.Equal((string?)register["gameDataBundle"]!["crc"], (string?)login["gameDataBundle"]!["crc"]);
        Assert.False((bool)login["first_session_of_day"]!);
        Assert.Equal(2, (int?)login["dynamicData"]!["statistics"]!["NUM_SESSIONS"]!["int_value"]);
    }

    /// <summary>The writer keeps a session between its calls: one in use answers another device from the next login on.</summary>
    [Fact]
    public async Task A_session_in_use_answers_another_device_from_the_next_login_on()
    {
        await using var server = await TestServer.StartAsync();
        var (id, first) = await server.RegisterAsync();
        // This call puts the first session in use before the next login replaces it. Without it
        // the test would only repeat the case of a session that was never used.
        TestServer.AssertOk(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, first, ts: 1));
        var second = (string)(await server.CallAsync("User/Login", new { id_user = id }))["session"]!;

        TestServer.AssertRefused(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, first, ts: 2), ErrorCodes.ResultSessionAnotherDevice);
        // 50 + 5 + 5: the refused call in between must have added nothing, or this would be 65.
        Assert.Equal(60, (int?)(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, second, ts: 3))["player"]!["resources"]!["gems"]);
        // The same again for a session that came from a login instead of a registration. It was
        // used just above, so it too must give way to its successor.
        var third = (string)(await server.CallAsync("User/Login", new { id_user = id }))["session"]!;
        TestServer.AssertRefused(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, second, ts: 4), ErrorCodes.ResultSessionAnotherDevice);
        Assert.Equal(65, (int?)(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, third, ts: 5))["player"]!["resources"]!["gems"]);
    }

    /// <summary>
    /// A call whose commit fails is undone whole, its account's change too, though its own record read the change:
    /// the next call's record shows the account as it was.
    /// </summary>
    [Fact]
    public async Task A_call_whose_commit_fails_leaves_the_account_as_it_was_in_the_next_record()
    {
        // The test keeps a reference to the store it hands the server, so it can make a single
        // commit fail later on.
        var store = new CommitFailingStore(new SqliteGameStore(":memory:"));
        await using var server = await TestServer.StartAsync(configure: builder => builder.Services.AddSingleton<IGameStore>(store));
        var (_, session) = await server.RegisterAsync();
        // Reads the avatar the account starts with, in a call that commits normally.
        var before = (string?)(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 1 }, session, ts: 1))["player"]!["avatar_character"];

        // Set only now, so the registration and the first call are stored and the avatar change is
        // the one that fails.
        store.FailNext = true;
        var failed = await server.CallAsync("User/ChangeAvatar", new { avatar = "avatar_monk" }, session, ts: 2);
        var next = await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 1 }, session, ts: 3);

        Assert.Equal((0, ErrorCodes.UnexpectedException), ((int?)failed["result"], (int?)failed["errorCode"]));
        // Makes sure the starting avatar is a different one; otherwise the comparison below could
        // not tell an undone change from a kept one.
        Assert.NotEqual("avatar_monk", before);
        Assert.Equal(before, (string?)next["player"]!["avatar_character"]);
        // The same change goes through on a second try, so the failure left neither the store nor
        // the session blocked.
        Assert.Equal("avatar_monk", (string?)(await server.CallAsync("User/ChangeAvatar", new { avatar = "avatar_monk" }, session, ts: 4))["player"]!["avatar_character"]);
    }

    /// <summary>A restarted server keeps nothing of the rows its writer kept: its sessions and accounts are read again from the file.</summary>
    [Fact]
    public async Task A_restarted_server_answers_a_session_in_use_with_its_account_as_it_was_left()
    {
        var folder = Directory.CreateTempSubdirectory("duskwold-restart-");
        try
        {
            var file = Path.Combine(folder.FullName, "restart.db");
            string id, session;
            // The block disposes the first server before the second one opens the same file, so
            // what the second knows must come from the database.
            await using (var server = await TestServer.StartAsync(settings => settings.DatabasePath = file))
            {
                (id, session) = await server.RegisterAsync();
                TestServer.AssertOk(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, session, ts: 1));
                TestServer.AssertOk(await server.CallAsync("User/ChangeAvatar", new { avatar = "avatar_monk" }, session, ts: 2));
            }
            await using var restarted = await TestServer.StartAsync(settings => settings.DatabasePath = file);
            var after = await restarted.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, session, ts: 3);
            // 50 + 5 from before the restart + 5 now. The session issued by the first server is
            // still accepted, and the avatar has survived as well.
            Assert.Equal((60, "avatar_monk"), ((int?)after["player"]!["resources"]!["gems"], (string?)after["player"]!["avatar_character"]));
            // A login on the restarted server must also replace the session that it read from the
            // file.
            var other = (string)(await restarted.CallAsync("User/Login", new { id_user = id }))["session"]!;
            TestServer.AssertRefused(await restarted.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, session, ts: 4), ErrorCodes.ResultSessionAnotherDevice);
            TestServer.AssertOk(await restarted.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, other, ts: 5));
        }
        finally
        {
            // The restarted server is disposed when the try block ends, so it has shut down before
            // its folder is deleted, even if an assertion failed.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task A_second_login_makes_the_first_session_answer_another_device()
    {
        await using var server = await TestServer.StartAsync();
        var (id, first) = await server.RegisterAsync();
        var second = (string)(await server.CallAsync("User/Login", new { id_user = id }))["session"]!;

        // Unlike in the test of sessions in use, the first session has made no call before it is
        // replaced.
        TestServer.AssertRefused(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, first), ErrorCodes.ResultSessionAnotherDevice);
        // A session the server has never issued gets its own code, distinct from that of a
        // replaced one.
        TestServer.AssertRefused(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, "not-a-session"), ErrorCodes.ResultSessionNotFound);
        var added = await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, second);
        TestServer.AssertOk(added);
        // Only the call with the valid session counts: 50 + 5.
        Assert.Equal(55, (int?)added["player"]!["resources"]!["gems"]);
    }

    [Theory]
    [InlineData("index00000000000000000000000000000000")]
    [InlineData("someone-else")]
    [InlineData("")]
    public async Task Login_with_an_unknown_id_fails_and_registers_nothing(string id)
    {
        await using var server = await TestServer.StartAsync();
        // An id shaped like a registered one, one of another form and an empty one must all get
        // the same answer.
        TestServer.AssertRefused(await server.CallAsync("User/Login", new { id_user = id }), ErrorCodes.UnableToLoadUser);
    }

    [Fact]
    public async Task A_client_below_the_required_version_is_asked_to_update()
    {
        // This works only while the version that TestServer sends is below 0.5; raising that
        // version means raising this number too.
        await using var server = await TestServer.StartAsync(s => s.RequiredVersion = 0.5);
        TestServer.AssertRefused(await server.CallAsync("User/Register", new { device = "box" }), ErrorCodes.ClientVersionRequireUpdate);
    }

    [Fact]
    public async Task The_first_login_of_a_new_local_day_is_flagged_once()
    {
        await using var server = await TestServer.StartAsync();
        var (id, _) = await server.RegisterAsync();
        // The clock counts seconds, so this is one full day and lands on the next date. The first
        // login there uses up the flag, and the second, at the same moment, no longer gets it.
        server.Clock.Now += 86_400;
        Assert.True((bool)(await server.CallAsync("User/Login", new { id_user = id }))["first_session_of_day"]!);
        Assert.False((bool)(await server.CallAsync("User/Login", new { id_user = id }))["first_session_of_day"]!);
    }

    [Theory]
    [InlineData("ab", ErrorCodes.UsedOrInvalidNick)]
    [InlineData("<b>x</b>", ErrorCodes.UsedOrInvalidNick)]
    [InlineData("name#1234", ErrorCodes.UsedOrInvalidNick)]
    [InlineData("sixteen_letters_", ErrorCodes.UsedOrInvalidNick)]
    public async Task A_nick_outside_the_rule_is_refused(string nick, int code)
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        // Two characters are too few. The 16-character nick uses only letters and underscores,
        // which are allowed, so its length is what fails. The # is refused because the server
        // itself puts it before the number it adds.
        TestServer.AssertRefused(await server.CallAsync("User/UpdateNick", new { nick }, session), code);
    }

    [Fact]
    public async Task A_nick_is_stored_upper_case_with_a_number_and_avatars_must_be_configured()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        // The outer spaces are dropped, the accented letter is allowed and upper-cased with the
        // rest, and # with four digits is added.
        var renamed = await server.CallAsync("User/UpdateNick", new { nick = " Élise_2 " }, session);
        TestServer.AssertOk(renamed);
        Assert.Matches("^ÉLISE_2#[0-9]{4}$", (string)renamed["player"]!["nick"]!);
        TestServer.AssertRefused(await server.CallAsync("User/ChangeAvatar", new { avatar = "nope" }, session), ErrorCodes.BadParameters);
        Assert.Equal("avatar_monk", (string?)(await server.CallAsync("User/ChangeAvatar", new { avatar = "avatar_monk" }, session))["player"]!["avatar_character"]);
    }

    /// <summary>
    /// Each row is a label and the parameters to send. The last label also selects the expected
    /// outcome in the test, so it must be changed in both places. That row is the only one
    /// accepted: its avatar is configured, and the id_user beside it does not decide whose avatar
    /// changes.
    /// </summary>
    public static TheoryData<string, object> HostileAvatars => new()
    {
        { "missing", new { } },
        { "wrong-typed", new { avatar = new[] { "avatar_monk" } } },
        { "a number", new { avatar = 7 } },
        { "empty", new { avatar = "" } },
        { "huge", new { avatar = new string('a', 100_000) } },
        { "unknown", new { avatar = "nope" } },
        { "an injection", new { avatar = "avatar_monk'; UPDATE users SET avatar = 'x" } },
        { "another player's", new { avatar = "avatar_lady", id_user = "someone-else" } },
    };

    /// <summary>Only configured avatars are taken, for the session's own player; a refused change writes nothing.</summary>
    [Theory]
    [MemberData(nameof(HostileAvatars))]
    public async Task A_hostile_avatar_change_is_refused_and_writes_nothing(string what, object parameters)
    {
        await using var server = await TestServer.StartAsync();
        var (id, session) = await server.RegisterAsync();
        // A second player is registered so that a change landing on the wrong account would show.
        var (otherId, _) = await server.RegisterAsync();
        // Gives the account a known avatar, different from the one in the last row, so that both a
        // kept and a changed value can be recognised.
        TestServer.AssertOk(await server.CallAsync("User/ChangeAvatar", new { avatar = "avatar_monk" }, session));

        var reply = await server.CallAsync("User/ChangeAvatar", parameters, session);
        if (what == "another player's")
            TestServer.AssertOk(reply);
        else
            TestServer.AssertRefused(reply, ErrorCodes.BadParameters);

        // A login returns the record anew, so the check does not depend on what the reply to the
        // change said.
        var own = await server.CallAsync("User/Login", new { id_user = id });
        var other = await server.CallAsync("User/Login", new { id_user = otherId });
        Assert.Equal(what == "another player's" ? "avatar_lady" : "avatar_monk", (string?)own["player"]!["avatar_character"]);
        Assert.NotEqual("avatar_lady", (string?)other["player"]!["avatar_character"]);
    }

    /// <summary>A replayed change is answered as done and not applied again; an older one is refused as another device's.</summary>
    [Fact]
    public async Task A_replayed_avatar_change_is_applied_once_and_an_older_one_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        var (id, session) = await server.RegisterAsync();
        var first = await server.CallAsync("User/ChangeAvatar", new { avatar = "avatar_monk" }, session, ts: 9);
        TestServer.AssertOk(first);
        TestServer.AssertOk(await server.CallAsync("User/ChangeAvatar", new { avatar = "avatar_lady" }, session, ts: 10));
        // The stamp 9 was already used for this change, so it is answered as a success without
        // being carried out. The record in the reply shows the present avatar, set at 10, and not
        // the one from the first answer.
        var replayed = await server.CallAsync("User/ChangeAvatar", new { avatar = "avatar_monk" }, session, ts: 9);
        TestServer.AssertOk(replayed);
        Assert.Equal("avatar_lady", (string?)replayed["player"]!["avatar_character"]);
        Assert.Equal("avatar_lady", (string?)(await server.CallAsync("User/Login", new { id_user = id }))["player"]!["avatar_character"]);
        // 8.5 is older than both stamps used and belongs to no earlier call, so it cannot be a
        // replay.
        TestServer.AssertRefused(await server.CallAsync("User/ChangeAvatar", new { avatar = "avatar_monk" }, session, ts: 8.5), ErrorCodes.ResultSessionAnotherDevice);
        Assert.Equal("avatar_lady", (string?)(await server.CallAsync("User/Login", new { id_user = id }))["player"]!["avatar_character"]);
    }

    [Fact]
    public async Task An_account_is_linked_only_to_the_sessions_own_user()
    {
        await using var server = await TestServer.StartAsync();
        var (first, firstSession) = await server.RegisterAsync();
        var (_, secondSession) = await server.RegisterAsync();
        TestServer.AssertRefused(await server.CallAsync("User/CheckLink", new { id = "acc-1" }, firstSession), ErrorCodes.SocialNetworkLinkDoesNotExist);
        // The id in the request is the first player's but the session is the second's, so the link
        // must be refused.
        TestServer.AssertRefused(await server.CallAsync("User/UpdateLink", new { id = "acc-1", idUser = first, socialNetwork = "GooglePlay" }, secondSession), ErrorCodes.BadParameters);
        // The same request with the owner's session succeeds, which also shows that the refused
        // attempt did not claim the account.
        var linked = await server.CallAsync("User/UpdateLink", new { id = "acc-1", idUser = first, socialNetwork = "GooglePlay" }, firstSession);
        TestServer.AssertOk(linked);
        Assert.Equal("acc-1", (string?)linked["player"]!["social_network_data"]!["GooglePlay"]!["id"]);
        // The check finds the link from another player's session too: it asks whether the account
        // is linked at all, not whether it is linked to the caller.
        TestServer.AssertOk(await server.CallAsync("User/CheckLink", new { id = "acc-1" }, secondSession));
    }
}
