using Duskwold.GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

public class FlatObjectReaderTests
{
    [Theory]
    [InlineData("""{"session":"s-1","amount":1,"version":0.1,"protocol_version":2,"os":"ANDROID","ts":101,"time_zone_diff":-60}""", true)]
    [InlineData("""{ "a" : "x\"\\\/\b\f\n\r\t\u0041\u00e9\ud83d\ude00", "b" : true, "c" : false, "d" : null }""", true)]
    [InlineData("""{"whole":-0,"big":9223372036854775807,"small":-9223372036854775808,"real":-0.0,"exp":1E2,"tiny":1e-400,"frac":2.50}""", true)]
    [InlineData("""{"\u0061":1,"":2}""", true)]
    [InlineData("""{"a":1} trailing text""", true)]
    [InlineData("{}", true)]
    [InlineData("""{"a":1,"a":2}""", false)]
    [InlineData("""{"a":{"b":1}}""", false)]
    [InlineData("""{"a":[1]}""", false)]
    [InlineData("""{"a":18446744073709551616}""", false)]
    [InlineData("""{"a":1e400}""", false)]
    [InlineData("""{"a":"é"}""", false)]
    [InlineData("""{"a":"\ud800"}""", false)]
    [InlineData("""{'a':1}""", false)]
    [InlineData("""{a:1}""", false)]
    [InlineData("""{"a":1,}""", false)]
    [InlineData("""{"a":1 /* note */}""", false)]
    [InlineData("""{"a":01}""", false)]
    [InlineData("""{"a":NaN}""", false)]
    [InlineData("""{"a":1""", false)]
    [InlineData("""[1]""", false)]
    [InlineData("\"a\"", false)]
    [InlineData("", false)]
    public void The_plain_object_is_read_as_the_general_reader_reads_it_and_anything_else_is_left_to_it(string text, bool plain)
    {
        Assert.Equal(plain, FlatObjectReader.TryRead(text, out var members, out var count));
        if (!plain)
            return;
        var general = (JObject)WireJson.Parse(text, maxDepth: 32)!;
        Assert.Equal(general.Properties().Select(p => p.Name), members.Take(count).Select(m => m.Name));
        foreach (var (name, type, value) in members.Take(count))
        {
            var expected = (JValue)general[name]!;
            Assert.Equal(expected.Type, type);
            Assert.Equal(expected.Value, value);
        }
    }
}
