/*
 * Checks the lookup from error code to name, including the default for codes without one, and that
 * the constants in ErrorCodes do not collide.
 */
using System.Reflection;
using Duskwold.Rules.Protocol;

namespace Duskwold.Rules.Tests.Protocol;

public class ErrorCodesTests
{
    [Theory]
    [InlineData(101, "ResultSessionAnotherDevice")]
    [InlineData(1, "ResultOK")]
    [InlineData(10, "BadSign")]
    [InlineData(1000, "ResultBIErrorCreatePlayerError")]
    [InlineData(50050, "OmbrelleInvalidTime")]
    [InlineData(2403, "RewardsAlreadyGranted")]
    [InlineData(2503, "EventsAlreadyClaimed")]
    [InlineData(7, "Unknown")]
    [InlineData(-1, "Unknown")]
    [InlineData(20000, "Unknown")]
    public void GetStringFromCode_names_the_code_or_gives_the_default(int code, string expected) =>
        Assert.Equal(expected, ErrorCodesInverse.GetStringFromCode(code, "Unknown"));

    [Fact]
    public void Every_code_is_unique_and_the_table_is_whole()
    {
        // Reflection reads each public constant as an int, so adding or removing a code means
        // changing the expected 163 as well.
        var values = typeof(ErrorCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (int)f.GetRawConstantValue()!).ToList();
        Assert.Equal(163, values.Count);
        Assert.Equal(values.Count, values.Distinct().Count());
    }
}
