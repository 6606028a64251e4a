/*
 * Describes one row of the collections list: name, progress, banner, lock state and what is
 * required to unlock it.
 */
namespace Duskwold.UI.Screens.Collections.Services;

public interface ICollectionListItemUIModel
{
    string Id { get; }

    string NameLocalized { get; }

    string ProgressLocalized { get; }

    bool IsUnlocked { get; }

    float CompletionProgress { get; }

    int TotalCards { get; }

    string BannerIcon { get; }

    string RequirementText { get; }

    bool CanUpgrade { get; }
}
