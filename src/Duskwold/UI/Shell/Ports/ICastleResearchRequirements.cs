namespace Duskwold.UI.Shell.Ports;

/// <summary>
/// What another screen shows of a castle improvement (implemented by the castle screens): a building's improvement
/// that waits for a research names it and links to its room, a bonus breakdown names the improvement a bonus comes from.
/// </summary>
public interface ICastleResearchRequirements
{
    string GetCastleImprovementIcon(string improvementId);

    /// <summary>A castle improvement's name, as a bonus breakdown names the source of a bonus; "???" for an id naming none.</summary>
    string GetImprovementNameLocalized(string improvementId);

    /// <summary>The castle room a castle improvement stands in; "???" for an id naming none.</summary>
    string GetRoomIdForImprovementId(string improvementId);

    /// <summary>
    /// What a building's improvement waiting for this research says in its tooltip: the research's name and its room
    /// as a link that opens the room ("UI_REQUIREMENT_CASTLE_IMPROVEMENT_DESC").
    /// </summary>
    string GetCastleImprovementRequirementDescription(string improvementId);
}
