using System.Security.Cryptography;
using System.Text;

namespace Duskwold.Rules.Protocol;

/// <summary>
/// The call cipher for enciphered calls, their replies and enciphered game-data bundles: AES-256 in CBC mode with
/// PKCS#7 padding, keyed by the ASCII bytes of a 32-character key text and a 16-character vector text, Base64 outside.
/// </summary>
public static class CryptUtils
{
    public const int KeyLength = 32;
    public const int IvLength = 16;

    /// <summary>Standard Base64 read back as UTF-8 text (the settings keep key and vector in this form).</summary>
    public static string Base64Decode(string base64EncodedData) =>
        Encoding.UTF8.GetString(Convert.FromBase64String(base64EncodedData));

    public static string Encrypt(string plainText, string key, string iv)
    {
        using var aes = Create(key);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), IvBytes(iv)));
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">Wrong key, vector or padding.</exception>
    public static string Decrypt(string cipherText, string key, string iv)
    {
        using var aes = Create(key);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(cipherText), IvBytes(iv)));
    }

    private static Aes Create(string key)
    {
        var keyBytes = Encoding.ASCII.GetBytes(key);
        if (keyBytes.Length != KeyLength)
            throw new CryptographicException($"The call cipher key must be {KeyLength} ASCII characters.");
        var aes = Aes.Create();
        aes.Key = keyBytes;
        return aes;
    }

    private static byte[] IvBytes(string iv)
    {
        var ivBytes = Encoding.ASCII.GetBytes(iv);
        if (ivBytes.Length != IvLength)
            throw new CryptographicException($"The call cipher vector must be {IvLength} ASCII characters.");
        return ivBytes;
    }
}
