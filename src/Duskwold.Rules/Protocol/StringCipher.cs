using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Duskwold.Rules.Protocol;

/// <summary>
/// Keeps a short secret (the signing key) enciphered under a pass phrase: Base64 of a 32-byte salt, a 32-byte vector
/// and the cipher text of Rijndael with a 256-bit block (not AES), CBC, PKCS#7, keyed by PBKDF2-HMAC-SHA1 over the
/// salt with 1000 rounds. .NET's AES has only 128-bit blocks, hence BouncyCastle's Rijndael engine.
/// </summary>
public static class StringCipher
{
    private const int BlockBytes = 32;
    private const int KeyBytes = 32;
    private const int Iterations = 1000;

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The text is too short, or the pass phrase is wrong.</exception>
    public static string Decrypt(string cipherText, string passPhrase)
    {
        var all = Convert.FromBase64String(cipherText);
        if (all.Length < 3 * BlockBytes || (all.Length - 2 * BlockBytes) % BlockBytes != 0)
            throw new CryptographicException("The enciphered text is too short or not whole blocks.");
        var salt = all.AsSpan(0, BlockBytes).ToArray();
        var iv = all.AsSpan(BlockBytes, BlockBytes).ToArray();
        var body = all.AsSpan(2 * BlockBytes).ToArray();
        return Encoding.UTF8.GetString(Run(false, passPhrase, salt, iv, body));
    }

    /// <summary>Enciphers with a fresh random salt and vector, giving the text <see cref="Decrypt"/> reads.</summary>
    public static string Encrypt(string plainText, string passPhrase)
    {
        var salt = RandomNumberGenerator.GetBytes(BlockBytes);
        var iv = RandomNumberGenerator.GetBytes(BlockBytes);
        var body = Run(true, passPhrase, salt, iv, Encoding.UTF8.GetBytes(plainText));
        return Convert.ToBase64String([.. salt, .. iv, .. body]);
    }

    private static byte[] Run(bool encrypt, string passPhrase, byte[] salt, byte[] iv, byte[] input)
    {
        var key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(passPhrase), salt, Iterations, HashAlgorithmName.SHA1, KeyBytes);
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(BlockBytes * 8)), new Pkcs7Padding());
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(key), iv));
        try
        {
            return cipher.DoFinal(input);
        }
        catch (InvalidCipherTextException e)
        {
            throw new CryptographicException("The enciphered text cannot be read with this pass phrase.", e);
        }
    }
}
