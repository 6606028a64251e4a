/*
 * Checks the mine's level creator row and the level files its settings asset names, reporting
 * through the ContentCheckContext. Check fetches the asset once and hands it to CheckCreator,
 * which tests the row's ranges, difficulties, rewards and caps, and to CheckFiles, which turns
 * each difficulty and variant into a path and looks for its text. CheckFile takes one text from
 * raw tags through deserialization and grid shape to single cells, and stops at the first stage
 * that fails, because each stage relies on the one before.
 */
using Duskwold.Content.Settings;
using Duskwold.Framework.Json;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Mine.Persistence;
using Duskwold.Modules.Mine.Services;
using Duskwold.Server.Configuration;

namespace Duskwold.Tests.Content.Rules;

/// <summary>
/// The mine's content: the level creator's row "default" (ranges ascending, difficulties with files, every prize with
/// amounts in the first range and a cap in every range) and the level files the settings name (six columns of one
/// length, cells of the mine's own tag, known kinds and prizes, weights of 100 at most).
/// </summary>
public sealed class MineRules : IContentRule
{
    /// <summary>
    /// Table labels used in the reports; under the second one the row id is the path of the level
    /// file.
    /// </summary>
    public const string Table = "levelCreators";
    public const string Levels = "levels";

    public void Check(ContentCheckContext context)
    {
        var asset = MineSettingsAssets.MineLevels();
        var rows = context.Rows(context.Model.levelCreators, Table);
        if (!rows.TryGetValue(LevelCreatorSettings.SETTINGS_ID, out var creator))
            context.Fail(Table, LevelCreatorSettings.SETTINGS_ID, "", "the mine's level creator is missing");
        else
            CheckCreator(context, creator, asset);
        // Runs even when the creator row is missing, since the files depend on the settings asset
        // alone.
        CheckFiles(context, asset);
    }

    private static void CheckCreator(ContentCheckContext context, LevelCreatorGameStaticModel creator, LevelCreatorSettingsAsset asset)
    {
        const string row = LevelCreatorSettings.SETTINGS_ID;
        var ranges = creator.level_ranges;
        // The thresholds must rise strictly: 10, 20, 20 fails on its second pair. A single
        // threshold passes, and an empty list needs the separate count test because it produces no
        // pairs.
        if (ranges.Count == 0 || ranges.Zip(ranges.Skip(1)).Any(p => p.First >= p.Second))
            context.Fail(Table, row, "level_ranges", "the depth thresholds must be there and rise");
        if (creator.difficulties_by_level.Count < ranges.Count || creator.difficulties_by_level.Any(d => d.Count == 0))
            context.Fail(Table, row, "difficulties_by_level", "every range needs the difficulties its new blocks draw from");
        // Flattened and made distinct, so a difficulty shared by several ranges is reported once.
        foreach (var difficulty in creator.difficulties_by_level.SelectMany(d => d).Distinct())
        {
            // A difficulty is an index into variantsByDifficulty: with 3 entries, 0 to 2 are
            // valid. The bounds are tested first so that the array access cannot go out of range.
            if (difficulty < 0 || difficulty >= asset.variantsByDifficulty.Length || asset.variantsByDifficulty[difficulty] < 1)
                context.Fail(Table, row, "difficulties_by_level", "difficulty " + difficulty + " has no level files");
        }

        var types = creator.reward_types;
        // Goes from the mine's prizes to the row, so a missing prize is found; further reward
        // types in the row are not refused here.
        foreach (var prize in MineCellConstants.PrizeIds.Where(p => !types.Contains(p)))
            context.Fail(Table, row, "reward_types", "the prize \"" + prize + "\" has no amounts or cap");
        foreach (var (name, table) in new[] { ("min_reward_by_level", creator.min_reward_by_level), ("max_reward_by_level", creator.max_reward_by_level) })
        {
            // Just the first range is tested, because later ranges can take their amounts from an
            // earlier one. The pattern [0] matches a list whose single element is 0, which is
            // refused even where one prize type would make its length sufficient.
            if (table.Count == 0 || table[0].Count < types.Count || table[0] is [0])
                context.Fail(Table, row, name, "the first range has no earlier range to take amounts from: it needs one per prize");
        }

        for (var range = 0; range < ranges.Count; range++)
        {
            // A range beyond the end of the cap table gets an empty list, which is too short as
            // soon as there is a prize type. Unlike amounts, caps are required in each range, and
            // 0 is a valid cap.
            var caps = range < creator.max_cell_reward_count_by_level.Count ? creator.max_cell_reward_count_by_level[range] : [];
            if (caps.Count < types.Count || caps.Any(cap => cap < 0))
                context.Fail(Table, row, "max_cell_reward_count_by_level", "range " + range + " needs a cap, 0 or more, for every prize");
        }

        if (creator.min_reward_by_level.Count > 0 && creator.max_reward_by_level.Count > 0)
        {
            var model = new LevelCreatorStaticModel(creator);
            // Builds the depth at which each range begins, 0 for the first and the previous
            // threshold for the rest: thresholds 10, 25, 60 give 0, 10, 25. Each depth is then
            // combined with each reward type.
            foreach (var (range, type) in ranges.Select((threshold, i) => i == 0 ? 0 : ranges[i - 1]).SelectMany(level => types.Select(t => (level, t))))
            {
                // A null reward is passed over, and equal minimum and maximum amounts are fine.
                if (model.FindReward(range, type) is { } reward && reward.MinAmount > reward.MaxAmount)
                    context.Fail(Table, row, "min_reward_by_level", type + " from depth " + range + " gives at least more than at most");
            }
        }
    }

