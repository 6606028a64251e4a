namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>One ability of a unit as its information popup lists it: a battle skill, or a weakness or resistance.</summary>
public interface IUnitSkillUIModel
{
    string TitleLocalized { get; }

    string DescLocalized { get; }

    string Icon { get; }
}
