using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Witch.Services;

/// <summary>One kind of the witch's minor cards as the deck screen shows it, read from the deck on every ask.</summary>
public interface IWitchCardUIModel
{
    string CardID { get; }

    /// <summary>The card one fusion of this kind makes; empty for the last kind.</summary>
    string ResultCardID { get; }

    /// <summary>Cards one fusion uses up.</summary>
    int MergeAmount { get; }

    /// <summary>Cards of this kind in the whole deck.</summary>
    int Amount { get; }

    /// <summary>Cards of this kind among those the readings draw from.</summary>
    int AmountInDeck { get; }

    int MultiplierValue { get; }

    /// <summary>The fusion is allowed but for its price.</summary>
    bool CanMergeIgnoreCosts { get; }

    bool HasFullStack { get; }

    bool IsNextCardFusionLockedByAstralChamber { get; }

    string RequiredCastleImprovementId { get; }

    bool HasNextLevelArcana { get; }

    string CardIcon { get; }

    string ResultCardIcon { get; }

    ICurrencyValueUIModel MergeCost { get; }
}
