/*
 * Checks that a comma-separated list of speeds turns into labels the same way under a culture with
 * a decimal comma, so "0.5" must not be read by the current culture. Entries that are no number,
 * blank ones included, drop out and the rest keep their order.
 */
using System.Globalization;
using Duskwold.UI.Screens.Battles.Services;

namespace Duskwold.Tests.UI.Screens.Battles;

/// <summary>The speed button's options, in a language that writes a decimal comma.</summary>
public sealed class BattleSpeedOptionsTests
{
    [Theory]
    [InlineData("1,2,4", new[] { "x1", "x2", "x4" })]
    [InlineData("1,x,3", new[] { "x1", "x3" })]
    [InlineData("1,,2", new[] { "x1", "x2" })]
    [InlineData("0.5,1.5", new[] { "x0.5", "x1.5" })]
    [InlineData("a,b", new string[0])]
    public void Entries_that_are_numbers_become_options_in_order_whatever_the_language(string text, string[] names)
    {
        var culture = CultureInfo.CurrentCulture;
        // Cloned because the invariant culture itself is read-only.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal(names, BattlesUIService.SpeedOptions(text).Select(o => o.NameLocalized));
        }
        finally
        {
            // Restored even when the assertion fails, so the comma culture does not leak out.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
