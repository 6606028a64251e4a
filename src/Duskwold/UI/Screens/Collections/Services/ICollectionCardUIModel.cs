/*
 * Describes one card, with its amount both as number and as text.
 */
namespace Duskwold.UI.Screens.Collections.Services;

public interface ICollectionCardUIModel
{
    string Id { get; }

    string NameLocalized { get; }

    bool HasCards { get; }

    string Icon { get; }

    int Amount { get; }

    string AmountsFormatted { get; }
}
