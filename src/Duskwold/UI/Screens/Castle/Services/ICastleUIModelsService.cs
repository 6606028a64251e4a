using System.Numerics;

namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>
/// The read side of the castle screens: texts and models of the rooms, read from the live castle. A missing room
/// gives plain defaults ("???", null, false).
/// </summary>
public interface ICastleUIModelsService
{
    /// <summary>The castle's rooms, in their order.</summary>
    IReadOnlyList<string> RoomIds { get; }

    string GetRoomNameLocalized(string roomId);

    /// <summary>A new model of the room's panel; null for a missing room.</summary>
    ICastleRoomMenuUIModel? GetCastleRoomMenuUIModel(string roomId);

    /// <summary>What the plate over the room reads: its name with its tier, "build", or its running step's progress.</summary>
    string GetRoomPlateFormatted(string roomId);

    /// <summary>
    /// The room's state as its plate shows it: its tier step under way; else, when the step can be taken now (its
    /// price included), ready to build or a tier available; else not built, an improvement that can be bought, or built.
    /// </summary>
    eCastleRoomWorldIndicatorState GetRoomIndicatorState(string roomId);

    /// <summary>Where the room's plate floats in the world (above its middle, under its ceiling); false while the room shows no view.</summary>
    bool TryGetRoomPlatePosition(string roomId, out Vector3 position);

    /// <summary>
    /// The room's first advisor's rungs, lit up to the one the hero would reach seated there at the room's tier (no
    /// hero: an attribute of 0); none for a room without advisor.
    /// </summary>
    IReadOnlyList<CastleAdvisorLevelUIModel> GetHeroBonusUIModelsForRoomAndHero(string roomId, string? heroId);

    /// <summary>What the room's first advisor raises; "???" for a room without advisor.</summary>
    string GetAdvisorDescription(string roomId);
}
