using System.IO.Compression;
using System.Text;

namespace Duskwold.Server.Save;

/// <summary>The server copy's form: raw DEFLATE (no zlib or gzip framing), as Base64. Written at the fastest level:
/// the smallest size cost a save many milliseconds of the frame for little, and any level reads back the same.</summary>
public static class ZipWrapper
{
    public static string CompressString(string text)
    {
        using var output = new MemoryStream();
        using (var deflate = new DeflateStream(output, CompressionLevel.Fastest, leaveOpen: true))
        {
            deflate.Write(Encoding.UTF8.GetBytes(text));
        }
        return Convert.ToBase64String(output.ToArray());
    }

    /// <summary>Inflates a server copy; text that is not Base64 of a DEFLATE stream is passed through unchanged.</summary>
    public static string DecompressToString(string text)
    {
        try
        {
            using var input = new MemoryStream(Convert.FromBase64String(text));
            using var deflate = new DeflateStream(input, CompressionMode.Decompress);
            using var reader = new StreamReader(deflate, new UTF8Encoding(false, throwOnInvalidBytes: true));
            return reader.ReadToEnd();
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or DecoderFallbackException)
        {
            return text;
        }
    }
}
