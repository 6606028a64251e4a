/*
 * Pins the call signature: the MD5 of the text followed by the key, written as lower-case hex.
 * Sign produces it and Check recomputes it for the text it is given, so most tests here sign first
 * and then vary one input. The key comes either as a fixed string or from a delegate.
 */
using Duskwold.Rules.Protocol;

namespace Duskwold.Rules.Tests.Protocol;

public class CallSecuritySignerTests
{
    [Theory]
    // Reference digests computed independently (md5sum of the same bytes).
    [InlineData("", "", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("{\"a\":1}", "", "bb6cb5c68df4652941caf652a366f2d8")]
    [InlineData("{\"a\":1}", "key", "86bb27e1faa1b7aa1c1c340901efb2ab")]
    [InlineData("é", "", "66ddcd97cfdeabb2f6fb8a999b4bc76f")]
    public void Sign_is_md5_of_text_then_key_in_lower_case_hex(string text, string key, string expected) =>
        Assert.Equal(expected, new CallSecuritySigner(key).Sign(text));

    [Fact]
    public void With_an_empty_key_the_signature_is_the_plain_md5()
    {
        var signer = new CallSecuritySigner("");
        Assert.Equal(signer.Md5("{\"x\":\"y\"}"), signer.Sign("{\"x\":\"y\"}"));
    }

    [Fact]
    public void Check_accepts_the_exact_signature_only()
    {
        var signer = new CallSecuritySigner("secret");
        var sign = signer.Sign("{\"id_user\":\"u\"}");
        Assert.True(signer.Check("{\"id_user\":\"u\"}", sign));
        // The comparison is case-sensitive, so the same digest in upper case is refused.
        Assert.False(signer.Check("{\"id_user\":\"u\"}", sign.ToUpperInvariant()));
        Assert.False(signer.Check("{\"id_user\":\"v\"}", sign));
        Assert.False(new CallSecuritySigner("other").Check("{\"id_user\":\"u\"}", sign));
    }

    /// <summary>
    /// A high surrogate ending the text and a low one starting the key form one character only when
    /// joined before encoding; encoding the parts separately would hash other bytes.
    /// </summary>
    [Theory]
    [InlineData("", "secret")]
    [InlineData("é😀 text", "k")]
    [InlineData("ends in half a pair \ud83d", "\ude00 key that completes it")]
    [InlineData("ends in half a pair \ud83d", "plain key")]
    [InlineData("lone \ude00 inside", "")]
    public void Check_hashes_the_text_and_key_as_the_signature_joins_them(string text, string key)
    {
        var signer = new CallSecuritySigner(key);
        // The 2000 added characters try a long input and also separate the two surrogate halves.
        foreach (var source in new[] { text, text + new string('x', 2000) })
        {
            Assert.True(signer.Check(source, signer.Sign(source)));
            Assert.False(signer.Check(source + "!", signer.Sign(source)));
        }
    }

    [Fact]
    public void The_key_is_read_at_each_signature()
    {
        var key = "";
        // Passing a delegate lets a changed key take effect without a new signer.
        var signer = new CallSecuritySigner(() => key);
        var unkeyed = signer.Sign("t");
        key = "k";
        Assert.NotEqual(unkeyed, signer.Sign("t"));
        Assert.Equal(signer.Md5("tk"), signer.Sign("t"));
    }
}
