namespace Duskwold.Content.Buildings;

/// <summary>How a kind of building stands: its body's width and wall height at tier 0 (each tier adds to both), its
/// roof, where its door sits and the feature that tells its kind (docs/art.md: the kind reads by its silhouette and
/// one prop). Kinds without a roof are the open places: their feature is the whole of them. Kinds the content does not
/// know yet look like a house.</summary>
public sealed record BuildingLook(float Width, float WallHeight, RoofShape Roof, float DoorOffset, BuildingProp Prop)
{
    private static readonly Dictionary<string, BuildingLook> Looks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["house"] = new(59, 29, RoofShape.Gable, -6, BuildingProp.Garden),
        ["sawmill"] = new(70, 26, RoofShape.Shed, 8, BuildingProp.Logs),
        ["farm"] = new(59, 36, RoofShape.Barn, 0, BuildingProp.Field),
        ["quarry"] = new(44, 21, RoofShape.Shed, 0, BuildingProp.Blocks),
        ["carpentry"] = new(66, 29, RoofShape.Gable, -8, BuildingProp.Planks),
        ["blacksmith"] = new(56, 26, RoofShape.Shed, -6, BuildingProp.Anvil),
        ["barracks"] = new(70, 39, RoofShape.Tower, 0, BuildingProp.Dummy),
        ["brickworks"] = new(56, 23, RoofShape.Dome, 0, BuildingProp.Bricks),
        ["claypit"] = new(36, 18, RoofShape.Shed, 0, BuildingProp.ClayPit),
        ["excavation"] = new(52, 28, RoofShape.None, 0, BuildingProp.MineEntrance),
        ["ironmine"] = new(40, 21, RoofShape.Gable, 0, BuildingProp.Headframe),
        ["fishery"] = new(50, 23, RoofShape.Gable, -6, BuildingProp.Nets),
        ["gacha"] = new(59, 31, RoofShape.Dome, 0, BuildingProp.Crystal),
        ["townsquare"] = new(0, 30, RoofShape.None, 0, BuildingProp.Fountain),
        ["monument"] = new(0, 52, RoofShape.None, 0, BuildingProp.Statue),
    };

    /// <summary>Other names of a kind: the event's chest building is named for its monster.</summary>
    private static readonly Dictionary<string, string> Aliases = new(StringComparer.OrdinalIgnoreCase) { ["monster"] = "gacha" };

    public static BuildingLook House => Looks["house"];

    /// <summary>The kinds with a look of their own.</summary>
    public static IEnumerable<string> Kinds => Looks.Keys;

    /// <summary>The look of a kind; a name that is not a kind itself is searched for one (the views ask every frame
    /// with the kind itself, which is found without the search).</summary>
    public static BuildingLook Of(string kind) =>
        Looks.TryGetValue(kind, out var look) || (KindOf(kind) is { } found && Looks.TryGetValue(found, out look)) ? look : House;

    /// <summary>The kind a name (a kind, or a building's key that holds one, "c01_farm_02") shows, or null for none.</summary>
    public static string? KindOf(string name) =>
        Kinds.Concat(Aliases.Keys).Where(k => name.Contains(k, StringComparison.OrdinalIgnoreCase)).OrderByDescending(k => k.Length)
            .Select(k => Aliases.GetValueOrDefault(k, k)).FirstOrDefault();
}
