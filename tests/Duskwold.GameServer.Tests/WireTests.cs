/*
 * Checks how game calls and replies cross the wire, from the JSON text itself up to whole calls
 * over HTTP. The writing tests need no server: they take Newtonsoft's writer as the reference and
 * compare texts character by character. The call tests each start a server of their own through
 * TestServer and dispose it at the end, so players and sessions are set up inside the test that
 * uses them. A call is a form with the JSON in data and a signature over exactly that text in
 * data2, and a refusal is recognised by the error code in its JSON envelope. Tests that need a
 * particular path, method or raw body go through the server's Http client, while the others use
 * its call helpers.
 */
using System.Net;
using System.Text;
using Duskwold.GameServer.Protocol;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

public class WireTests
{
    /// <summary>
    /// The signature covers this exact text, so a changed space or member order needs a new
    /// signature. BadParameters cases below show that the echo call cannot do without voice and
    /// protocol_version.
    /// </summary>
    private const string Echo = """{"voice":"hi","version":0.1,"protocol_version":2,"os":"ANDROID","ts":1,"time_zone_diff":0}""";

    /// <summary>
    /// These are raw strings, so the backslashes are JSON escapes that the parser resolves, not C#
    /// ones. The big number is the largest 64-bit signed integer, which must come through without
    /// turning into a floating-point value.
    /// </summary>
    [Theory]
    [InlineData("""{"result":1,"errorCode":0,"player":{"nick":"ÆLF#0001","resources":{"gems":12,"storage_box":0},"rate":0.25,"clanId":null}}""")]
    [InlineData("""{"text":"line\nbreak \"quoted\" \\ back \u0001 \u2028","list":[1,-2,3.5,true,false,null,{}],"big":9223372036854775807}""")]
    [InlineData("""{"when":"2026-01-02T03:04:05Z","long":"%s"}""")]
    public void Replies_are_written_exactly_as_the_plain_writer_writes_them(string json)
    {
        // The last case is longer than the writer's first buffer, so a borrowed buffer is grown and given back.
        var token = Protocol.WireJson.Parse(json.Replace("%s", new string('x', 5000), StringComparison.Ordinal), maxDepth: 8)!;
        // Compares text and not tokens, so a different escape, number format or stray space fails
        // even where the JSON would mean the same.
        Assert.Equal(token.ToString(Formatting.None), Protocol.WireJson.Write(token));
        // The round trip shows that what was written can be read back under the same depth limit
        // with its values and types unchanged.
        Assert.True(JToken.DeepEquals(token, Protocol.WireJson.Parse(Protocol.WireJson.Write(token), maxDepth: 8)));
    }

    /// <summary>
    /// Unlike the raw JSON cases above, these are ordinary C# strings, so the escapes give real
    /// control characters, separators and a lone surrogate for the writer to deal with. Null and
    /// the empty text are separate cases because the reference writes null without quotes and the
    /// empty text as a pair of quotes.
    /// </summary>
    [Theory]
    [InlineData("plain text")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("ÆLF#0001 \u00e9\u4e2d")]
    [InlineData("line\nbreak\r\t\b\f \"quoted\" \\ back")]
    [InlineData("\u0000\u0001\u001f\u007f end")]
    [InlineData("next line \u0085, separators \u2028 \u2029, html <&'>")]
    [InlineData("half a pair \ud800 and a pair \ud83d\ude00")]
    public void A_text_written_straight_is_what_the_writer_writes(string? value)
    {
        using var expected = new StringWriter();
        // The JSON writer is closed before the text is read, so nothing it holds is missing.
        // Closing it also closes the StringWriter, whose text can still be read afterwards.
        using (var json = new JsonTextWriter(expected))
            json.WriteValue(value);
        using var text = new StringWriter();
        Protocol.WireJson.WriteText(text, value);
        Assert.Equal(expected.ToString(), text.ToString());
    }

