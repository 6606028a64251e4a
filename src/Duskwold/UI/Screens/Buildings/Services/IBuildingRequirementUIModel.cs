using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>One requirement of a next tier; its name, icon and kind are fixed when made, its state is read live.</summary>
public interface IBuildingRequirementUIModel
{
    /// <summary>The kind of configured requirement; none for a line of the building's own (a wonder's resources).</summary>
    eRequirementType? RequirementType { get; }

    string RequiredId { get; }

    int RequiredLevel { get; }

    string RequiredNameLocalized { get; }

    string RequirementIcon { get; }

    bool IsSatisfied { get; }

    RequirementUIType UIType { get; }
}
