using Duskwold.Engine;

namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>
/// One of a unit's tags as its information shows it. It is lit (<see cref="IsWeakness"/>, the buffed colour) when a
/// unit type on the other side of the current event battle is weak to it, so the player sees what counts against
/// that enemy; outside an event battle no tag is lit.
/// </summary>
public sealed record TagUIModel(string TagLocalized, bool IsWeakness, Color BgColor);