    /// <summary>
    /// The first case has an empty profile and no invitations, so the defaults are written. The
    /// second fills some members with characters that need escaping, including inside nested
    /// objects and in a property name.
    /// </summary>
    [Theory]
    [InlineData("{}", "{}")]
    [InlineData("""{"media_source":"ads \"q\" \u2028","channel":"line\nfeed","social_network_data":{"id":"x\u0001","when":"2026-01-02T03:04:05Z","n":[1,2.5,null]},"rotating_event_id":"ignored"}""", """{"ÆLF \"two\"":1767225600}""")]
    public void The_player_record_is_written_as_the_writer_writes_its_members(string profile, string invitations)
    {
        // Members taken from the stored profile as text, in the order the record writes them. One
        // the profile lacks becomes an empty text, not null.
        string[] texts =
        [
            "test_ab_current", "test_ab_current_variant", "test_ab_data_variant", "is_retargeting", "media_source", "campaign",
            "advertising_id", "adset_id", "attribution_device_id", "adset_name", "channel", "ad_type",
            "rotating_event_id", "rotating_events_claimed_rewards", "rotating_events_claimed_premium_rewards",
            "rotating_events_last_claimed_event_ranking",
        ];
        // Column names and values are paired by position, so both lists must be changed together.
        var account = new StoreRow(["full_nick", "nick", "avatar", "jewel", "first_session", "data_save_time", "device", "profile"],
            ["N\u00e9\"ck\\#0001", "N", "AV\u2029", "", 1700000000L, -5L, "dev\tice", profile]);
        var @event = new Players.EventStanding("RUN<1>", "EV50_FREE_1,EV50_FREE_2", "", false, null);
        var pending = JObject.Parse(invitations);
        // The amounts 12, 0 and -3 belong by position to the three resource names given after the
        // invitations, as the expected resources object shows.
        var snapshot = new Players.PlayerSnapshot("u\"1", account, new Players.StoredProfiles().Of("u\"1", profile), [12, 0, -3], pending, ["gems", "storage \"box\"", "\u0085"], @event);
        var stored = JObject.Parse(profile);
        // JObject keeps members in the order they are added and the comparison is by text, so this
        // order is part of what is tested. A member added to the written record has to be added
        // here at the same place.
        var record = new JObject
        {
            ["funnel"] = -1, ["id_user"] = "u\"1", ["nick"] = "N\u00e9\"ck\\#0001", ["avatar_character"] = "AV\u2029", ["jewel"] = "",
            ["resources"] = new JObject { ["gems"] = 12, ["storage \"box\""] = 0, ["\u0085"] = -3 },
            ["pending_friend_invitations"] = pending, ["first_session"] = 1700000000L, ["data_save_time"] = -5L,
            ["clanId"] = null, ["clanName"] = null, ["clanVisuals"] = null, ["clanLeaveDate"] = 0, ["clanExpelDate"] = 0,
            ["device"] = "dev\tice", ["data"] = "", ["last_attack_recieved"] = "", ["shield_until"] = "", ["elo"] = 0,
            ["social_network_data"] = stored["social_network_data"] ?? new JObject(), ["arena_rank"] = "notRanked",
        };
        // Casting a missing member gives null, which the fallback turns into an empty text. With
        // the empty profile, all of these members therefore end up empty.
        foreach (var key in texts)
            record[key] = (string?)stored[key] ?? "";
        (record["rotating_event_id"], record["rotating_events_claimed_rewards"], record["rotating_events_claimed_premium_rewards"]) =
            ("RUN<1>", "EV50_FREE_1,EV50_FREE_2", "");
        // The player stands between two other members, so a missing or doubled comma on either
        // side of it shows up as a difference.
        var expected = new JObject { ["result"] = 1, ["player"] = record, ["after"] = true }.ToString(Formatting.None);

        // Written where the reply's writer has taken a value's place, with members on both sides.
        using var text = new StringWriter();
        using (var json = new JsonTextWriter(text))
        {
            json.WriteStartObject();
            json.WritePropertyName("result");
            json.WriteValue(1);
            json.WritePropertyName("player");
            // Writing a null raw value puts out no characters but tells the JSON writer that the
            // property now has its value. Without it, the next WritePropertyName would be refused,
            // because the writer would still be waiting for the player's value.
            json.WriteRawValue(null);
            // Writes to the same StringWriter underneath the JSON writer, so the record lands
            // right after the colon. The order of these calls is what puts it there.
            snapshot.WriteTo(text);
            json.WritePropertyName("after");
            json.WriteValue(true);
            json.WriteEndObject();
        }
        Assert.Equal(expected, text.ToString());
    }

