using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.Heroes.Domain;

/// <summary>
/// One rung of a room advisor's ladder as a screen shows it: what it asks and gives, whether it is the level in force
/// for the seated (or chosen) hero, and whether the room's tier still holds it back whatever the hero. Only the level
/// in force is lit: its bonus replaces those of the rungs under it, they do not add up.
/// </summary>
public sealed record AdvisorRungUIModel(string Caption, bool Active, bool Locked)
{
    /// <summary>Grey while the room's tier is too low, lit gold for the level in force, parchment otherwise.</summary>
    public Duskwold.Engine.Color Face => Locked ? UiPalette.Disabled : Active ? UiPalette.KingdomGold : UiPalette.ParchmentDark;
}
