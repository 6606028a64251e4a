using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.RotatingEvents.UseCases;
using Duskwold.Platform.Store;
using Duskwold.Tests.Modules.Currencies;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.TestSupport;

namespace Duskwold.Tests.Modules.RotatingEvents;

/// <summary>What the event's screens buy and claim: the pass through the store and the server, the event chest with
/// gems the server holds, and a step's claim, each given to the player only once the payment or the claim went through.</summary>
public sealed class RotatingEventsUseCasesTests
{
    private static RotatingEventsUseCases UseCases(EventWorld run, IPurchaseService purchases)
    {
        var container = new DiContainer();
        container.BindInstance(run.System);
        container.BindInstance(purchases);
        container.BindInstance(Fake.Of<IChestRewardsService>(("CreateChestRewards", Array.Empty<IChestReward>())));
        container.BindInstance(Fake.Of<IGlobalsSystem>(("GetInt", new Fake.Answer(args => args[1]))));
        container.BindInstance(Fake.Of<IArtifactsSystem>());
        container.BindInstance(Fake.Of<IRotatingEventsAnalyticsService>());
        container.Bind<RotatingEventsUseCases>().AsSingle();
        return container.Resolve<RotatingEventsUseCases>();
    }

    private static bool Ended(PurchaseWorld world) =>
        world.Device.Resolve<IInAppSystem>().LastPurchaseResult != PURCHASE_RESULT.IN_PROCESS && world.ScriptedPopups.Waiting == 0;

    /// <summary>The store's answer, or a report the network gave up on, and whether the pass is the player's after.</summary>
    [Theory]
    [InlineData(null, false, true)]
    [InlineData(StorePurchaseFailureReason.UserCancelled, false, false)]
    [InlineData(StorePurchaseFailureReason.Unknown, false, false)]
    [InlineData(null, true, false)]
    public async Task The_pass_opens_the_premium_track_only_once_its_purchase_is_granted(StorePurchaseFailureReason? store, bool cut, bool pass)
    {
        var screen = new ScriptedStoreScreen();
        screen.Answers.Add(store);
        await using var world = await PurchaseWorld.StartAsync(screen);
        world.InAppCut = cut;
        var run = new EventWorld();
        run.System.AddScore(10);

        UseCases(run, world.Purchases).PurchasePremiumPass("test");
        world.Device.RunUntil(() => Ended(world));

        Assert.Equal(pass, run.System.EventController!.Model.HasPremiumPass);
        Assert.Equal(pass, run.System.CanClaimReward("P_1"));
        Assert.Equal(pass ? 1 : 0, run.Emitter.Told.Count(told => told == "pass"));
    }

    [Fact]
    public async Task The_event_chest_opens_its_place_on_the_board_once_paid_and_a_refused_payment_opens_none()
    {
        await using var world = await PurchaseWorld.StartAsync();
        var run = new EventWorld();
        var useCases = UseCases(run, world.Purchases);
        var gems = world.Currencies.GetGems();
        var opened = 0;

        useCases.PurchaseInGameSpin(2, _ => opened++);
        world.Device.RunUntil(() => opened == 1);
        Assert.Equal(gems - PurchaseWorld.EventChestPrice, world.Currencies.GetGems());
        Assert.True(run.System.GetChestsOpened()[2]);

        // the server holds fewer gems than the device still shows
        world.Server.Transaction(tx => tx.Execute("UPDATE resources SET amount = 5 WHERE id_user = @p0 AND currency = 'gems'", world.Device.User.id_user));
        useCases.PurchaseInGameSpin(4, _ => opened++);
        world.Device.RunUntil(() => world.ScriptedPopups.Shown.Count > 0);
        Assert.Equal(1, opened);
        Assert.Equal([false, false, true, false, false], run.System.GetChestsOpened().Take(5));
        Assert.Equal(["chest 2"], run.Emitter.Told.Where(told => told.StartsWith("chest", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_step_is_given_once_the_server_granted_its_claim_and_one_not_reached_is_never_sent()
    {
        var run = new EventWorld();
        var useCases = UseCases(run, Fake.Of<IPurchaseService>());
        run.System.AddScore(10);
        var given = new List<string>();

        useCases.ClaimReward("F_2", () => given.Add("F_2"));
        useCases.ClaimReward("F_1", () => given.Add("F_1"));
        run.Server.Pending.Single().Answer(false);
        Assert.Empty(given);

        useCases.ClaimReward("F_1", () => given.Add("F_1"));
        run.Server.Pending[^1].Answer(true);
        Assert.Equal(["F_1"], given);
        Assert.Equal(2, run.Server.Pending.Count);
    }
}
