/*
 * Tests how artifacts are unlocked, saved and restored, and when Save reuses its last record.
 * System() builds an initialized ArtifactsSystem over a two-artifact table, so each system starts
 * with separate state. The first test moves state to a second system through Save and Load; the
 * second takes a baseline record, applies one step chosen by a text command, and checks the next
 * save against it.
 */
using Duskwold.Framework;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.Artifacts.Services;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Modules.Artifacts;

public sealed class ArtifactsTests
{
    /// <summary>
    /// The entries differ in kind, CROWN with a bonus and ORB with a combat skill. Initialize runs
    /// here, so callers get a system that is ready to use.
    /// </summary>
    private static ArtifactsSystem System()
    {
        var table = new DuskwoldGameStaticModel
        {
            artifacts = new()
            {
                ["CROWN"] = new ArtifactGameStaticModel { id = "CROWN", bonus_id = "CROWN" },
                ["ORB"] = new ArtifactGameStaticModel { id = "ORB", combat_skill_id = "ORB_BLAST" },
            },
        };
        var system = new ArtifactsSystem(table);
        system.Initialize();
        return system;
    }

    [Fact]
    public void Artifacts_start_locked_unlock_by_id_and_come_back_only_as_saved_the_first_entry_of_an_id_counting()
    {
        var lines = new List<string>();
        // Collects log lines until the test ends; disposing the listener stops it.
        using var listening = FrameworkLog.Listen((_, line) => lines.Add(line));
        var system = System();
        Assert.Equal(["CROWN", "ORB"], system.Artifacts.Select(a => a.StaticModel.Id));
        Assert.False(system.IsUnlocked("CROWN"));
        system.UnlockArtifact("CROWN");
        // An id missing from the table throws nothing; the only trace is the log line checked
        // below.
        system.UnlockArtifact("SCEPTRE");
        Assert.True(system.IsUnlocked("CROWN"));
        Assert.Contains(lines, line => line.Contains("#ARTIFACTS# Cannot find artifact with id SCEPTRE"));

        var saved = system.Save();
        var next = System();
        next.Load(saved);
        Assert.True(next.IsUnlocked("CROWN"));
        Assert.False(next.IsUnlocked("ORB"));
        // GONE is not in the table, so it is ignored and does not appear in the next save. CROWN
        // is not mentioned by this record and keeps its unlocked state.
        next.Load(new ArtifactsPersistentModel { models = [new() { id = "GONE", isUnlocked = true }] });
        Assert.True(next.IsUnlocked("CROWN"));
        Assert.Equal(["CROWN", "ORB"], next.Save().models.Select(m => m.id));
        // ORB appears twice with opposite flags. The first, true, wins; had the last one counted,
        // ORB would be locked.
        next.Load(new ArtifactsPersistentModel { models = [new() { id = "ORB", isUnlocked = true }, new() { id = "ORB", isUnlocked = false }] });
        Assert.True(next.IsUnlocked("ORB"));
    }

    /// <summary>Each save holds every artifact's flag as it stands, however it was set, and hands in the last record
    /// while none moved; a record handed in never changes afterwards.</summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("unlock CROWN", true)]
    [InlineData("unlock SCEPTRE", false)]
    [InlineData("set ORB", true)]
    [InlineData("set-back CROWN", true)]
    [InlineData("load", true)]
    [InlineData("load-same", false)]
    [InlineData("initialize", false)]
    [InlineData("dispose", true)]
    public void Each_save_holds_the_flags_as_they_stand_and_the_last_record_while_none_moved(string step, bool changes)
    {
        var system = System();
        system.UnlockArtifact("CROWN");
        var first = system.Save();
        // A JSON copy of the baseline, taken now so that a later change to the record object
        // itself can be detected.
        var text = Newtonsoft.Json.JsonConvert.SerializeObject(first);
        Assert.Same(first, system.Save());

        var words = step.Split(' ');
        switch (words[0])
        {
            // Locks CROWN and retakes the baseline first, since it was already unlocked above.
            // Unlocking CROWN is then a real change, while unlocking the unknown SCEPTRE moves
            // nothing.
            case "unlock": ((ArtifactController)system.Find("CROWN")!).IsUnlocked = false; first = system.Save(); text = Newtonsoft.Json.JsonConvert.SerializeObject(first); system.UnlockArtifact(words[1]); break;
            // Sets the flag on the controller directly, without UnlockArtifact; Save has to notice
            // this route too.
            case "set": ((ArtifactController)system.Find(words[1])!).IsUnlocked = true; break;
            case "set-back": ((ArtifactController)system.Find(words[1])!).IsUnlocked = false; break;
            case "load": system.Load(new ArtifactsPersistentModel { models = [new ArtifactPersistentModel { id = "ORB", isUnlocked = true }] }); break;
            // A separate object with equal values: loading it moves no flag, so the last record is
            // still expected.
            case "load-same": system.Load(Newtonsoft.Json.JsonConvert.DeserializeObject<ArtifactsPersistentModel>(text)); break;
            // Unlocking CROWN again brings the flags back to those of the baseline, so the last
            // record is expected despite the Initialize in between.
            case "initialize": system.Initialize(); system.UnlockArtifact("CROWN"); break;
            case "dispose": system.Dispose(); break;
        }

        KeptRecords.AssertNextSave(first, text, system.Save, record => Newtonsoft.Json.JsonConvert.SerializeObject(record), changes);
    }
}
