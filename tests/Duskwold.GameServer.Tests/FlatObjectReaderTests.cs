/*
 * Holds the fast reader of flat JSON objects to the results of the general one. TryRead either
 * returns the members or declines, and a declined text need not be invalid: it is simply left to
 * the general reader. For accepted texts the tests compare names, order, types and values; a
 * second theory covers the member limit and repeated names.
 */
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
        Assert.Equal(plain, FlatObjectReader.TryRead(text, CallParameters.MaxMembers, out var members, out var count));
        if (!plain)
            return;
        var general = (JObject)WireJson.Parse(text, maxDepth: 32)!;
        // Only the first count entries of the result belong to the object, so the tests never read
        // past them. The order of the members must match too.
        Assert.Equal(general.Properties().Select(p => p.Name), members.Take(count).Select(m => m.Name));
        foreach (var (name, type, value) in members.Take(count))
        {
            var expected = (JValue)general[name]!;
            // The token type is compared as well as the value, so a number must be classed as
            // integer or float just as the general reader classes it.
            Assert.Equal(expected.Type, type);
            Assert.Equal(expected.Value, value);
        }
    }
    /// <summary>An object of <paramref name="members"/> members named m0, m1…, the last named <paramref name="lastName"/>.</summary>
    private static string Members(int members, string lastName) =>
        "{" + string.Join(",", Enumerable.Range(0, members - 1).Select(i => $"\"m{i}\":{i}").Append($"\"{lastName}\":0")) + "}";

    /// <summary>
    /// With 100 members the names before the last run from m0 to m98. So m98 repeats its direct
    /// neighbour and m0 the farthest name, while m99 is new and accepted. The limit passed is 128,
    /// so 129 members are declined even without a repetition.
    /// </summary>
    [Theory]
    [InlineData(15, "last", true)]
    [InlineData(16, "last", true)]
    [InlineData(17, "m0", false)]
    [InlineData(100, "m14", false)]
    [InlineData(100, "m15", false)]
    [InlineData(100, "m98", false)]
    [InlineData(100, "m99", true)]
    [InlineData(128, "m0", false)]
    [InlineData(128, "last", true)]
    [InlineData(129, "last", false)]
    public void Many_members_are_read_up_to_the_limit_and_a_repeated_name_is_found_however_far_back(int members, string lastName, bool plain)
    {
        Assert.Equal(plain, FlatObjectReader.TryRead(Members(members, lastName), 128, out var read, out var count));
        if (plain)
            Assert.Equal(Enumerable.Range(0, members - 1).Select(i => $"m{i}").Append(lastName), read.Take(count).Select(m => m.Name));
    }
}
