namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>One rung of a room advisor's ladder as the room panel shows it: what it asks and gives, and whether it is lit.</summary>
public sealed record CastleAdvisorLevelUIModel(string Caption, bool Reached);
