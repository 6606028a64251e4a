namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>
/// What another screen shows of a castle research it waits for (implemented by the castle screens): a building's
/// improvement that needs one names it and links to its room.
/// </summary>
public interface ICastleResearchRequirements
{
    string GetCastleImprovementIcon(string improvementId);

    /// <summary>
    /// What a building's improvement waiting for this research says in its tooltip: the research's name and its room
    /// as a link that opens the room ("UI_REQUIREMENT_CASTLE_IMPROVEMENT_DESC").
    /// </summary>
    string GetCastleImprovementRequirementDescription(string improvementId);
}
