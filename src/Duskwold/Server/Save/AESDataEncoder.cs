using System.Security.Cryptography;
using System.Text;

namespace Duskwold.Server.Save;

/// <summary>
/// AES-256-CBC with PKCS#7 padding. Key and vector are the first 48 bytes of one PBKDF2 (HMAC-SHA-1, 1000 rounds)
/// stream over the SHA-256 of the password; the file holds the cipher text alone. Password and salt must never change
/// once files exist, or those files can no longer be read. This keeps casual edits out, it is not a secret. The key
/// is derived once per encoder (the derivation is deliberately slow), and an encoder can be used from any thread.
/// </summary>
public sealed class AESDataEncoder : ISaveDataEncoder
{
    private const int Iterations = 1000;
    private const int KeySize = 32;
    private const int VectorSize = 16;

    private readonly byte[] _key;
    private readonly byte[] _vector;

    public AESDataEncoder(string password, string salt)
    {
        var stream = Rfc2898DeriveBytes.Pbkdf2(SHA256.HashData(Encoding.UTF8.GetBytes(password)), Encoding.UTF8.GetBytes(salt),
            Iterations, HashAlgorithmName.SHA1, KeySize + VectorSize);
        _key = stream[..KeySize];
        _vector = stream[KeySize..];
    }

    public byte[] EncodeData(string text)
    {
        using var aes = CreateCipher();
        return aes.EncryptCbc(Encoding.UTF8.GetBytes(text), aes.IV, PaddingMode.PKCS7);
    }

    /// <summary>Enciphers straight from the UTF-8 text into a pooled buffer: no text, plain bytes or cipher text allocated.</summary>
    public PooledBuffer EncodeUtf8(ReadOnlySpan<byte> text)
    {
        using var aes = CreateCipher();
        var size = aes.GetCiphertextLengthCbc(text.Length, PaddingMode.PKCS7);
        var file = new PooledBuffer(size);
        file.Advance(aes.EncryptCbc(text, _vector, file.Room(size), PaddingMode.PKCS7));
        return file;
    }

    /// <summary>Throws <see cref="CryptographicException"/> on a wrong key or damaged data.</summary>
    public string DecodeData(byte[] bytes)
    {
        using var aes = CreateCipher();
        return Encoding.UTF8.GetString(aes.DecryptCbc(bytes, aes.IV, PaddingMode.PKCS7));
    }

    private Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = _key;
        aes.IV = _vector;
        return aes;
    }
}
