namespace Duskwold.Content.Buildings;

/// <summary>The one prop beside a building that tells its kind.</summary>
public enum BuildingProp
{
    Garden,
    Logs,
    Field,
    Blocks,
    Planks,
    Anvil,
    Nets,
    Cart,
    Bricks,
    Dummy,
    Crystal,
    Statue,
}
