using Duskwold.Framework.Shared;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>One requirement of a next tier; its name, icon and kind are fixed when made, its state is read live.</summary>
public interface IBuildingRequirementUIModel
{
    eRequirementType RequirementType { get; }

    string RequiredId { get; }

    int RequiredLevel { get; }

    string RequiredNameLocalized { get; }

    string RequirementIcon { get; }

    bool IsSatisfied { get; }

    RequirementUIType UIType { get; }
}
