namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>
/// The read side of the castle screens: texts and models of the rooms, read from the live castle. A missing room
/// gives plain defaults ("???", null).
/// </summary>
public interface ICastleUIModelsService
{
    string GetRoomNameLocalized(string roomId);

    /// <summary>A new model of the room's panel; null for a missing room.</summary>
    ICastleRoomMenuUIModel? GetCastleRoomMenuUIModel(string roomId);
}
