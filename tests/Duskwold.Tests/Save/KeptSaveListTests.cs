using Duskwold.Server.Save;

namespace Duskwold.Tests.Save;

public sealed class KeptSaveListTests
{
    /// <summary>Rounds of entries, each a letter standing for one entry object (a letter seen before is that same
    /// object): the list is handed out again exactly while a round adds the last round's entries one for one, and a
    /// new list holds the round's entries in order, sharing the unchanged ones.</summary>
    [Theory]
    [InlineData("abc|abc", "new|same")]
    [InlineData("|", "new|same")]
    [InlineData("abc|abd|abd", "new|new|same")]
    [InlineData("abc|ab|ab", "new|new|same")]
    [InlineData("ab|abc|abc", "new|new|same")]
    [InlineData("abc|bca", "new|new")]
    [InlineData("abc||abc", "new|new|new")]
    [InlineData("abc|xbc|abc", "new|new|new")]
    public void The_last_list_is_handed_out_again_while_every_entry_is_the_one_it_held(string rounds, string expected)
    {
        var entries = new Dictionary<char, object>();
        var kept = new KeptSaveList<object>();
        List<object>? last = null;
        var seen = new List<string>();
        foreach (var round in rounds.Split('|'))
        {
            foreach (var letter in round)
            {
                var entry = entries.TryGetValue(letter, out var known) ? known : entries[letter] = new object();
                // what a module hands in while an entry stands still: the one at this place in the last list
                kept.Add(kept.Next is { } next && ReferenceEquals(next, entry) ? next : entry);
            }
            var list = kept.Take(out var same);
            Assert.Equal(round.Select(letter => entries[letter]), list);
            Assert.Equal(same, ReferenceEquals(last, list));
            if (last is not null && !same)
                Assert.NotSame(last, list);
            seen.Add(same ? "same" : "new");
            last = list;
        }
        Assert.Equal(expected, string.Join("|", seen));
    }
}
