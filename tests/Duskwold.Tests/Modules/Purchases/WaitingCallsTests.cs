/*
 * Runs UnderWaiting over a popup recorder and compares the recorded steps with the exact order
 * expected. The call and the handlers write into the same Done list that receives the popup's
 * "show" and "hide", so one comparison proves that the popup closes before an outcome runs. The
 * theory uses the overload whose success carries a value, the fact the one without.
 */
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Tests.UI.Screens.Rankings;

namespace Duskwold.Tests.Modules.Purchases;

public sealed class WaitingCallsTests
{
    /// <summary>A call that answers as told: null for success, a code for a refusal, or not at all.</summary>
    private sealed record Answer(bool Answers, int? Code);

    public static TheoryData<string, bool, int?, bool, string[]> Outcomes => new()
    {
        { "success", true, null, false, ["show", "call", "hide", "done 42"] },
        { "refusal shows the connection error", true, 7, false, ["show", "call", "hide", "error 7"] },
        { "refusal with its own handler", true, 7, true, ["show", "call", "hide", "failed 7"] },
        { "no answer yet keeps the popup up", false, null, false, ["show", "call"] },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void The_popup_closes_before_either_outcome_runs(string _, bool answers, int? code, bool ownHandler, string[] expected)
    {
        var popups = new RankingScreensTests.RecordingPopups();
        var answer = new Answer(answers, code);

        // With ownHandler false the last argument is null, so the "error 7" expected then has to
        // come from the recorder itself.
        popups.UnderWaiting<int>((done, fail) =>
        {
            popups.Done.Add("call");
            if (!answer.Answers)
                return;
            // Code 7 matches and goes to fail; null does not match, so done(42) runs and gives
            // "done 42".
            if (answer.Code is { } refused)
                fail(refused);
            else
                done(42);
        }, value => popups.Done.Add("done " + value), ownHandler ? refused => popups.Done.Add("failed " + refused) : null);

        Assert.Equal(expected, popups.Done);
    }

    [Fact]
    public void A_call_without_a_value_runs_its_success_after_the_popup_closes()
    {
        var popups = new RankingScreensTests.RecordingPopups();

        popups.UnderWaiting((done, _) =>
        {
            popups.Done.Add("call");
            done();
        }, () => popups.Done.Add("done"));

        Assert.Equal(["show", "call", "hide", "done"], popups.Done);
    }
}
