using System.Text;

namespace Duskwold.Server.Save;

/// <summary>
/// JSON made already, kept as its UTF-8 bytes (half the size of the same text as a string): the value of a raw token
/// in a record (a city's record parts, written at every save). The save's compiled writers copy the bytes into the
/// document's text as they are; the JSON system writes a raw token's value as the text it reads as.
/// </summary>
public sealed class JsonBytes
{
    private readonly byte[] _bytes;

    private JsonBytes(byte[] bytes) => _bytes = bytes;

    public ReadOnlySpan<byte> Span => _bytes;

    public static JsonBytes Of(ReadOnlySpan<byte> utf8) => new(utf8.ToArray());

    public static JsonBytes Of(string json) => new(Encoding.UTF8.GetBytes(json));

    public override string ToString() => Encoding.UTF8.GetString(_bytes);
}
