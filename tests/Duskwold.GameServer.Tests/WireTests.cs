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
    private const string Echo = """{"voice":"hi","version":0.1,"protocol_version":2,"os":"ANDROID","ts":1,"time_zone_diff":0}""";

    [Theory]
    [InlineData("""{"result":1,"errorCode":0,"player":{"nick":"ÆLF#0001","resources":{"gems":12,"storage_box":0},"rate":0.25,"clanId":null}}""")]
    [InlineData("""{"text":"line\nbreak \"quoted\" \\ back \u0001 \u2028","list":[1,-2,3.5,true,false,null,{}],"big":9223372036854775807}""")]
    [InlineData("""{"when":"2026-01-02T03:04:05Z","long":"%s"}""")]
    public void Replies_are_written_exactly_as_the_plain_writer_writes_them(string json)
    {
        // The last case is longer than the writer's first buffer, so a borrowed buffer is grown and given back.
        var token = Protocol.WireJson.Parse(json.Replace("%s", new string('x', 5000), StringComparison.Ordinal), maxDepth: 8)!;
        Assert.Equal(token.ToString(Formatting.None), Protocol.WireJson.Write(token));
        Assert.True(JToken.DeepEquals(token, Protocol.WireJson.Parse(Protocol.WireJson.Write(token), maxDepth: 8)));
    }

    [Fact]
    public async Task A_call_signed_with_the_key_is_answered()
    {
        await using var server = await TestServer.StartAsync();
        var reply = await server.PostAsync("echo", Echo, new CallSecuritySigner(TestServer.SigningKey).Sign(Echo));
        TestServer.AssertOk(reply);
        Assert.Equal("hi", (string?)reply["message"]);
    }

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

    [Fact]
    public async Task A_body_over_the_limit_is_refused()
    {
        await using var server = await TestServer.StartAsync(s => s.MaxBodyBytes = 1024);
        var big = new JObject { ["voice"] = new string('x', 4096), ["protocol_version"] = 2 }.ToString();
        TestServer.AssertRefused(await server.PostAsync("echo", big, new CallSecuritySigner(TestServer.SigningKey).Sign(big)), ErrorCodes.BadParameters);
    }

    [Fact]
    public async Task Enciphered_calls_and_replies_travel_under_the_call_cipher()
    {
        await using var server = await TestServer.StartAsync(s => s.EncryptedCalls = true);
        var reply = await server.CallAsync("echo", new { voice = "secret é" });
        TestServer.AssertOk(reply);
        Assert.Equal("secret é", (string?)reply["message"]);
    }

    [Fact]
    public async Task Maintenance_answers_13_on_every_route()
    {
        await using var server = await TestServer.StartAsync(s => s.Maintenance = true);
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
        var error = Assert.Throws<InvalidOperationException>(() => GameServerHost.Build(settings));
        Assert.Contains("SigningKey", error.Message);
    }

    [Fact]
    public async Task A_retried_call_is_answered_again_without_being_applied_twice()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        var first = await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, session, ts: 1000.5);
        var retry = await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, session, ts: 1000.5);
        Assert.Equal(first.ToString(), retry.ToString());
        Assert.Equal(55, (int?)retry["player"]!["resources"]!["gems"]);
        TestServer.AssertRefused(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 9 }, session, ts: 1000.5), ErrorCodes.BadParameters);
        Assert.Equal(60, (int?)(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, session))["player"]!["resources"]!["gems"]);
    }

    /// <summary>The routes answered without a session; every other route needs the player's current one.</summary>
    private static readonly string[] SessionFree = ["Config/AdvertisingTrackingRequest", "User/Login", "User/Register", "echo"];

    [Fact]
    public async Task Every_route_but_the_session_free_ones_refuses_a_missing_unknown_or_superseded_session_and_changes_nothing()
    {
        await using var server = await TestServer.StartAsync();
        var (id, superseded) = await server.RegisterAsync();
        TestServer.AssertOk(await server.CallAsync("User/Login", new { id_user = id }));
        var routes = server.Services.GetRequiredService<RouteTable>();
        var store = server.Services.GetRequiredService<IGameStore>();
        string Rows() => string.Join(", ", store.Read(tx => tx.Query("SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name")
            .Select(t => $"{t.Text("name")} {tx.ScalarLong($"SELECT count(*) FROM \"{t.Text("name")}\"")}").ToList()));
        var before = Rows();
        // Parameters every route could go on with, so nothing but the session can refuse the call (a save body is checked before it).
        var parameters = new { data_name = "Save", body = """{"version":1,"timestamp":1}""", data_time = TestServer.Start, currency = "gems", amount = 1 };

        Assert.Equal(SessionFree, routes.Names.Where(name => routes.TryGet(name, out var route) && !route.NeedsSession).Order(StringComparer.Ordinal));
        foreach (var route in routes.Names.Except(SessionFree))
        {
            foreach (var (session, code) in new[] { (null, ErrorCodes.BadParameters), ("no-such-session", ErrorCodes.ResultSessionNotFound), (superseded, ErrorCodes.ResultSessionAnotherDevice) })
            {
                var reply = await server.CallAsync(route, parameters, session);
                Assert.True((int?)reply["result"] == 2 && (int?)reply["errorCode"] == code, $"{route} with the session {session ?? "missing"}: {reply}");
            }
        }
        Assert.Equal(before, Rows());
    }
}
