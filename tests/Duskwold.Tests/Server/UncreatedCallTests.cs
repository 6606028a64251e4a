/*
 * Registers a creator that returns null for one call type, runs the operation that would send that
 * call, and looks at what its caller hears. The substitute goes into the CallFactory of the test's
 * own harness, so it must be added after the harness exists and before the operation asks for a
 * call. Outcomes are caught through callbacks, as an error code or as the failed call itself. The
 * harness's recorded events are then searched for CallStartedEvent to show that no call was
 * started.
 */
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.Progress;
using Duskwold.Server.Calls.Quests;
using Duskwold.Server.Calls.User;
using Duskwold.Server.Entities.Social;
using Duskwold.Server.Progress;
using Duskwold.Server.Session;

namespace Duskwold.Tests.Server;

/// <summary>A call that no installer made creatable ends on its caller's failure path with a code, and nothing is
/// sent.</summary>
public class UncreatedCallTests
{
    [Theory]
    [InlineData(nameof(CallChangeAvatar))]
    [InlineData(nameof(CallUserFillWarehouse))]
    [InlineData(nameof(CallUserConvertResource))]
    [InlineData(nameof(CallResolveAttribution))]
    public void The_user_controller_fails_with_not_implemented(string callName)
    {
        using var harness = new ConnectionHarness(new ScriptedHttpHandler());
        var factory = harness.Resolve<CallFactory>();
        var users = harness.Resolve<CallUserController>();
        var codes = new List<int>();
        // Success and failure write to the same list, so the list shows which path ran and also
        // how often.
        Action ok = () => codes.Add(ErrorCodes.ResultOK);
        switch (callName)
        {
            case nameof(CallChangeAvatar):
                UncreatableCall.For<CallChangeAvatar>(factory);
                users.ChangeAvatar("KNIGHT", ok, codes.Add);
                break;
            case nameof(CallUserFillWarehouse):
                UncreatableCall.For<CallUserFillWarehouse>(factory);
                users.FillWarehouse("WOOD", ok, codes.Add);
                break;
            case nameof(CallUserConvertResource):
                UncreatableCall.For<CallUserConvertResource>(factory);
                users.ConvertResource("WOOD", 5, ok, codes.Add);
                break;
            // Reached only by the CallResolveAttribution row, as the other three rows have cases
            // of their own.
            default:
                UncreatableCall.For<CallResolveAttribution>(factory);
                users.ResolveAttribution(ok, codes.Add);
                break;
        }

        // Exactly one entry is allowed: a success call or a second failure would lengthen the
        // list. No frame runs beforehand, so the failure has to arrive before the controller's
        // method returns.
        Assert.Equal([ErrorCodes.NotImplemented], codes);
        Assert.Empty(harness.Events.OfType<CallStartedEvent>());
    }

    [Fact]
    public void A_goal_report_hands_its_failure_path_a_call_that_was_never_sent()
    {
        using var harness = new ConnectionHarness(new ScriptedHttpHandler(), installers: [new ProgressGoalsModuleInstaller()]);
        UncreatableCall.For<CallProgressGoalReached>(harness.Resolve<CallFactory>());
        CallBase? failed = null;

        harness.Resolve<IProgressGoalsSystem>().SendGoalWithExtraData("_START", "", "", "", "", _ => Assert.Fail("no success"), f => failed = f);

        // The failure path receives a call object although the factory made none, with its result
        // and code already filled in. If the callback had not run, failed would still be null and
        // this line would throw.
        Assert.Equal((ErrorCodes.ResultFatalError, ErrorCodes.NotImplemented), (failed!.result, failed.errorCode));
        Assert.Empty(harness.Events.OfType<CallStartedEvent>());
    }

    [Fact]
    public void An_inbox_refresh_hands_its_failure_path_a_call_that_was_never_sent()
    {
        using var harness = new ConnectionHarness(new ScriptedHttpHandler());
        UncreatableCall.For<CallInBoxRefresh>(harness.Resolve<CallFactory>());
        // Built through the harness's container, so the inbox gets its dependencies from where the
        // substitute was registered.
        var inbox = harness.Container.Instantiate<CoreInBoxSystem>();
        CallInBoxRefresh? failed = null;

        inbox.Refresh(_ => Assert.Fail("no success"), f => failed = f);

        Assert.Equal((ErrorCodes.ResultFatalError, ErrorCodes.NotImplemented), (failed!.result, failed.errorCode));
        Assert.Empty(harness.Events.OfType<CallStartedEvent>());
    }
}
