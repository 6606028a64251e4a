/*
 * Checks CryptUtils against a ciphertext made by another AES-256-CBC implementation, in both
 * directions, so that a mistake shared by Encrypt and Decrypt cannot hide.
 */
using System.Security.Cryptography;
using Duskwold.Rules.Protocol;

namespace Duskwold.Rules.Tests.Protocol;

public class CryptUtilsTests
{
    /// <summary>
    /// 32 ASCII characters make the 256-bit key, and the 16 of Iv fill one AES block.
    /// </summary>
    private const string Key = "0123456789abcdef0123456789abcdef";
    private const string Iv = "fedcba9876543210";
    private const string Plain = "{\"nick\":\"Élodie\",\"n\":1}";

    // Produced independently with: openssl enc -aes-256-cbc -K <hex of Key> -iv <hex of Iv> -base64
    private const string OpenSslCipherText = "3hnzKzS4DeoIDiuGOwgYKq6Hy+SYSEENdx/fO8SA32I=";

    [Fact]
    public void Encrypt_matches_an_independent_aes_cbc_implementation()
    {
        Assert.Equal(OpenSslCipherText, CryptUtils.Encrypt(Plain, Key, Iv));
        Assert.Equal(Plain, CryptUtils.Decrypt(OpenSslCipherText, Key, Iv));
    }

    [Fact]
    public void Settings_keep_key_and_vector_as_base64_of_their_text() =>
        Assert.Equal(Key, CryptUtils.Base64Decode("MDEyMzQ1Njc4OWFiY2RlZjAxMjM0NTY3ODlhYmNkZWY="));

    [Fact]
    public void Decrypt_of_damaged_input_raises_a_cipher_or_format_error()
    {
        Assert.Throws<FormatException>(() => CryptUtils.Decrypt("not base64!", Key, Iv));
        // Key, vector and ciphertext are all fixed, so the wrong key fails the same way on each
        // run.
        Assert.ThrowsAny<CryptographicException>(() => CryptUtils.Decrypt(OpenSslCipherText, "fedcba9876543210fedcba9876543210", Iv));
        // Five characters are no valid AES key length.
        Assert.ThrowsAny<CryptographicException>(() => CryptUtils.Encrypt(Plain, "short", Iv));
    }
}
