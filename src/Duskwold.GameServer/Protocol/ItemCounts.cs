/*
 * Turns one JSON object parameter into id and count pairs, refusing the whole call with
 * BadParameters at the first bad entry.
 */
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Protocol;

/// <summary>A parameter naming items and counts ({"id": count}): 1 to 200 entries, each a whole number from 1 up.</summary>
public static class ItemCounts
{
    public const int MaxItems = 200;

    /// <summary>
    /// Ids are not checked against known items; the caller must do that.
    /// </summary>
    public static IReadOnlyList<(string Id, int Count)> Read(CallParameters parameters, string name)
    {
        var counts = parameters.Object(name);
        if (counts.Count == 0 || counts.Count > MaxItems)
            throw CallContext.Refuse(ErrorCodes.BadParameters, name + " must name 1 to 200 items");
        var read = new List<(string, int)>(counts.Count);
        foreach (var (id, value) in counts)
        {
            // The type test comes first, so 2.0 or "3", which CallParameters.Int accepts, is
            // refused here; comparing as long stops 2147483648 before the int cast.
            if (value is not { Type: JTokenType.Integer } || (long)value <= 0 || (long)value > int.MaxValue)
                throw CallContext.Refuse(ErrorCodes.BadParameters, "a count must be a whole number above 0");
            read.Add((id, (int)value));
        }
        return read;
    }
}
