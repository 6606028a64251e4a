namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.RewardSlot;

/// <summary>One reward as a slot shows it (implemented per reward type by the reward screens).</summary>
public interface IRewardSlotUIModel
{
    bool IsNew { get; }

    string Id { get; }

    eRewardType RewardType { get; }

    /// <summary>The catalogue name of the reward's picture.</summary>
    string Sprite { get; }

    string NameLocalized { get; }

    string AmountFormatted { get; }

    double Amount { get; }
}