    [Fact]
    public async Task A_call_signed_with_the_key_is_answered()
    {
        await using var server = await TestServer.StartAsync();
        var reply = await server.PostAsync("echo", Echo, new CallSecuritySigner(TestServer.SigningKey).Sign(Echo));
        TestServer.AssertOk(reply);
        Assert.Equal("hi", (string?)reply["message"]);
    }

    /// <summary>
    /// The first three carry signatures that do not match, one of them right except for the case of
    /// its letters. The other four are signed correctly, so only their content can get them
    /// refused: text that is not JSON, an array instead of an object, and objects without
    /// protocol_version or without voice.
    /// </summary>
    public static TheoryData<string, string, int> BadCalls => new()
    {
        { Echo, "0123456789abcdef0123456789abcdef", ErrorCodes.BadSign },
        { Echo, new CallSecuritySigner(TestServer.SigningKey).Sign(Echo).ToUpperInvariant(), ErrorCodes.BadSign },
        { Echo, new CallSecuritySigner("").Sign(Echo), ErrorCodes.BadSign },
        { "{not json", new CallSecuritySigner(TestServer.SigningKey).Sign("{not json"), ErrorCodes.BadParameters },
        { "[1,2]", new CallSecuritySigner(TestServer.SigningKey).Sign("[1,2]"), ErrorCodes.BadParameters },
        { """{"voice":"hi"}""", new CallSecuritySigner(TestServer.SigningKey).Sign("""{"voice":"hi"}"""), ErrorCodes.BadParameters },
        { """{"protocol_version":2}""", new CallSecuritySigner(TestServer.SigningKey).Sign("""{"protocol_version":2}"""), ErrorCodes.BadParameters },
    };

    [Theory]
    [MemberData(nameof(BadCalls))]
    public async Task Bad_signatures_and_malformed_data_are_refused_with_their_codes(string data, string sign, int code)
    {
        await using var server = await TestServer.StartAsync();
        TestServer.AssertRefused(await server.PostAsync("echo", data, sign), code);
    }

    /// <summary>
    /// The cases lack data2, both fields and data, in that order. A missing field counts as bad
    /// parameters, not as a bad signature.
    /// </summary>
    [Theory]
    [InlineData("data=x")]
    [InlineData("")]
    [InlineData("data2=abc")]
    public async Task A_form_without_both_fields_is_refused(string body)
    {
        await using var server = await TestServer.StartAsync();
        using var content = new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded");
        TestServer.AssertRefused(await server.ReadAsync(await server.Http.PostAsync("/index.php/echo", content)), ErrorCodes.BadParameters);
    }

    [Fact]
    public async Task Unknown_routes_and_paths_answer_a_json_envelope()
    {
        await using var server = await TestServer.StartAsync();
        // A route nobody serves and a path outside the entry point get the same code, and both
        // replies must be readable as an envelope.
        TestServer.AssertRefused(await server.CallAsync("No/Such/Route"), ErrorCodes.NotImplemented);
        using var empty = new StringContent("");
        TestServer.AssertRefused(await server.ReadAsync(await server.Http.PostAsync("/elsewhere", empty)), ErrorCodes.NotImplemented);
    }

    /// <summary>The echo call's form, signed with the test key.</summary>
    private static FormUrlEncodedContent SignedEcho() => new([new("data", Echo), new("data2", new CallSecuritySigner(TestServer.SigningKey).Sign(Echo))]);

