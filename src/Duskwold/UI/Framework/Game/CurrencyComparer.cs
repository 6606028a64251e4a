using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game;

/// <summary>
/// Orders currency ids by their configured index, then by id: two ids outside the configuration (both index -1)
/// stay two entries of the bar instead of one overwriting the other.
/// </summary>
public sealed class CurrencyComparer(ICurrencyUIService? currencies) : IComparer<string>
{
    public int Compare(string? a, string? b)
    {
        var byIndex = Index(a).CompareTo(Index(b));
        return byIndex != 0 ? byIndex : string.CompareOrdinal(a, b);
    }

    private int Index(string? id) => id == null ? -1 : currencies?.GetCurrencyIndex(id) ?? -1;
}
