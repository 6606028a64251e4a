namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>A door room: what opening it costs.</summary>
public interface IDungeonRoomDoorModel : IDungeonRoomModel
{
    IReadOnlyList<IDungeonCostItemModel> Costs { get; }
}