    /// <summary>A call's address: the entry point's segment, in any case, then the route, with or without its leading slash.</summary>
    [Theory]
    [InlineData("/index.php/echo", true)]
    [InlineData("/INDEX.PHP/echo", true)]
    [InlineData("/Index.Php//echo", true)]
    [InlineData("/index.php/echo/", false)]
    [InlineData("/index.php/", false)]
    [InlineData("/index.php", false)]
    [InlineData("/index.phpx/echo", false)]
    [InlineData("/x/index.php/echo", false)]
    [InlineData("/static/index.php/echo", false)]
    public async Task A_call_is_told_by_the_entry_points_segment_and_the_route_after_it(string path, bool answered)
    {
        await using var server = await TestServer.StartAsync();
        using var form = SignedEcho();
        var reply = await server.ReadAsync(await server.Http.PostAsync(path, form));
        // The cases set the limits of the match: a doubled slash before the route is accepted, but
        // a slash after it, a missing route, a longer segment name or anything in front of the
        // entry point is not.
        if (answered)
        {
            TestServer.AssertOk(reply);
            Assert.Equal("hi", (string?)reply["message"]);
        }
        else
        {
            TestServer.AssertRefused(reply, ErrorCodes.NotImplemented);
        }
    }

    /// <summary>
    /// The form is complete and correctly signed, so only the method can be the reason. The answer
    /// is a plain 404 status, whereas an unknown path that is posted to gets an envelope.
    /// </summary>
    [Theory]
    [InlineData("GET")]
    [InlineData("PUT")]
    [InlineData("DELETE")]
    public async Task Only_a_post_to_the_entry_point_is_a_call(string method)
    {
        await using var server = await TestServer.StartAsync();
        using var request = new HttpRequestMessage(new HttpMethod(method), "/index.php/echo")
        {
            Content = SignedEcho(),
        };
        Assert.Equal(HttpStatusCode.NotFound, (await server.Http.SendAsync(request)).StatusCode);
    }

