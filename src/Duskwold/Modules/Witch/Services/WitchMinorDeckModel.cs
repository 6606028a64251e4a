using System.Globalization;
using System.Text.RegularExpressions;
using Duskwold.Engine.Platform;

namespace Duskwold.Modules.Witch.Services;

/// <summary>The player's deck: only the strongest cards owned take part in drawing, at most the deck's size in all.</summary>
public sealed partial class WitchMinorDeckModel(WitchDeckStaticModel staticModel, IReadOnlyList<string> arcanaIds, IRandom random, int cardsToTake)
    : WitchDeckModel(staticModel, arcanaIds, random)
{
    public int CardsToTake { get; } = cardsToTake;

    /// <summary>The number in a card id such as "x3"; 0 when it has none.</summary>
    public static int NumberOf(string id) =>
        CardNumber().Match(id) is { Success: true } match && int.TryParse(match.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;

    protected override void RecalculateUsableCards()
    {
        UsableCards.Clear();
        var remaining = CardsToTake;
        foreach (var (card, count) in FullDeck.OrderByDescending(e => NumberOf(e.Key)))
        {
            if (remaining <= 0)
            {
                break;
            }

            if (count <= 0)
            {
                continue;
            }

            var take = Math.Min(count, remaining);
            UsableCards[card] = take;
            remaining -= take;
        }
    }

    [GeneratedRegex(@"x(\d+)")]
    private static partial Regex CardNumber();
}
