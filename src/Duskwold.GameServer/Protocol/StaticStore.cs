using System.Text;
using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Protocol;

/// <summary>
/// The static file store the client downloads from without session or signature: the game-data bundle, the
/// server copies of saves at "&lt;entry&gt;/user_data/1/12/123/1234/&lt;id&gt;/&lt;name&gt;", and the geo-IP stand-in. Every
/// part of a path is checked against what the server issues; nothing is read from the file system.
/// </summary>
public sealed class StaticStore(GameServerSettings settings, GameData data, IGameStore store, Accounts accounts, Saves saves)
{
    public const string EncipheredSuffix = "-v2";

    private readonly byte[] _encipheredBundle = Encoding.UTF8.GetBytes(
        CryptUtils.Encrypt(data.Bundle.Text, CryptUtils.Base64Decode(settings.CryptoKey), CryptUtils.Base64Decode(settings.CryptoIV)));

    /// <summary>Answers a GET below the static path; anything not found is 404.</summary>
    public Task ServeAsync(HttpContext http, string path)
    {
        if (path == settings.BundleName)
            return Write(http, data.Bundle.Bytes, "application/json");
        if (path == settings.BundleName + EncipheredSuffix)
            return Write(http, _encipheredBundle, "text/plain");
        var body = SaveCopy(path.Split('/'));
        if (body is null)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }
        return Write(http, Encoding.UTF8.GetBytes(body), "text/plain");
    }

    /// <summary>One JSON object with the country the server is configured with; no outside service is asked.</summary>
    public Task GeoIpAsync(HttpContext http) =>
        Write(http, Encoding.UTF8.GetBytes(new JObject
        {
            ["geoplugin_status"] = 200,
            ["geoplugin_countryCode"] = settings.GeoIpCountry,
            ["geoplugin_countryName"] = settings.GeoIpCountry,
            ["geoplugin_currencyCode"] = "",
        }.ToString(Newtonsoft.Json.Formatting.None)), "application/json");

    /// <summary>The address part below the static path where the client looks for a user's copy.</summary>
    public string SaveCopyPath(string user, string dataName)
    {
        var tail = user[settings.EntryPoint.Length..];
        return $"{settings.EntryPoint}/user_data/{tail[..1]}/{tail[..2]}/{tail[..3]}/{tail[..4]}/{user}/{dataName}";
    }

    private string? SaveCopy(string[] parts)
    {
        if (parts.Length != 8 || parts[0] != settings.EntryPoint || parts[1] is not ("user_data" or "test_user_data"))
            return null;
        var (user, dataName) = (parts[6], parts[7]);
        if (!accounts.IsIssuedId(user) || !Saves.DataNames.Contains(dataName, StringComparer.Ordinal))
            return null;
        if ($"{parts[0]}/user_data/{string.Join('/', parts[2..])}" != SaveCopyPath(user, dataName))
            return null;
        return store.Read(tx => saves.Latest(tx, user, dataName));
    }

    private static async Task Write(HttpContext http, byte[] bytes, string type)
    {
        http.Response.StatusCode = StatusCodes.Status200OK;
        http.Response.ContentType = type + "; charset=utf-8";
        http.Response.ContentLength = bytes.Length;
        await http.Response.Body.WriteAsync(bytes);
    }
}
