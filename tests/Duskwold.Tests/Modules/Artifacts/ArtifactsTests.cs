using Duskwold.Framework;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.Artifacts.Services;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Modules.Artifacts;

public sealed class ArtifactsTests
{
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
    public void Artifacts_start_locked_unlock_by_id_and_come_back_only_as_saved()
    {
        var lines = new List<string>();
        using var listening = FrameworkLog.Listen((_, line) => lines.Add(line));
        var system = System();
        Assert.Equal(["CROWN", "ORB"], system.Artifacts.Select(a => a.StaticModel.Id));
        Assert.False(system.IsUnlocked("CROWN"));
        system.UnlockArtifact("CROWN");
        system.UnlockArtifact("SCEPTRE");
        Assert.True(system.IsUnlocked("CROWN"));
        Assert.Contains(lines, line => line.Contains("#ARTIFACTS# Cannot find artifact with id SCEPTRE"));

        var saved = system.Save();
        var next = System();
        next.Load(saved);
        Assert.True(next.IsUnlocked("CROWN"));
        Assert.False(next.IsUnlocked("ORB"));
        next.Load(new ArtifactsPersistentModel { models = [new() { id = "GONE", isUnlocked = true }] });
        Assert.True(next.IsUnlocked("CROWN"));
    }
}
