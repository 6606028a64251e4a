namespace Duskwold.UI.Screens.Buildings.Services;

public interface ITierUpUIModelsService
{
    /// <summary>A new model for the building of that id; null when there is none.</summary>
    ITierUpUIModel? GetBuildingTierUpModel(string buildingId);

    /// <summary>A new model for the castle room of that id; null when there is none.</summary>
    ITierUpUIModel? GetCastleRoomTierUpModel(string roomId);

    /// <summary>A new rank entry model: of the castle room of that id in the castle-room context, else of the building; null when there is none.</summary>
    IRankSelectUIModel? GetRankSelectUIModel(string id, eTierUpContext context);
}
