namespace Duskwold.UI.Screens.Heroes.Domain;

/// <summary>
/// A castle room's advisor as the hero selection shows it when seating a hero there (implemented by the castle
/// screens).
/// </summary>
public interface ICastleAdvisorRungs
{
    /// <summary>
    /// The room's first advisor's rungs, lit up to the one the hero would reach seated there at the room's tier (no
    /// hero: an attribute of 0); none for a room without advisor.
    /// </summary>
    IReadOnlyList<AdvisorRungUIModel> GetHeroBonusUIModelsForRoomAndHero(string roomId, string? heroId);

    /// <summary>What the room's first advisor raises; "???" for a room without advisor.</summary>
    string GetAdvisorDescription(string roomId);
}
