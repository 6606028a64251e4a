namespace Duskwold.Content.Buildings;

/// <summary>How a kind of building stands: its body's width and wall height at tier 0 (each tier adds to both), its
/// roof, where its door sits and its prop. Kinds the content does not know yet look like a house.</summary>
public sealed record BuildingLook(float Width, float WallHeight, RoofShape Roof, float DoorOffset, BuildingProp Prop)
{
    private static readonly Dictionary<string, BuildingLook> Looks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["house"] = new(44, 22, RoofShape.Gable, -6, BuildingProp.Garden),
        ["sawmill"] = new(60, 20, RoofShape.Shed, -10, BuildingProp.Logs),
        ["farm"] = new(44, 28, RoofShape.Barn, 0, BuildingProp.Field),
        ["quarry"] = new(40, 16, RoofShape.Shed, 0, BuildingProp.Blocks),
        ["carpentry"] = new(56, 22, RoofShape.Gable, -8, BuildingProp.Planks),
        ["blacksmith"] = new(48, 20, RoofShape.Shed, -6, BuildingProp.Anvil),
        ["barracks"] = new(52, 30, RoofShape.Tower, 0, BuildingProp.Dummy),
        ["brickworks"] = new(46, 18, RoofShape.Dome, 0, BuildingProp.Bricks),
        ["claypit"] = new(36, 14, RoofShape.Shed, 0, BuildingProp.Bricks),
        ["excavation"] = new(36, 14, RoofShape.Gable, 0, BuildingProp.Cart),
        ["ironmine"] = new(40, 16, RoofShape.Gable, 0, BuildingProp.Cart),
        ["fishery"] = new(44, 18, RoofShape.Gable, -6, BuildingProp.Nets),
        ["gacha"] = new(44, 24, RoofShape.Dome, 0, BuildingProp.Crystal),
        ["townsquare"] = new(0, 30, RoofShape.None, 0, BuildingProp.Statue),
        ["monument"] = new(0, 40, RoofShape.None, 0, BuildingProp.Statue),
    };

    public static BuildingLook House => Looks["house"];

    /// <summary>The kinds with a look of their own.</summary>
    public static IEnumerable<string> Kinds => Looks.Keys;

    public static BuildingLook Of(string kind) => Looks.TryGetValue(kind, out var look) ? look : House;
}
