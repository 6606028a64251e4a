namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>
/// A battle skill the player's unit could still get, and where it is got: <see cref="NavigationMenuId"/> "HERO" (the
/// hero's id and the hero skill's id), "BUILDING" (the id of the building that sells the improvement) or
/// "ROTATING_EVENTS_SPIN" (the event's spin, no extras).
/// </summary>
public sealed record UnitUpgradeUIModel(string TitleLocalized, string DescLocalized, string Icon, string NavigationMenuId, string? NavigationExtra1,
    string? NavigationExtra2) : IUnitUpgradeUIModel
{
    public const string HERO = "HERO";
    public const string BUILDING = "BUILDING";
    public const string ROTATING_EVENTS_SPIN = "ROTATING_EVENTS_SPIN";
}
