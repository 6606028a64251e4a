namespace Duskwold.UI.Screens.Chests.Services;

public interface IChestContainsItemUIModel
{
    string CategoryLocalized { get; }

    string Category { get; }

    string Type { get; }

    /// <summary>The row's picture; empty for a category without one.</summary>
    string Icon { get; }

    string AmountFormatted { get; }
}
