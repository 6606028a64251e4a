using System.Text;

namespace Duskwold.Server.Save;

/// <summary>Turns the document text into the bytes of the local file and back.</summary>
public interface ISaveDataEncoder
{
    byte[] EncodeData(string text);

    string DecodeData(byte[] bytes);

    /// <summary>The file's bytes for a UTF-8 text, the same as <see cref="EncodeData"/>'s for that text, in a buffer
    /// the caller disposes.</summary>
    PooledBuffer EncodeUtf8(ReadOnlySpan<byte> text)
        => PooledBuffer.Copy(EncodeData(Encoding.UTF8.GetString(text)));
}
