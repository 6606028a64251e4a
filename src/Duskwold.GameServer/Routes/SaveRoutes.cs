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
/// logged or read for game state; it is only checked to be one whole save document: a single JSON object with a
/// numeric "version" and "timestamp", nothing after it, and for a deflated body nothing after the end of its stream. So
/// a failed serialisation or any other text sent in its place cannot replace a good copy with something no device can
/// play from. That check (inflating up to <see cref="GameServerSettings.MaxSaveBytes"/> and parsing) runs before the
/// call reaches the store, so a large body never holds up other players' calls.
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

    /// <summary>The members every save document has, as numbers.</summary>
    private static readonly string[] RequiredMembers = ["version", "timestamp"];

    private bool IsDocument(string body)
    {
        var text = body.TrimStart().StartsWith('{') ? body : Inflate(body);
        if (text is null)
            return false;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { MaxDepth = 256, DateParseHandling = DateParseHandling.None };
            // Read() past the object either ends the text or throws on what follows; a comment is text too.
            return JToken.ReadFrom(reader) is JObject root && !reader.Read()
                && RequiredMembers.All(member => root[member]?.Type is JTokenType.Integer or JTokenType.Float);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The inflated text, or null when the body is not Base64 raw DEFLATE, inflates past the size limit or has
    /// bytes after the end of its stream.</summary>
    private string? Inflate(string body)
    {
        var compressed = new byte[body.Length];
        if (!Convert.TryFromBase64String(body, compressed, out var length))
            return null;
        try
        {
            // The inflater stops asking for bytes at the end of the stream, but reads them in chunks, so a first pass
            // finds the chunk the stream ends in and, when that is the last one, a second pass feeds it byte by byte
            // to find where the stream ends exactly.
            var input = new MeteredInput(compressed, length, singleBytesFrom: length);
            var text = InflateAll(input);
            if (text is null || input.Position < length)
                return null;
            var exact = new MeteredInput(compressed, length, singleBytesFrom: input.LastReadStart);
            return InflateAll(exact) is not null && exact.Position == length ? text : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private string? InflateAll(MeteredInput input)
    {
        using var inflater = new DeflateStream(input, CompressionMode.Decompress);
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

    /// <summary>The compressed bytes as the inflater reads them, counting how far it has read; from
    /// <c>singleBytesFrom</c> on it hands out one byte per read.</summary>
    private sealed class MeteredInput(byte[] bytes, int length, int singleBytesFrom) : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => length;

        public override long Position
        {
            get => _position;
            set => throw new NotSupportedException();
        }

        /// <summary>Where the last read that handed out bytes began.</summary>
        public int LastReadStart { get; private set; }

        private int _position;

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            var take = Math.Min(buffer.Length, length - _position);
            if (_position >= singleBytesFrom)
                take = Math.Min(take, 1);
            if (take <= 0)
                return 0;
            bytes.AsSpan(_position, take).CopyTo(buffer);
            LastReadStart = _position;
            _position += take;
            return take;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
