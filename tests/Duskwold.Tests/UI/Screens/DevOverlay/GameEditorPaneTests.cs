/*
 * Checks how typed text becomes a number, and that the old value stays when it cannot.
 */
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.Tests.UI.Screens.DevOverlay;

public sealed class GameEditorPaneTests
{
    /// <summary>
    /// "4a2" loses its letter and reads 42, while 99999999999 exceeds the int range and leaves 7.
    /// </summary>
    [Theory]
    [InlineData("42", 7, 42)]
    [InlineData("-42", 7, -42)]
    [InlineData("4a2", 7, 42)]
    [InlineData("abc", 7, 7)]
    [InlineData("", 7, 7)]
    [InlineData("99999999999", 7, 7)]
    public void A_typed_whole_number_keeps_its_sign_and_drops_other_characters(string typed, int old, int expected) =>
        Assert.Equal(expected, GameEditorPane.ParseInt(typed, old));

    /// <summary>
    /// "-1.5" gives 1.5, while two dots make no number.
    /// </summary>
    [Theory]
    [InlineData("1.5", 2f, 1.5f)]
    [InlineData("-1.5", 2f, 1.5f)]
    [InlineData("x", 2f, 2f)]
    [InlineData("1.2.3", 2f, 2f)]
    public void A_typed_number_drops_its_sign_and_keeps_the_old_value_when_it_is_none(string typed, float old, float expected) =>
        Assert.Equal(expected, GameEditorPane.ParseFloat(typed, old));
}
