using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Content.Settings;

/// <summary>
/// The mine's designer values: its cells, prizes and tools, the chests a cell can hold and its level files. Every
/// sprite is a name the procedural sprite catalogue draws; each call makes a fresh instance, so no two games share
/// one.
/// </summary>
public static class MineSettingsAssets
{
    /// <summary>The prizes a dig cell can hold.</summary>
    public static readonly IReadOnlyList<string> MinePrizes =
        ["purple_scale", "jewel", "resource", "gems", "monster_eye", "astral_essence", "pickaxe", "drill", "tnt", "key", "chest"];

    public static readonly IReadOnlyList<string> MineCellTypes = ["DIRT", "STONE", "INDESTRUCTIBLE", "EXPLOSIVE_BOX"];

    public static readonly IReadOnlyList<string> MineTools = ["pickaxe", "drill", "tnt"];

    /// <summary>The chests a mine cell can hold once the chest path has named them, by their currency ("common_chest").</summary>
    public static readonly IReadOnlyList<string> MineChests =
    [
        ChestsConstants.COMMON_CHEST_ID, ChestsConstants.RARE_CHEST_ID, ChestsConstants.EPIC_CHEST_ID, ChestsConstants.LEGENDARY_CHEST_ID,
        ChestsConstants.HEROES_COMMON_CHEST_ID, ChestsConstants.HEROES_RARE_CHEST_ID, ChestsConstants.HEROES_EPIC_CHEST_ID,
    ];

    /// <summary>The level files under content/levels/MineLevels: three of difficulty 0, two each of 1 and 2.</summary>
    public static LevelCreatorSettingsAsset MineLevels() => new() { levelsPath = "MineLevels", difficulties = 3, variantsByDifficulty = [3, 2, 2] };

    /// <summary>
    /// The dig board's cells, prizes and tool icons. A prize shows its currency's own icon: the jewel as the player's
    /// jewel, a chest as its chest; the random resource is a sack. The tool actions are drawn by the mine screen
    /// itself, so that list stays empty.
    /// </summary>
    public static DuskwoldMineSettings Mine() => new()
    {
        cellTypeSettings = MineCellTypes.Select(id => new MineCellTypeSettings(id,
            [.. Enumerable.Range(1, 2).Select(n => "icon_mine_cell_" + id.ToLowerInvariant() + "_0" + n)], id != "EXPLOSIVE_BOX")).ToList(),
        cellItemSettings = [.. MineItems()],
        toolIconsSettings = MineTools.Select(id => new MineToolIconsSettings(id, "icon_currency_" + id)).ToList(),
        UnlimitedTools = false,
    };

    private static IEnumerable<MineCellItemSettings> MineItems()
    {
        foreach (var id in MinePrizes.Where(id => id is not ("jewel" or "resource" or "chest")))
        {
            yield return new MineCellItemSettings(id, "icon_currency_" + id);
        }

        foreach (var jewel in new[] { CurrencyConstants.CURRENCY_RUBY, CurrencyConstants.CURRENCY_EMERALD, CurrencyConstants.CURRENCY_SAPPHIRE })
        {
            yield return new MineCellItemSettings(jewel, "icon_currency_" + jewel);
        }

        foreach (var chest in MineChests)
        {
            yield return new MineCellItemSettings(chest + "_chest", "icon_chest_" + chest);
        }

        yield return new MineCellItemSettings("resource", "icon_mine_item_resource");
    }
}
