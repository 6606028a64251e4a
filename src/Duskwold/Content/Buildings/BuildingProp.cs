namespace Duskwold.Content.Buildings;

/// <summary>What tells a building's kind: a prop beside it, a part of it (a saw on the wall, a forge's stack, a
/// headframe, a pier) or, for the open places, the whole of it.</summary>
public enum BuildingProp
{
    Garden,
    Logs,
    Field,
    Blocks,
    Planks,
    Anvil,
    Nets,
    Headframe,
    Bricks,
    ClayPit,
    Dummy,
    Crystal,
    MineEntrance,
    Fountain,
    Statue,
}
