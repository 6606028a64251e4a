using System.Security.Cryptography;
using System.Text;

namespace Duskwold.Server.Save;

/// <summary>
/// AES-256-CBC with PKCS#7 padding. Key and vector are the first 48 bytes of one PBKDF2 (HMAC-SHA-1, 1000 rounds)
/// stream over the SHA-256 of the password; the file holds the cipher text alone. Password and salt must never change
/// once files exist, or those files can no longer be read. This keeps casual edits out, it is not a secret.
/// </summary>
public sealed class AESDataEncoder : ISaveDataEncoder
{
    private const int Iterations = 1000;
    private const int KeySize = 32;
    private const int VectorSize = 16;

    private readonly byte[] _passwordBytes;
    private readonly byte[] _saltBytes;

    public AESDataEncoder(string password, string salt)
    {
        _passwordBytes = SHA256.HashData(Encoding.UTF8.GetBytes(password));
        _saltBytes = Encoding.UTF8.GetBytes(salt);
    }

    public byte[] EncodeData(string text)
    {
        using var aes = CreateCipher();
        return aes.EncryptCbc(Encoding.UTF8.GetBytes(text), aes.IV, PaddingMode.PKCS7);
    }

    /// <summary>Throws <see cref="CryptographicException"/> on a wrong key or damaged data.</summary>
    public string DecodeData(byte[] bytes)
    {
        using var aes = CreateCipher();
        return Encoding.UTF8.GetString(aes.DecryptCbc(bytes, aes.IV, PaddingMode.PKCS7));
    }

    private Aes CreateCipher()
    {
        var stream = Rfc2898DeriveBytes.Pbkdf2(_passwordBytes, _saltBytes, Iterations, HashAlgorithmName.SHA1, KeySize + VectorSize);
        var aes = Aes.Create();
        aes.Key = stream[..KeySize];
        aes.IV = stream[KeySize..];
        return aes;
    }
}
