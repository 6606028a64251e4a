namespace Duskwold.UI.Screens.Collections.Services;

/// <summary>One card of the card picker; the texts and sprites are read again on every read.</summary>
public interface ISelectableCardUIModel
{
    eSelectableCardState State { get; }

    string Id { get; }

    int Order { get; }

    string Icon { get; }

    string RibbonIcon { get; }

    string AmountFormatted { get; }

    string Name { get; }
}
