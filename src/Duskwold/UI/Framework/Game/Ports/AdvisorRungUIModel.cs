using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>
/// One rung of a room advisor's ladder as a screen shows it: what it asks and gives, whether the seated (or chosen)
/// hero lights it, and whether the room's tier still holds it back whatever the hero.
/// </summary>
public sealed record AdvisorRungUIModel(string Caption, bool Reached, bool Locked)
{
    /// <summary>Lit gold when reached, grey while the room's tier is too low, parchment otherwise.</summary>
    public Duskwold.Engine.Color Face => Reached ? UiPalette.KingdomGold : Locked ? UiPalette.Disabled : UiPalette.ParchmentDark;
}
