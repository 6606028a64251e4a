using System.Globalization;
using System.Text.RegularExpressions;

namespace Duskwold.Tests.Content;

/// <summary>The text formats of the configuration, checked strictly (the game's parsers log and fall back).</summary>
public static partial class ContentTexts
{
    /// <summary>"1d 2h 30m 10s" parts or a bare number of seconds.</summary>
    public static bool IsDuration(string text) =>
        !string.IsNullOrWhiteSpace(text) && text.Split(' ', StringSplitOptions.RemoveEmptyEntries).All(part => DurationPart().IsMatch(part));

    /// <summary>"A-B" or a single whole number, A not above B.</summary>
    public static bool IsIntegerRange(string text)
    {
        var match = IntegerRange().Match(text);
        if (!match.Success)
            return false;
        var min = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        return !match.Groups[2].Success || min <= int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>Hex cells written as "(q,r)" pairs without blanks.</summary>
    public static bool IsCellList(string text) => CellList().IsMatch(text);

    [GeneratedRegex("^[0-9]+[dhms]?$")]
    private static partial Regex DurationPart();

    [GeneratedRegex("^([0-9]+)(?:-([0-9]+))?$")]
    private static partial Regex IntegerRange();

    [GeneratedRegex(@"^(\(-?[0-9]+,-?[0-9]+\))+$")]
    private static partial Regex CellList();
}
