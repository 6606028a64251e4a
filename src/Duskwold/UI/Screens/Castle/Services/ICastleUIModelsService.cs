using Duskwold.UI.Framework.Game.Ports;
using System.Numerics;
using Duskwold.UI.Screens.Heroes.Domain;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>
/// The read side of the castle screens: texts and models of the rooms and their research, read from the live castle.
/// A missing room or research gives plain defaults ("???", empty, 0, false).
/// </summary>
public interface ICastleUIModelsService : ICastleResearchRequirements, ICastleAdvisorRungs
{
    /// <summary>The castle's rooms, in their order.</summary>
    IReadOnlyList<string> RoomIds { get; }

    string GetRoomNameLocalized(string roomId);

    string GetRoomDescriptionLocalized(string roomId);

    /// <summary>The room's picture: "icon_castle_" and its id in lower case.</summary>
    string GetCastleRoomIcon(string roomId);

    /// <summary>What the room's next tier still waits for, one line a requirement, each naming the room or research and
    /// the tier or level it needs; empty when nothing is pending.</summary>
    string GetRoomMissingRequirementsFormatted(string roomId);

    /// <summary>A new model of the room's panel; null for a missing room.</summary>
    ICastleRoomMenuUIModel? GetCastleRoomMenuUIModel(string roomId);

    /// <summary>A new model of each research of the room, in their configured order.</summary>
    IReadOnlyList<Buildings.Services.IImprovementUIModel> GetRoomImprovements(string roomId);

    /// <summary>A new model of the indicator over the room; null for a missing room.</summary>
    ICastleRoomWorldIndicatorUIModel? GetCastleRoomWorldIndicatorUIModel(string roomId);

    /// <summary>Some research of the room can be bought now: not maxed, opened by the room's tier, and affordable.</summary>
    bool CanLevelUpAnyImprovement(string roomId);

    /// <summary>
    /// What the room panel's currencies bar shows: the gems first, then, for a chosen research, the currencies of its
    /// next level (while that level is open to it) and the currency it raises, each with its change. None for a
    /// missing room.
    /// </summary>
    IReadOnlyList<RelevantCurrencyData> GetRelevantCurrencies(string roomId, string? improvementId);

    /// <summary>What the research gives: its bonus now and at the next level, and its target in words or as an icon.</summary>
    string GetImprovementDescription(string improvementId);

    /// <summary>The lowest room tier that opens more levels of the research than it has; 0 when maxed or never.</summary>
    int GetCastleRoomImprovementNextUnlockRank(string improvementId);

    /// <summary>Where the room's indicator floats in the world (above its middle, under its ceiling); false while the room shows no view.</summary>
    bool TryGetRoomPlatePosition(string roomId, out Vector3 position);
}
