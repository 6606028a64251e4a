namespace Duskwold.Content.Buildings;

/// <summary>How a kind of building stands: its body's width and wall height at tier 0 (each tier adds to both), its
/// roof, where its door sits and its prop. Kinds the content does not know yet look like a house.</summary>
public sealed record BuildingLook(float Width, float WallHeight, RoofShape Roof, float DoorOffset, BuildingProp Prop)
{
    private static readonly Dictionary<string, BuildingLook> Looks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["house"] = new(59, 29, RoofShape.Gable, -6, BuildingProp.Garden),
        ["sawmill"] = new(81, 26, RoofShape.Shed, -10, BuildingProp.Logs),
        ["farm"] = new(59, 36, RoofShape.Barn, 0, BuildingProp.Field),
        ["quarry"] = new(54, 21, RoofShape.Shed, 0, BuildingProp.Blocks),
        ["carpentry"] = new(76, 29, RoofShape.Gable, -8, BuildingProp.Planks),
        ["blacksmith"] = new(65, 26, RoofShape.Shed, -6, BuildingProp.Anvil),
        ["barracks"] = new(70, 39, RoofShape.Tower, 0, BuildingProp.Dummy),
        ["brickworks"] = new(62, 23, RoofShape.Dome, 0, BuildingProp.Bricks),
        ["claypit"] = new(49, 18, RoofShape.Shed, 0, BuildingProp.Bricks),
        ["excavation"] = new(49, 18, RoofShape.Gable, 0, BuildingProp.Cart),
        ["ironmine"] = new(54, 21, RoofShape.Gable, 0, BuildingProp.Cart),
        ["fishery"] = new(59, 23, RoofShape.Gable, -6, BuildingProp.Nets),
        ["gacha"] = new(59, 31, RoofShape.Dome, 0, BuildingProp.Crystal),
        ["townsquare"] = new(0, 39, RoofShape.None, 0, BuildingProp.Statue),
        ["monument"] = new(0, 52, RoofShape.None, 0, BuildingProp.Statue),
    };

    public static BuildingLook House => Looks["house"];

    /// <summary>The kinds with a look of their own.</summary>
    public static IEnumerable<string> Kinds => Looks.Keys;

    public static BuildingLook Of(string kind) => Looks.TryGetValue(kind, out var look) ? look : House;
}
