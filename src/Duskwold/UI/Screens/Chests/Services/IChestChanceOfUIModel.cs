/*
 * Exposes one chance row read-only, with its percentage and amount as ready-made texts.
 */
using Duskwold.Engine;

namespace Duskwold.UI.Screens.Chests.Services;

public interface IChestChanceOfUIModel
{
    string Icon { get; }

    Color TextColor { get; }

    string NameLocalized { get; }

    string PercentageFormatted { get; }

    string AmountFormatted { get; }
}
