/*
 * Carries one requirement of a building to the UI: fixed values given at construction, plus a
 * check supplied by the creator.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class BuildingRequirementUIModel(
    eRequirementType? type,
    string requiredId,
    int requiredLevel,
    string name,
    string icon,
    RequirementUIType uiType,
    Func<bool> isSatisfied) : IBuildingRequirementUIModel
{
    public eRequirementType? RequirementType => type;

    public string RequiredId => requiredId;

    public int RequiredLevel => requiredLevel;

    public string RequiredNameLocalized => name;

    public string RequirementIcon => icon;

    /// <summary>
    /// Runs the delegate on every read, so the answer can change while the other values stay.
    /// </summary>
    public bool IsSatisfied => isSatisfied();

    public RequirementUIType UIType => uiType;
}
