/*
 * Pins down the stored form of save data: the AES encoder's padded blocks, the plain encoder's
 * UTF-8 bytes, and the raw deflate in base64 made by ZipWrapper. The tests share only the constant
 * password and salt and build their own encoders, so nothing passes from one to another.
 */
using System.Security.Cryptography;
using System.Text;
using Duskwold.Server.Save;

namespace Duskwold.Tests.Save;

public class SaveEncodingTests
{
    private const string Password = "Abcdefghij0123456789";
    private const string Salt = "duskwoldx";

    [Theory]
    [InlineData("")]
    [InlineData("{\"timestamp\":1000,\"version\":9}")]
    [InlineData("Burg — König's hall, ×3 ☃")]
    public void Aes_round_trip_gives_the_text_back(string text)
    {
        var encoder = new AESDataEncoder(Password, Salt);

        var bytes = encoder.EncodeData(text);

        // A second encoder does the decoding, so the bytes must be readable from password and salt
        // alone, with nothing remembered by the instance that wrote them.
        Assert.Equal(text, new AESDataEncoder(Password, Salt).DecodeData(bytes));
        Assert.Equal(0, bytes.Length % 16);
        if (text.Length > 0)
            Assert.NotEqual(Encoding.UTF8.GetBytes(text), bytes);
    }

    [Fact]
    public void Aes_cipher_text_is_stable_and_carries_no_header()
    {
        // The key and vector come from the password alone, so the same text always gives the same file, of the
        // padded length and nothing more: files written by one build stay readable by the next.
        var first = new AESDataEncoder(Password, Salt).EncodeData("0123456789abcdef!");
        var second = new AESDataEncoder(Password, Salt).EncodeData("0123456789abcdef!");

        Assert.Equal(first, second);
        // The text is 17 bytes, one more than a block, so padding brings it to 32. A stored
        // 16-byte vector in front would make it 48.
        Assert.Equal(32, first.Length);
    }

    /// <summary>
    /// One changed character in either value is enough. Both rows go through the same fixed cipher
    /// text, so the outcome does not vary between runs.
    /// </summary>
    [Theory]
    [InlineData("Zbcdefghij0123456789", Salt)]
    [InlineData(Password, "duskwoldy")]
    public void Aes_decoding_with_another_password_or_salt_throws(string password, string salt)
    {
        var bytes = new AESDataEncoder(Password, Salt).EncodeData("{\"timestamp\":1000,\"version\":9,\"timers\":{}}");

        Assert.ThrowsAny<CryptographicException>(() => new AESDataEncoder(password, salt).DecodeData(bytes));
    }

    [Fact]
    public void Plain_encoder_is_utf8()
    {
        var encoder = new PlainDataEncoder();

        Assert.Equal("é{}", encoder.DecodeData(encoder.EncodeData("é{}")));
        // Exactly two bytes also means that no byte order mark is written.
        Assert.Equal(new byte[] { 0xC3, 0xA9 }, encoder.EncodeData("é"));
    }

    [Theory]
    [InlineData("{\"timestamp\":1}")]
    [InlineData("")]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa — ünïcode")]
    public void Compression_round_trips_as_raw_deflate_in_base64(string text)
    {
        var compressed = ZipWrapper.CompressString(text);

        var raw = Convert.FromBase64String(compressed);
        // A very short result has no two bytes to look at. As an example of what is ruled out,
        // 0x78 0x9C reads as 30876, which is 31 × 996.
        if (raw.Length >= 2)
        {
            // A zlib stream would open with 0x78 and a header whose 16-bit value is a multiple of 31.
            Assert.False(raw[0] == 0x78 && ((raw[0] << 8) | raw[1]) % 31 == 0);
        }
        Assert.Equal(text, ZipWrapper.DecompressToString(compressed));
    }

    /// <summary>
    /// The brace in the first sample and the exclamation mark in the second lie outside the base64
    /// alphabet, so neither can be a compressed copy.
    /// </summary>
    [Theory]
    [InlineData("{\"timestamp\":1000,\"version\":9}")]
    [InlineData("not base64 at all!")]
    public void Decompressing_text_that_is_no_server_copy_passes_it_through(string text)
    {
        Assert.Equal(text, ZipWrapper.DecompressToString(text));
    }
}