    /// <summary>
    /// Replies made from a plain envelope's text written once (a spend, a grant) and from an envelope of the call's own
    /// (a refusal that carries the player) are the text the writer writes of what they hold, byte for byte.
    /// </summary>
    [Theory]
    [InlineData("/User/AddPremium", "5", ErrorCodes.ResultOK)]
    [InlineData("/User/UsePremium", "2", ErrorCodes.ResultOK)]
    [InlineData("/User/UsePremium", "100000", Routes.PremiumRoutes.ErrorNotEnoughResources)]
    public async Task A_reply_is_the_text_the_writer_writes_of_it(string route, string amount, int code)
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        // A longer reply just before, on the same client, leaves nothing of its own in the next one's buffers.
        Assert.Equal(new string('w', 500), (string?)(await server.CallAsync("echo", new { voice = new string('w', 500) }))["message"]);
        var json = new JObject
        {
            ["session"] = session, ["currency"] = "gems", ["amount"] = amount, ["version"] = 0.1, ["protocol_version"] = 2, ["os"] = "ANDROID",
            ["ts"] = 7, ["time_zone_diff"] = 0,
        }.ToString(Formatting.None);
        // The signature is made over the JSON before it is percent-encoded, since that is the text
        // the server has after decoding the form.
        var body = $"data={Uri.EscapeDataString(json)}&data2={new CallSecuritySigner(TestServer.SigningKey).Sign(json)}";
        using var form = new StringContent(body, Encoding.ASCII, "application/x-www-form-urlencoded");
        var text = await (await server.Http.PostAsync($"/{server.Settings.EntryPoint}.php{route}", form)).Content.ReadAsStringAsync();
        var reply = JObject.Parse(text);
        Assert.Equal(code, (int?)reply["errorCode"]);
        // Holds for the refusal as well: asking for 100000 gems fails, yet the reply still carries
        // the player's resources.
        Assert.NotNull(reply["player"]?["resources"]?["gems"]);
        // Parsing the reply and writing it again must give back the same characters, which rules
        // out extra spaces and different escapes.
        Assert.Equal(reply.ToString(Formatting.None), text);
    }

    /// <summary>A body that comes in pieces sent apart, with its length or in chunks, and one longer than a buffer of Kestrel's, is read whole.</summary>
    [Theory]
    [InlineData(1, 100, true)]
    [InlineData(3, 100, true)]
    [InlineData(3, 100, false)]
    [InlineData(4, 9000, true)]
    [InlineData(4, 9000, false)]
    public async Task A_body_that_comes_in_pieces_is_read_whole(int pieces, int padding, bool withLength)
    {
        await using var server = await TestServer.StartAsync();
        // The padding sets the body's size. Its letters are not percent-encoded, so 9000 of them
        // add 9000 bytes.
        var json = new JObject { ["voice"] = "in pieces", ["pad"] = new string('p', padding), ["protocol_version"] = 2 }.ToString(Formatting.None);
        var body = Encoding.ASCII.GetBytes($"data={Uri.EscapeDataString(json)}&data2={new CallSecuritySigner(TestServer.SigningKey).Sign(json)}");
        using var request = new HttpRequestMessage(HttpMethod.Post, $"/{server.Settings.EntryPoint}.php/echo") { Content = new PiecesContent(body, pieces, withLength) };
        request.Content.Headers.ContentType = new("application/x-www-form-urlencoded");
        var reply = JObject.Parse(await (await server.Http.SendAsync(request)).Content.ReadAsStringAsync());
        Assert.Equal("in pieces", (string?)reply["message"]);
    }

    /// <summary>A body written in pieces, each flushed and sent a moment after the one before.</summary>
    private sealed class PiecesContent(byte[] body, int pieces, bool withLength) : HttpContent
    {
        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            // Division rounded up, so the pieces never outnumber the request: 10 bytes in 4 pieces
            // gives a size of 3 and writes 3, 3, 3 and 1. Rounding can also give fewer, as 9 bytes
            // in 4 pieces makes three of 3. Any body with content gives a size of at least 1, so
            // the loop moves on.
            var size = (body.Length + pieces - 1) / pieces;
            for (var at = 0; at < body.Length; at += size)
            {
                await stream.WriteAsync(body.AsMemory(at, Math.Min(size, body.Length - at)));
                // The flush keeps the pieces from being gathered into one write, and the pause
                // gives the server time to read one before the next arrives.
                await stream.FlushAsync();
                await Task.Delay(20);
            }
        }

        /// <summary>
        /// Returning false makes HttpClient send the body in chunks without a Content-Length
        /// header, and the length set here is then not used.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = body.Length;
            return withLength;
        }
    }

    [Fact]
    public async Task A_body_over_the_limit_is_refused()
    {
        // The voice alone is four times the limit and the signature is right, so the size is what
        // gets the call refused.
        await using var server = await TestServer.StartAsync(s => s.MaxBodyBytes = 1024);
        var big = new JObject { ["voice"] = new string('x', 4096), ["protocol_version"] = 2 }.ToString();
        TestServer.AssertRefused(await server.PostAsync("echo", big, new CallSecuritySigner(TestServer.SigningKey).Sign(big)), ErrorCodes.BadParameters);
    }

    [Fact]
    public async Task Enciphered_calls_and_replies_travel_under_the_call_cipher()
    {
        await using var server = await TestServer.StartAsync(s => s.EncryptedCalls = true);
        // The é takes two bytes in UTF-8, so the text only comes back whole if both directions
        // agree on the encoding as well as on the cipher.
        var reply = await server.CallAsync("echo", new { voice = "secret é" });
        TestServer.AssertOk(reply);
        Assert.Equal("secret é", (string?)reply["message"]);
    }

    [Fact]
    public async Task Maintenance_answers_13_on_every_route()
    {
        await using var server = await TestServer.StartAsync(s => s.Maintenance = true);
        // Registering needs no session, so the refusal cannot come from a missing one.
        TestServer.AssertRefused(await server.CallAsync("User/Register", new { device = "box" }), ErrorCodes.ServerUnderMaintenance);
    }

    [Fact]
    public async Task Static_paths_outside_the_store_answer_404()
    {
        await using var server = await TestServer.StartAsync();
        foreach (var path in new[] { "/static/../appsettings.json", "/static/index/user_data/1/12/123/1234/x/Save", "/appsettings.json", "/static/nothing" })
            Assert.Equal(HttpStatusCode.NotFound, (await server.Http.GetAsync(path)).StatusCode);
    }

    [Fact]
    public void Starting_without_keys_stops_with_a_message_naming_them()
    {
        var settings = TestServer.DefaultSettings();
        settings.SigningKey = "";
        // The error comes from Build, before any server is started, and must name the setting so
        // that whoever runs the server knows what to fill in.
        var error = Assert.Throws<InvalidOperationException>(() => GameServerHost.Build(settings));
        Assert.Contains("SigningKey", error.Message);
    }

    [Fact]
    public async Task A_retried_call_is_answered_again_without_being_applied_twice()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        // The fixed ts makes the next call a repeat of this one. A new player has 50 gems, so this
        // brings the total to 55.
        var first = await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, session, ts: 1000.5);
        var retry = await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, session, ts: 1000.5);
        Assert.Equal(first.ToString(), retry.ToString());
        Assert.Equal(55, (int?)retry["player"]!["resources"]!["gems"]);
        // The same ts with another amount is not a repeat and is refused, instead of being given
        // the earlier reply.
        TestServer.AssertRefused(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 9 }, session, ts: 1000.5), ErrorCodes.BadParameters);
        // Without the fixed ts this is a new call, and 55 becomes 60. The total also proves the
        // earlier steps: a retry applied twice would give 65 here, and the refused 9 would give
        // 69.
        Assert.Equal(60, (int?)(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, session))["player"]!["resources"]!["gems"]);
    }

    /// <summary>The routes answered without a session; every other route needs the player's current one.</summary>
    private static readonly string[] SessionFree = ["Config/AdvertisingTrackingRequest", "User/Login", "User/Register", "echo"];

    [Fact]
    public async Task Every_route_but_the_session_free_ones_refuses_a_missing_unknown_or_superseded_session_and_changes_nothing()
    {
        await using var server = await TestServer.StartAsync();
        var (id, superseded) = await server.RegisterAsync();
        // Logging in again gives the player a new session, which turns the one from registration
        // into the superseded session used below.
        TestServer.AssertOk(await server.CallAsync("User/Login", new { id_user = id }));
        var routes = server.Services.GetRequiredService<RouteTable>();
        var store = server.Services.GetRequiredService<IGameStore>();
        // Lists the tables with their row counts, so a row added or removed by a refused call
        // shows as a difference. ToList runs the counts while the read is still open, as the query
        // is otherwise evaluated only when Join goes through it.
        string Rows() => string.Join(", ", store.Read(tx => tx.Query("SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name")
            .Select(t => $"{t.Text("name")} {tx.ScalarLong($"SELECT count(*) FROM \"{t.Text("name")}\"")}").ToList()));
        var before = Rows();
        // Parameters every route could go on with, so nothing but the session can refuse the call (a save body is checked before it).
        var parameters = new { data_name = "Save", body = """{"version":1,"timestamp":1}""", data_time = TestServer.Start, currency = "gems", amount = 1 };

        // Compares order as well as content. Ordinal order puts capitals before small letters, so
        // echo comes last, and a new session-free route must be added to the list at its ordinal
        // place.
        Assert.Equal(SessionFree, routes.Names.Where(name => routes.TryGet(name, out var route) && !route.NeedsSession).Order(StringComparer.Ordinal));
        foreach (var route in routes.Names.Except(SessionFree))
        {
            // Each way of lacking a valid session has its own code: none sent, one the server does
            // not know, and one replaced by a later login.
            foreach (var (session, code) in new[] { (null, ErrorCodes.BadParameters), ("no-such-session", ErrorCodes.ResultSessionNotFound), (superseded, ErrorCodes.ResultSessionAnotherDevice) })
            {
                var reply = await server.CallAsync(route, parameters, session);
                // The nullable casts turn a missing member into a failed check instead of an
                // exception, so the message still names the route and session concerned.
                Assert.True((int?)reply["result"] == 2 && (int?)reply["errorCode"] == code, $"{route} with the session {session ?? "missing"}: {reply}");
            }
        }
        Assert.Equal(before, Rows());
    }
}
