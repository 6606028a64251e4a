using System.Globalization;
using System.Text.RegularExpressions;
using Duskwold.Engine.Platform;

namespace Duskwold.Modules.Witch.Services;

/// <summary>The player's deck: only the strongest cards owned take part in drawing, at most the deck's size in all.</summary>
public sealed partial class WitchMinorDeckModel(WitchDeckStaticModel staticModel, IReadOnlyList<string> arcanaIds, IRandom random, int cardsToTake)
    : WitchDeckModel(staticModel, arcanaIds, random)
{
    private readonly Dictionary<string, int> _numbers = new(StringComparer.Ordinal);
    private readonly List<(string Card, int Count, int Number)> _byNumber = [];

    public int CardsToTake { get; } = cardsToTake;

    /// <summary>The number in a card id such as "x3"; 0 when it has none.</summary>
    public static int NumberOf(string id) =>
        CardNumber().Match(id) is { Success: true } match && int.TryParse(match.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>
    /// The strongest cards first, ties in the full deck's order; sorted in a kept buffer with numbers kept per id, so
    /// the reshuffle a reading may run into allocates nothing once every id has been seen.
    /// </summary>
    protected override void RecalculateUsableCards()
    {
        UsableCards.Clear();
        _byNumber.Clear();
        foreach (var (card, count) in FullDeck)
        {
            if (!_numbers.TryGetValue(card, out var number))
            {
                _numbers[card] = number = NumberOf(card);
            }

            // an insertion keeps equal numbers in the full deck's order, as a stable sort would
            var at = _byNumber.Count;
            while (at > 0 && _byNumber[at - 1].Number < number)
            {
                at--;
            }

            _byNumber.Insert(at, (card, count, number));
        }

        var remaining = CardsToTake;
        foreach (var (card, count, _) in _byNumber)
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
