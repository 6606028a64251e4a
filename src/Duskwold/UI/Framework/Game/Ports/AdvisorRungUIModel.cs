namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>One rung of a room advisor's ladder as a screen shows it: what it asks and gives, and whether it is lit.</summary>
public sealed record AdvisorRungUIModel(string Caption, bool Reached);
