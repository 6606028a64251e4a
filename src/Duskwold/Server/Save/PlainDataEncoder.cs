/*
 * Stores the local file as bare UTF-8; EncodeUtf8 copies the bytes straight over, without the
 * interface default's detour through a string.
 */
using System.Text;

namespace Duskwold.Server.Save;

public sealed class PlainDataEncoder : ISaveDataEncoder
{
    public byte[] EncodeData(string text) => Encoding.UTF8.GetBytes(text);

    public string DecodeData(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public PooledBuffer EncodeUtf8(ReadOnlySpan<byte> text)
        => PooledBuffer.Copy(text);
}
