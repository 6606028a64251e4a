/*
 * Checks CallForm.TryRead, which picks two named fields out of a form body's raw bytes, against
 * FormReader given the same body as text. The theory pairs each body with whether TryRead must
 * accept it: an accepted body must yield the values FormReader yields, and for the rest TryRead
 * must return false. The second test sends the escape of each ASCII character through both.
 */
using System.Text;
using Duskwold.GameServer.Protocol;
using Microsoft.AspNetCore.WebUtilities;

namespace Duskwold.GameServer.Tests;

public class CallFormTests
{
    [Theory]
    [InlineData("data=%7B%22a%22%3A1%7D&data2=abc", true)]
    [InlineData("data2=abc&os=x&data=a+b%2Bc%20d", true)]
    [InlineData("data=%41%4a%4A%7e%7F%00%01%1F&data2=", true)]
    [InlineData("data=a=b==&data2=c", true)]
    [InlineData("data=x&data2=y&data=z", false)]
    [InlineData("data=x&data2=y&", false)]
    [InlineData("data=x&&data2=y", false)]
    [InlineData("data=x&data2", false)]
    [InlineData("data=x&=1&data2=y", false)]
    [InlineData("d%61ta=x&data2=y", false)]
    [InlineData("data=%4&data2=y", false)]
    [InlineData("data=%zz&data2=y", false)]
    [InlineData("data=%&data2=y", false)]
    [InlineData("data=%C3%86LF&data2=y", false)]
    [InlineData("data=%C3&data2=y", false)]
    [InlineData("data=\u00c6&data2=y", false)]
    [InlineData("data=x", false)]
    [InlineData("", false)]
    public void The_plain_form_is_read_as_the_general_reader_reads_it_and_anything_else_is_left_to_it(string body, bool plain)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        using var reader = new FormReader(body);
        var form = reader.ReadForm();
        // A missing or repeated field, as in data=x&data2=y&data=z, leaves the pair at default; it
        // is compared only when the body is plain.
        var general = form.TryGetValue("data", out var data) && form.TryGetValue("data2", out var sign) && data.Count == 1 && sign.Count == 1
            ? (data[0], sign[0])
            : default;
        Assert.Equal(plain, CallForm.TryRead(bytes, "data"u8, "data2"u8, out var plainData, out var plainSign));
        if (plain)
            Assert.Equal(general, (plainData, plainSign));
    }

    [Fact]
    public void Every_ascii_escape_decodes_as_the_general_reader_decodes_it()
    {
        // For 0x4A this adds %4A+%4a, which decodes to "J J", so both hex cases and the plus sign
        // are covered.
        var body = "data2=s&data=" + string.Concat(Enumerable.Range(0, 128).Select(c => $"%{c:X2}+%{c:x2}"));
        using var reader = new FormReader(body);
        Assert.True(CallForm.TryRead(Encoding.ASCII.GetBytes(body), "data"u8, "data2"u8, out var data, out _));
        Assert.Equal(reader.ReadForm()["data"][0], data);
    }
}
