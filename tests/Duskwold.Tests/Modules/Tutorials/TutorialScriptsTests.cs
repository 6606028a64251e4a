/*
 * Holds the built-in tutorial catalogue against what its rows point at. One test binds the
 * tutorials installer into a container and looks up each row's script and condition class; the
 * other reads the scripts line by line and looks up their text keys in one language's sheet. Both
 * walk the same rows, loaded once for the class.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Tutorials.Installer;
using Duskwold.Modules.Tutorials.Services;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.TestSupport;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Modules.Tutorials;

/// <summary>
/// The built-in tutorial list against its scripts and lines: a row whose script or condition class is missing never
/// starts, and a line or a speaker's name missing from a language shows its key to the player.
/// </summary>
public class TutorialScriptsTests
{
    private static readonly IReadOnlyList<TutorialCatalogue.Row> Rows = TutorialCatalogue.Load();

    [Fact]
    public void Every_tutorial_has_its_script_and_a_bound_condition_class_and_one_row()
    {
        var container = new DiContainer(log: new Log());
        new DuskwoldTutorialsInstaller().InstallBindings(container);
        Assert.NotEmpty(Rows);
        Assert.All(Rows, row =>
        {
            Assert.True(TxtScripts.Load(row.script) is not null, row.id + ": no script " + row.script);
            Assert.True(container.HasBinding<TutorialConditions>(row.conditions), row.id + ": no condition class " + row.conditions);
            // An id that IdOf would change fails here, so catalogue ids must already be in the
            // form it returns.
            Assert.Equal(TxtTutorialController.IdOf(row.id), row.id);
        });
        // An id may appear under two paths, but only once under each.
        Assert.Equal(Rows.Count, Rows.Select(r => (r.path, r.id)).Distinct().Count());
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("ES")]
    public void Every_line_and_speaker_of_every_script_has_its_text(string language)
    {
        var sheet = (JObject)JObject.Parse(File.ReadAllText(Path.Combine(GameTexts.Folder(), DialogMessage.Sheet + ".json")))[language]!;
        var missing = new List<string>();
        foreach (var row in Rows)
        {
            foreach (var words in TxtScripts.Load(row.script)!.Split('\n').Select(l => l.Trim().Split(' ')))
            {
                // SAY takes its key as written, while CHARACTER bob looks up BOB_NAME. The
                // narrator needs no name, and other commands give null and are passed over.
                var key = words[0].ToUpperInvariant() switch
                {
                    "SAY" when words.Length > 1 => words[1],
                    "CHARACTER" when words.Length > 1 && words[1] != DialogMessage.NarratorId => words[1].ToUpperInvariant() + "_NAME",
                    _ => null,
                };
                // Gathered rather than asserted one by one, so a single failure lists all the
                // missing keys.
                if (key is not null && sheet[key] is null) missing.Add(row.script + ": " + key);
            }
        }
        Assert.Empty(missing);
    }
}
