namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>An upgrade the unit information lists with a button to its source: the skill's texts and mark, and where to go.</summary>
public interface IUnitUpgradeUIModel : IUnitSkillUIModel
{
    string NavigationMenuId { get; }

    string? NavigationExtra1 { get; }

    string? NavigationExtra2 { get; }
}
