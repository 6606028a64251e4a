/*
 * Checks how PositionOf turns a step's id into a number, first on hand-picked ids and then on the
 * reward ids of the loaded content.
 */
using Duskwold.UI.Screens.Events.Services;

namespace Duskwold.Tests.UI.Screens.Events;

/// <summary>A step of the event's reward track takes its place from the digits right after its id's last "_".</summary>
public sealed class StepPositionTests
{
    /// <summary>
    /// Reading stops at the first character that is no digit, so "12abc" gives 12. The last case is
    /// above int.MaxValue (2147483647) and gives -1 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("EV50_FREE_1", 1)]
    [InlineData("EV50_PREMIUM_12", 12)]
    [InlineData("X_12abc", 12)]
    [InlineData("A_B_007", 7)]
    [InlineData("A_12_B", -1)]
    [InlineData("EV50_RANK_S_GEMS", -1)]
    [InlineData("X_", -1)]
    [InlineData("X12", -1)]
    [InlineData("", -1)]
    [InlineData("X_99999999999", -1)]
    public void A_step_reads_the_number_after_its_last_underscore(string id, int position) =>
        Assert.Equal(position, RotatingEventsUIModelsService.PositionOf(id));

    [Fact]
    public void Every_shipped_step_reads_its_trailing_number_and_a_rank_reward_none()
    {
        var ids = Duskwold.Tests.Content.ContentSet.Load().Model.rotatingEventsRewards!.Keys.ToList();
        // An empty set would let the loop pass without checking anything.
        Assert.NotEmpty(ids);
        foreach (var id in ids)
        {
            // All is true for an empty tail, hence the length check. A mixed tail such as "12abc"
            // is expected to give -1 here although PositionOf reads 12, so content with such an id
            // fails this test.
            var tail = id[(id.LastIndexOf('_') + 1)..];
            Assert.Equal(tail.Length > 0 && tail.All(char.IsAsciiDigit) ? int.Parse(tail, System.Globalization.CultureInfo.InvariantCulture) : -1, RotatingEventsUIModelsService.PositionOf(id));
        }
    }
}
