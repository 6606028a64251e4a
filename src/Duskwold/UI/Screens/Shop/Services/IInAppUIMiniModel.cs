namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>What the carousel's card shows of one offer; computed when read.</summary>
public interface IInAppUIMiniModel
{
    string Title { get; }

    /// <summary>The offer's picture, a sprite name; empty without one.</summary>
    string Icon { get; }

    bool IsTimedOffer { get; }

    string RemainingTimeFormatted { get; }
}
