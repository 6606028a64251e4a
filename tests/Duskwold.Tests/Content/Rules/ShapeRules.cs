/*
 * Verifies the form of the content before its meaning: expected tables are present, no row was
 * refused by the reader, and the two requirement tables share no id.
 */
using Duskwold.Server.Model;

namespace Duskwold.Tests.Content.Rules;

/// <summary>Every table is shipped (empty is allowed), and every row reads into its typed row.</summary>
public sealed class ShapeRules : IContentRule
{
    private static readonly string[] FrameworkTables =
    [
        "crcList", "inApps", "inGames", "resources", "characters", "leveling", "items", "buildings", "inventories", "config",
        "spins", "bundles", "arenas", "questGroups", "quests", "chestsOld",
    ];

    public void Check(ContentCheckContext context)
    {
        // Only null counts as not shipped, so a table without rows passes.
        foreach (var table in FrameworkTables.Concat(DuskwoldGameStaticModel.GameTableKeys))
        {
            if (context.Set.Tables[table] == null)
                context.Fail(table, "", "", "the table is not shipped");
        }
        foreach (var line in context.Set.RefusedRows)
            context.Fail("", "", "", "the reader refused a row: " + line);

        // An id present in both tables is reported once, under the castle room table. If either
        // table is missing, the intersection is empty.
        var requirementIds = context.Model.requirements?.Keys ?? Enumerable.Empty<string>();
        foreach (var id in requirementIds.Intersect(context.Model.castleRoomRequirements?.Keys ?? Enumerable.Empty<string>()))
            context.Fail("castleRoomRequirements", id, "id", "the id is also a row of \"requirements\"");
    }
}
