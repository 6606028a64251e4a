/*
 * Loads the configuration with one shipped dig level damaged, runs the content rules over it and
 * expects errors that point at that file alone. Each theory row pairs the name of a damage, which
 * Break switches on, with a piece of the message the levels rule must give.
 */
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Content;

/// <summary>Each rule of the dig level files refuses a broken copy of one shipped file, naming it.</summary>
public sealed class MineLevelFilesCheckTests
{
    private const string File = "MineLevels/1/1_0";

    public static TheoryData<string, string> Breaks => new()
    {
        { "a column left out", "a level is 6 columns" },
        { "a foreign type tag", "\"MineCell\"" },
        { "an unknown prize", "no prize of the mine" },
        { "weights over 100", "more than 100" },
        { "the file gone", "not there" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_broken_level_file_fails_the_check_naming_the_file(string broken, string message)
    {
        var findings = ContentCheck.Run(ContentSet.Load(changeLevels: levels => Break(levels, broken))).Where(f => !f.IsWarning).ToList();

        Assert.NotEmpty(findings);
        // This covers every error found, so the rest of the shipped content must be free of errors
        // and a break may not set off a rule of another table.
        Assert.All(findings, f => Assert.Equal((Rules.MineRules.Levels, File), (f.Table, f.Row)));
        Assert.Contains(findings, f => f.Message.Contains(message, StringComparison.Ordinal));
    }

    private static void Break(Dictionary<string, string> levels, string broken)
    {
        var grid = JArray.Parse(levels[File]);
        var cell = (JObject)grid[0]![0]!;
        switch (broken)
        {
            case "a column left out":
                // The outer array holds the columns, so dropping index 5 leaves five of the six.
                grid.RemoveAt(5);
                break;
            case "a foreign type tag":
                cell["$type"] = "System.IO.FileInfo, System.IO.FileSystem";
                break;
            case "an unknown prize":
                cell["properties"] = new JArray(new JObject { ["id"] = "diamonds", ["value"] = 10 });
                break;
            case "weights over 100":
                // Each weight alone stays within 100; only their sum, 120, breaks the rule.
                cell["properties"] = new JArray(new JObject { ["id"] = "gems", ["value"] = 60 }, new JObject { ["id"] = "jewel", ["value"] = 60 });
                break;
            case "the file gone":
                levels.Remove(File);
                // Returning here skips the write-back below, which would put the file back under
                // its key.
                return;
        }

        levels[File] = grid.ToString();
    }
}
