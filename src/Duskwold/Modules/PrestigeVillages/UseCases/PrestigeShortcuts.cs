/*
 * Gathers the current village's progress into one log entry: completion and availability are asked
 * of the prestige system by city id, the chapter's quest counts come from the village itself.
 */
using System.Text;
using Duskwold.Engine;
using Duskwold.Modules.PrestigeVillages.Services;

namespace Duskwold.Modules.PrestigeVillages.UseCases;

/// <summary>A developer's look at the current village: where its chapter stands, written to the log.</summary>
public sealed class PrestigeShortcuts(PrestigeSystem prestige, Log log)
{
    public void ShowPrestigeState()
    {
        // Without a current village nothing is logged, not even the heading.
        if (prestige.CurrentVillage is not { } village) return;
        var id = village.StaticModel.CityId;
        var text = new StringBuilder("#PRESTIGE#--- VILLAGE INFO ---")
            .Append("\n\tvillage id: ").Append(id)
            .Append("\n\tisCompleted: ").Append(prestige.IsCompleted(id))
            .Append("\n\tisNextAvailable: ").Append(prestige.IsNextAvailable(id))
            .Append("\n\tchapterCompletedQuests: ").Append(village.ChapterCompletedQuests)
            .Append("\n\tchapterTotalQuests: ").Append(village.ChapterTargetQuests)
            .Append("\n\tisChapterCompleted: ").Append(village.IsChapterCompleted);
        // Logged as a single message, so other log output cannot split the lines.
        log.Info(text.ToString());
    }
}
