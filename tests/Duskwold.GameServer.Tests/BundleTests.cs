/*
 * Checks what a client fetches around login from a running test server: the content bundle, its
 * checksum and the country lookup. The checksum tests take the bundle's name and crc from the
 * register reply, download the file under /static/ and compare. The refresh test downloads the
 * bundle as well and uses it as the expected answer. Options such as EncryptedBundle are set
 * through the callback given to StartAsync.
 */
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

public class BundleTests
{
    [Fact]
    public async Task The_checksum_in_the_login_reply_is_the_md5_of_the_exact_bytes_served()
    {
        await using var server = await TestServer.StartAsync();
        var reply = await server.CallAsync("User/Register", new { device = "box" });
        var name = (string)reply["gameDataBundle"]!["bundleName"]!;
        var bytes = await server.Http.GetByteArrayAsync("/static/" + name);
        Assert.Equal((string?)reply["gameDataBundle"]!["crc"], CallSecuritySigner.Md5Hex(bytes));
        // 0xEF is the first byte of a UTF-8 byte order mark. The file must start without one, and
        // since the checksum covers the exact bytes, a mark would change it too.
        Assert.NotEqual(0xEF, bytes[0]);
        var bundle = JObject.Parse(System.Text.Encoding.UTF8.GetString(bytes));
        Assert.Equal(["gameData"], bundle.Properties().Select(p => p.Name));
        // The first resource has the path gameData.resources.gems, whose last part is its key.
        // Gems must therefore stay first in the table; reordering the rows fails here.
        Assert.Equal("gems", bundle["gameData"]!["resources"]!.First!.Path.Split('.').Last());
    }

    [Fact]
    public async Task The_enciphered_bundle_is_named_plainly_is_served_under_the_suffix_the_client_adds_and_deciphers_to_the_same_text()
    {
        await using var server = await TestServer.StartAsync(s => s.EncryptedBundle = true);
        var reply = await server.CallAsync("User/Register", new { device = "box" });
        var name = (string)reply["gameDataBundle"]!["bundleName"]!;
        Assert.Equal(server.Settings.BundleName, name);
        var text = await server.Http.GetStringAsync("/static/" + name + "-v2");
        var plain = CryptUtils.Decrypt(text, CryptUtils.Base64Decode(server.Settings.CryptoKey), CryptUtils.Base64Decode(server.Settings.CryptoIV));
        // Here the checksum covers the deciphered text, not the bytes served as it does for the
        // plain bundle.
        Assert.Equal((string?)reply["gameDataBundle"]!["crc"], new CallSecuritySigner("").Md5(plain));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task GameData_Refresh_answers_the_bundles_tables_each_time(bool encipheredCalls)
    {
        await using var server = await TestServer.StartAsync(s => s.EncryptedCalls = encipheredCalls);
        var (id, session) = await server.RegisterAsync();
        var bundle = JObject.Parse(await server.Http.GetStringAsync("/static/" + server.Settings.BundleName));
        var refresh = await server.CallAsync("GameData/Refresh", new { id_user = id }, session);
        var again = await server.CallAsync("GameData/Refresh", new { id_user = id }, session);
        TestServer.AssertOk(refresh);
        Assert.True(JToken.DeepEquals(bundle["gameData"], refresh["gameData"]));
        Assert.True(JToken.DeepEquals(refresh, again));
        // A valid session is not enough: an id_user other than the one registered with it is
        // refused.
        TestServer.AssertRefused(await server.CallAsync("GameData/Refresh", new { id_user = "index" + new string('1', 32) }, session), ErrorCodes.BadParameters);
    }

    /// <summary>
    /// The two cases differ in letter case alone, so the path has to match regardless of case.
    /// </summary>
    [Theory]
    [InlineData("/json.gp")]
    [InlineData("/JSON.gp")]
    public async Task The_geo_ip_stand_in_answers_the_configured_country(string path)
    {
        await using var server = await TestServer.StartAsync(s => s.GeoIpCountry = "ES");
        var reply = JObject.Parse(await server.Http.GetStringAsync(path));
        Assert.Equal("ES", (string?)reply["geoplugin_countryCode"]);
        // The one setting fills both fields, so the name field also holds the code ES, not a
        // country's name.
        Assert.Equal("ES", (string?)reply["geoplugin_countryName"]);
    }

    /// <summary>The lookup is a GET of its own path: a post there, or a GET below it, is no lookup.</summary>
    [Theory]
    [InlineData("POST", "/json.gp")]
    [InlineData("GET", "/json.gp/more")]
    [InlineData("GET", "/json.gpx")]
    public async Task Only_a_get_of_its_path_is_the_geo_ip_lookup(string method, string path)
    {
        await using var server = await TestServer.StartAsync(s => s.GeoIpCountry = "ES");
        using var answer = await server.Http.SendAsync(new HttpRequestMessage(new HttpMethod(method), path));
        Assert.False(answer.IsSuccessStatusCode, $"{method} {path} was answered {answer.StatusCode}");
        // The body is checked as well as the status, so an error reply that still carried the
        // lookup's fields would fail.
        Assert.DoesNotContain("geoplugin", await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }
}
