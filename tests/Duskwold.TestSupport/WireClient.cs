using System.Net;
using Duskwold.GameServer;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.TestSupport;

/// <summary>
/// A client that speaks the wire format to a server at <paramref name="http"/>'s base address: a signed,
/// URL-encoded form with the common parameters the game's client adds, the call cipher when the settings use it.
/// Safe to use from many tasks at once.
/// </summary>
public sealed class WireClient(HttpClient http, GameServerSettings settings)
{
    private long _ts;

    /// <summary>Posts a call with the common parameters the client adds (a "time_zone_diff" of 0 unless given), signed with the server's key.</summary>
    public Task<JObject> CallAsync(string route, object? parameters = null, string? session = null) =>
        CallAsync(route, parameters, session, Interlocked.Increment(ref _ts));

    /// <summary>A call with a chosen "ts", as a retry of the client sends it, or none (null).</summary>
    public async Task<JObject> CallAsync(string route, object? parameters, string? session, double? ts)
    {
        var data = parameters is null ? new JObject() : JObject.FromObject(parameters);
        if (session is not null)
            data[WireProtocol.Session] = session;
        data[WireProtocol.AppVersion] = 0.1;
        data[WireProtocol.ProtocolVersion] = WireProtocol.Version;
        data[WireProtocol.Os] = "ANDROID";
        if (ts is not null)
            data[WireProtocol.Ts] = ts;
        // the zone a test names, else the server's own
        data[WireProtocol.TimeZoneDiff] ??= 0;
        var json = data.ToString(Formatting.None);
        return await PostAsync(route, json, new CallSecuritySigner(settings.SigningKey).Sign(json));
    }

    public async Task<JObject> PostAsync(string route, string data, string sign)
    {
        var text = settings.EncryptedCalls ? CryptUtils.Encrypt(data, CryptUtils.Base64Decode(settings.CryptoKey), CryptUtils.Base64Decode(settings.CryptoIV)) : data;
        using var form = new FormUrlEncodedContent([new(WireProtocol.DataField, text), new(WireProtocol.SignatureField, sign)]);
        return await ReadAsync(await http.PostAsync($"/{settings.EntryPoint}.php/{route.TrimStart('/')}", form));
    }

    public async Task<JObject> ReadAsync(HttpResponseMessage response)
    {
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var body = await response.Content.ReadAsStringAsync();
        if (settings.EncryptedCalls)
            body = CryptUtils.Decrypt(body, CryptUtils.Base64Decode(settings.CryptoKey), CryptUtils.Base64Decode(settings.CryptoIV));
        return JObject.Parse(body);
    }

    /// <summary>Registers a new player and answers its id and session.</summary>
    public async Task<(string Id, string Session)> RegisterAsync()
    {
        var reply = await CallAsync("User/Register", new { device = "test box", lang = "en", country = "GB", IDFA = "", IDFV = "" });
        TestServer.AssertOk(reply);
        return ((string)reply["player"]!["id_user"]!, (string)reply["session"]!);
    }
}
