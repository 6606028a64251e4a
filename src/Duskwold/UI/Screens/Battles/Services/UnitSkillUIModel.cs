/*
 * Carries an ability's finished texts and icon, compared by value.
 */
namespace Duskwold.UI.Screens.Battles.Services;

public sealed record UnitSkillUIModel(string TitleLocalized, string DescLocalized, string Icon) : IUnitSkillUIModel;
