using System.IO.Compression;
using System.Text;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// The server copy of the save. The body is kept exactly as sent (Base64 of raw DEFLATE, or plain JSON) and is never
/// logged or read for game state; it is only checked to be a whole JSON document, so a failed serialisation on the
/// device cannot replace a good copy with nothing. That check (inflating up to <see cref="GameServerSettings.MaxSaveBytes"/>
/// and parsing) runs before the call reaches the store, so a large body never holds up other players' calls.
/// </summary>
public sealed class SaveRoutes(GameServerSettings settings, Saves saves) : IRouteGroup
{
    public void Register(RouteTable routes)
    {
        routes.Map("/Save/SaveData", Save, CheckBody);
        routes.MapReading("/Save/LoadData", Load);
    }

    private void Save(CallContext call)
    {
        var p = call.Parameters;
        var dataName = DataName(p);
        var body = p.LongText("body");
        var previous = call.Store.ScalarLong("SELECT data_save_time FROM users WHERE id_user = @p0", call.UserId);
        var dataTime = Math.Clamp(p.Long("data_time"), previous, Math.Max(previous, call.Now));
        saves.Store(call.Store, call.UserId, dataName, dataTime, body);
    }

    private void Load(CallContext call)
    {
        var body = saves.Latest(call.Store, call.UserId, DataName(call.Parameters))
                   ?? throw CallContext.Refuse(ErrorCodes.BadParameters, "no server copy");
        call.Reply["body"] = body;
    }

    private void CheckBody(CallParameters p)
    {
        DataName(p);
        if (!IsDocument(p.LongText("body")))
            throw CallContext.Refuse(ErrorCodes.BadParameters, "body is not a save document");
    }

    private static string DataName(CallParameters p)
    {
        var name = p.Text("data_name");
        return Saves.DataNames.Contains(name, StringComparer.Ordinal) ? name : throw CallContext.Refuse(ErrorCodes.BadParameters, "data_name not allowed");
    }

    private bool IsDocument(string body)
    {
        var text = body.TrimStart().StartsWith('{') ? body : Inflate(body);
        if (text is null)
            return false;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { MaxDepth = 256, DateParseHandling = DateParseHandling.None };
            return JToken.ReadFrom(reader) is JObject { Count: > 0 };
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The inflated text, or null when the body is not Base64 raw DEFLATE or inflates past the size limit.</summary>
    private string? Inflate(string body)
    {
        var compressed = new byte[body.Length];
        if (!Convert.TryFromBase64String(body, compressed, out var length))
            return null;
        try
        {
            using var inflater = new DeflateStream(new MemoryStream(compressed, 0, length), CompressionMode.Decompress);
            using var output = new MemoryStream();
            var chunk = new byte[64 * 1024];
            int read;
            while ((read = inflater.Read(chunk)) > 0)
            {
                if (output.Length + read > settings.MaxSaveBytes)
                    return null;
                output.Write(chunk, 0, read);
            }
            return Encoding.UTF8.GetString(output.GetBuffer(), 0, (int)output.Length);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
