namespace Duskwold.UI.Screens.Buildings.Services;

public interface ITierUpUIModelsService
{
    /// <summary>A new model for the building of that id; null when there is none.</summary>
    ITierUpUIModel? GetBuildingTierUpModel(string buildingId);

    /// <summary>A new model for the castle room of that id; null when there is none.</summary>
    ITierUpUIModel? GetCastleRoomTierUpModel(string roomId);
}
