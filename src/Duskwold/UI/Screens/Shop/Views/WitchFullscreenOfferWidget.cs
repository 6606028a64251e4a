using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.Modules.Witch.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Screens.Witch.Services;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// The witch deck pack's view: beside what the pack holds, the average multiplier of the cards the player's readings
/// draw from now, and the average once the pack's cards joined the deck.
/// </summary>
public sealed class WitchFullscreenOfferWidget : FullscreenOfferWidget_New
{
    /// <summary>What an average shows for a deck with no usable card: there is no card to average.</summary>
    public const string NoCardsAverage = "-";

    public Text? CurrentAverageLabel { get; set; }
    public Text? UgpradedAverageLabel { get; set; }

    [Inject] private IWitchDeckUIService _witchDeckUIService = null!;

    /// <summary>The cards the offer's resource slots add to the deck, each kind once with all the pack gives of it.</summary>
    public static IReadOnlyList<(string CardId, int Amount)> OfferCards(IInAppUIModel model)
    {
        var cards = new List<(string, int)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var slot = 0; slot < InAppUIModel.ResourceSlots; slot++)
        {
            var (resource, _) = model.GetResourceByIndex(slot);
            if (seen.Add(resource) && WitchConstants.TryGetPackCardId(resource, out var card))
            {
                cards.Add((card, model.GetCurrencyAmount(resource)));
            }
        }
        return cards;
    }

    /// <summary>The mean multiplier of the cards, each counted as often as it stands in the deck ("x2.5").</summary>
    public static string FormatAverage(IEnumerable<IWitchCardUIModel> cards)
    {
        var sum = 0f;
        var count = 0;
        foreach (var card in cards)
        {
            sum += card.MultiplierValue * card.AmountInDeck;
            count += card.AmountInDeck;
        }
        return count > 0 ? FactorTexts.Times(sum / count, 1) : NoCardsAverage;
    }

    protected override void SetDataInternal()
    {
        if (Model is not { } model)
        {
            return;
        }
        PanelKit.Set(CurrentAverageLabel, FormatAverage(_witchDeckUIService.GetUsableCardUIModels()));
        PanelKit.Set(UgpradedAverageLabel, FormatAverage(_witchDeckUIService.SimulateDeckUsableCards(OfferCards(model))));
    }
}
