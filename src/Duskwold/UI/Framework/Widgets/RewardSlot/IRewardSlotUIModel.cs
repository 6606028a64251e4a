using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
namespace Duskwold.UI.Framework.Widgets.RewardSlot;

/// <summary>One reward as a slot shows it (implemented per reward type by the reward screens).</summary>
public interface IRewardSlotUIModel
{
    /// <summary>The reward gives the player something not owned before (the new badge, a hero's unlock).</summary>
    bool IsNew { get; }

    string Id { get; }

    eRewardType RewardType { get; }

    /// <summary>The catalogue name of the reward's picture.</summary>
    string Sprite { get; }

    string NameLocalized { get; }

    string AmountFormatted { get; }

    /// <summary>The catalogue name of a resource slot's background; empty for the other kinds.</summary>
    string BackgroundSprite => "";

    /// <summary>The catalogue name of the ribbon under the picture; empty for none.</summary>
    string RarityRibbonSprite => "";

    double Amount { get; }

    /// <summary>The server has already credited it: a currency then only flies.</summary>
    bool IsServerReward => false;

    eCollectionCardRarity Rarity => eCollectionCardRarity.Common;
}
