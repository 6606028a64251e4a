/*
 * Checks StringCipher by round trip and by the shape of its output, since a fresh salt and vector
 * for each call rule out comparing with a fixed ciphertext. Both travel in front of the encrypted
 * blocks, so Decrypt needs only the text and the pass phrase.
 */
using System.Security.Cryptography;
using Duskwold.Rules.Protocol;

namespace Duskwold.Rules.Tests.Protocol;

public class StringCipherTests
{
    private const string PassPhrase = "abcdefghij0123456789";

    [Theory]
    [InlineData("local-signing-key")]
    [InlineData("")]
    [InlineData("clé à signer, 32 octets et plus que ça !")]
    public void Decrypt_reads_what_Encrypt_wrote(string plain) =>
        Assert.Equal(plain, StringCipher.Decrypt(StringCipher.Encrypt(plain, PassPhrase), PassPhrase));

    [Fact]
    public void The_text_is_salt_then_vector_then_whole_256_bit_blocks()
    {
        // 33 bytes of text pad to two 32-byte blocks; a 128-bit block cipher would give 48 bytes.
        var longer = Convert.FromBase64String(StringCipher.Encrypt(new string('x', 33), PassPhrase));
        // 32 bytes of salt, 32 of vector and two 32-byte blocks make 128.
        Assert.Equal(32 + 32 + 64, longer.Length);
    }

    [Fact]
    public void A_fresh_salt_and_vector_make_each_text_different() =>
        Assert.NotEqual(StringCipher.Encrypt("same", PassPhrase), StringCipher.Encrypt("same", PassPhrase));

    [Theory]
    [InlineData("wrong pass phrase 20")]
    [InlineData("")]
    public void A_wrong_pass_phrase_is_a_cipher_error(string passPhrase)
    {
        // The salt differs on each run, so whether the padding breaks varies too, and the test has
        // to accept both outcomes.
        var text = StringCipher.Encrypt("local-signing-key", PassPhrase);
        // A wrong key almost always breaks the padding; when it does not, the text read back differs.
        try
        {
            Assert.NotEqual("local-signing-key", StringCipher.Decrypt(text, passPhrase));
        }
        catch (CryptographicException)
        {
        }
    }

    [Fact]
    public void Damaged_text_is_refused()
    {
        Assert.Throws<FormatException>(() => StringCipher.Decrypt("%%%", PassPhrase));
        // 40 bytes cannot even hold the 64 of salt and vector.
        Assert.Throws<CryptographicException>(() => StringCipher.Decrypt(Convert.ToBase64String(new byte[40]), PassPhrase));
    }
}
