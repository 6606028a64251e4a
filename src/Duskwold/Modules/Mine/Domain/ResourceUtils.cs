namespace Duskwold.Modules.Mine.Domain;

public static class ResourceUtils
{
    /// <summary>A tool id in any case ("PICKAXE", "pickaxe") as its tool; a text that names no tool is the pickaxe.</summary>
    public static eToolType ToToolType(string? text) =>
        Is(text, nameof(eToolType.DRILL)) ? eToolType.DRILL
        : Is(text, nameof(eToolType.TNT)) ? eToolType.TNT
        : Is(text, nameof(eToolType.EXPLOSIVE_BOX)) ? eToolType.EXPLOSIVE_BOX
        : eToolType.PICKAXE;

    /// <summary>The currency id of a tool that is spent: "pickaxe", "drill", "tnt"; null for the explosive box.</summary>
    public static string? ToCurrency(eToolType type) => type switch
    {
        eToolType.PICKAXE => MineCellConstants.PICKAXE,
        eToolType.DRILL => MineCellConstants.DRILL,
        eToolType.TNT => MineCellConstants.TNT,
        _ => null,
    };

    /// <summary>The tool a currency id names ("pickaxe", "drill", "tnt", exactly); null for any other currency.</summary>
    public static eToolType? ToolOf(string currency) => currency switch
    {
        MineCellConstants.PICKAXE => eToolType.PICKAXE,
        MineCellConstants.DRILL => eToolType.DRILL,
        MineCellConstants.TNT => eToolType.TNT,
        _ => null,
    };

    private static bool Is(string? text, string name) => string.Equals(text, name, StringComparison.OrdinalIgnoreCase);
}