    private static void CheckFiles(ContentCheckContext context, LevelCreatorSettingsAsset asset)
    {
        var json = new JsonSystem(new JsonTypeBinder());
        // The mine's types must be on the binder before the first file is deserialized; the one
        // JsonSystem then serves all the files.
        MinePersistenceTypes.Register(json.Binder);
        var named = new HashSet<string>(StringComparer.Ordinal);
        for (var difficulty = 0; difficulty < asset.variantsByDifficulty.Length; difficulty++)
        {
            // Variants count from 0, so a difficulty with 3 variants leads to the paths of
            // variants 0, 1 and 2.
            for (var variant = 0; variant < asset.variantsByDifficulty[difficulty]; variant++)
            {
                var path = LevelService.PathOf(difficulty, variant);
                // The path is recorded before the lookup, so the set holds what the settings
                // reach, present or not; files outside it get a warning, not a failure.
                named.Add(path);
                if (!context.Set.Levels.TryGetValue(path, out var text))
                    context.Fail(Levels, path, "", "the settings name a level file that is not there");
                else
                    CheckFile(context, json, path, text);
            }
        }

        foreach (var extra in context.Set.Levels.Keys.Where(k => !named.Contains(k)))
            context.Warn(Levels, extra, "", "no difficulty of the settings reaches this level file");
    }

    private static void CheckFile(ContentCheckContext context, JsonSystem json, string path, string text)
    {
        MineCellModel?[]?[] grid;
        try
        {
            // The tags are read from the raw JSON before deserialization, so a foreign tag is
            // reported with its column and row. The call sits inside the try because parsing
            // malformed text throws a JsonException too.
            if (RefusedTags(context, path, text))
            {
                return;
            }

            // A file holding the JSON value null becomes an empty grid, which the column count
            // below then rejects.
            grid = json.DeserializeObject<MineCellModel?[]?[]>(text) ?? [];
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            context.Fail(Levels, path, "", "not a grid of cells: " + exception.Message);
            return;
        }

        // The order of the tests matters: Any visits column 0 first and stops there if it is null,
        // so grid[0] is not null when later columns are compared with its length.
        if (grid.Length != LevelCreatorSystem.SIZE_COLUMN || grid.Any(c => c == null || c.Length == 0 || c.Length != grid[0]!.Length))
        {
            context.Fail(Levels, path, "", "a level is " + LevelCreatorSystem.SIZE_COLUMN + " columns of one length, top row first");
            return;
        }

        for (var column = 0; column < grid.Length; column++)
        {
            for (var row = 0; row < grid[column]!.Length; row++)
            {
                var field = "column " + column + " row " + row;
                switch (grid[column]![row])
                {
                    // RefusedTags lets a cell without any "$type" through, and such a cell, like a
                    // null one, ends up here.
                    case null or not OrchelMineCellModel:
                        context.Fail(Levels, path, field, "the cell has no tag, so it can hold no prize");
                        break;
                    case OrchelMineCellModel cell:
                        CheckCell(context, path, field, cell);
                        break;
                }
            }
        }
    }

    /// <summary>Cells whose "$type" is not the mine's own tag: the game refuses them and their column comes up short.</summary>
    private static bool RefusedTags(ContentCheckContext context, string path, string text)
    {
        var refused = false;
        // A root that is not an array is no matter of tags; returning false leaves it to the
        // deserialization in CheckFile.
        if (Newtonsoft.Json.Linq.JToken.Parse(text) is not Newtonsoft.Json.Linq.JArray columns)
        {
            return false;
        }

        for (var column = 0; column < columns.Count; column++)
        {
            // A column that is null or no array counts as having no cells, and its shape is judged
            // later in CheckFile.
            var cells = columns[column] as Newtonsoft.Json.Linq.JArray ?? [];
            for (var row = 0; row < cells.Count; row++)
            {
                // Just a tag that is present and different is refused. The loop carries on after a
                // hit, so one run reports each such cell.
                if (cells[row] is Newtonsoft.Json.Linq.JObject cell && cell["$type"] is { } tag && (string?)tag != MinePersistenceTypes.LevelCellTag)
                {
                    context.Fail(Levels, path, "column " + column + " row " + row, "the cell is not of the tag \"" + MinePersistenceTypes.LevelCellTag + "\"");
                    refused = true;
                }
            }
        }

        return refused;
    }

    private static void CheckCell(ContentCheckContext context, string path, string field, OrchelMineCellModel cell)
    {
        // Deserialization accepts a number that has no enum member, so the value has to be tested
        // here.
        if (!Enum.IsDefined(cell.type))
            context.Fail(Levels, path, field, "the kind " + (int)cell.type + " is no cell kind");
        // A weight of 0 is accepted; an unknown prize id or a negative weight is not.
        foreach (var property in cell.properties.Where(p => !MineCellConstants.PrizeIds.Contains(p.id) || p.value < 0))
            context.Fail(Levels, path, field, "\"" + property.id + "\" at " + property.value + " is no prize of the mine");
        // A total of exactly 100 passes, and so does anything below it.
        if (cell.GetTotalAmount() > 100)
            context.Fail(Levels, path, field, "the weights add up to " + cell.GetTotalAmount() + ", more than 100");
    }
}
