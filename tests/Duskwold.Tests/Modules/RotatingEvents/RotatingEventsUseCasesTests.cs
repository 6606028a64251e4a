using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.RotatingEvents.UseCases;
using Duskwold.Platform.Store;
using Duskwold.Server.Model;
using Duskwold.Tests.Modules.Currencies;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.TestSupport;

namespace Duskwold.Tests.Modules.RotatingEvents;

/// <summary>What the event's screens buy and claim: the pass through the store and the server, the event chest with
/// gems the server holds, and a step's claim, each given to the player only once the payment or the claim went through.</summary>
public sealed class RotatingEventsUseCasesTests
{
    private static RotatingEventsUseCases UseCases(EventWorld run, IPurchaseService purchases, IChestReward[]? prizes = null,
        IArtifactsSystem? artifacts = null, IRotatingEventsAnalyticsService? analytics = null, int coinsForAnArtifact = 0)
    {
        var container = new DiContainer();
        container.BindInstance(run.System);
        container.BindInstance(purchases);
        container.BindInstance(Fake.Of<IChestRewardsService>(("CreateChestRewards", prizes ?? Array.Empty<IChestReward>())));
        container.BindInstance(Fake.Of<IGlobalsSystem>(("GetInt", new Fake.Answer(args =>
            (string)args[0]! == RotatingEventsUseCases.ARTEFACT_COINS_CONVERSION_KEY ? coinsForAnArtifact : args[1]))));
        container.BindInstance(artifacts ?? Fake.Of<IArtifactsSystem>());
        container.BindInstance(analytics ?? Fake.Of<IRotatingEventsAnalyticsService>());
        container.Bind<RotatingEventsUseCases>().AsSingle();
        return container.Resolve<RotatingEventsUseCases>();
    }

    /// <summary>A purchase the server granted at once with no prize of its own (the prizes come from the fake rewards).</summary>
    private static IPurchaseService Granted() =>
        Fake.Of<IPurchaseService>(("PurchaseInGame", new Fake.Answer(args => { ((Action<GachaPrizesModel[]>)args[2]!)([]); return null; })));

    /// <summary>The artifacts "A1" and "A2", of which those named are unlocked; an unlock is recorded.</summary>
    private static IArtifactsSystem Artifacts(List<string> unlocked) => Fake.Of<IArtifactsSystem>(
        ("Artifacts", new[] { "A1", "A2" }.Select(id => Fake.Of<IArtifactController>(("StaticModel", Fake.Of<IArtifactStaticModel>(("Id", id)))))
            .ToList()),
        ("IsUnlocked", new Fake.Answer(args => unlocked.Contains((string)args[0]!))),
        ("UnlockArtifact", new Fake.Answer(args => { unlocked.Add((string)args[0]!); return null; })));

    /// <summary>
    /// The chest opened as the board's n-th, with the random number the roll reads: no number is drawn up to the
    /// third chest; from the fourth a drop needs a number of at most 1/(10 − opened); the ninth always drops. A drop is
    /// an artifact, unlocked at once, reported with the chests opened, and it clears the board.
    /// </summary>
    [Theory]
    [InlineData(1, 0.0, false)]
    [InlineData(3, 0.0, false)]
    [InlineData(4, 0.16, true)]
    [InlineData(4, 0.17, false)]
    [InlineData(8, 0.5, true)]
    [InlineData(8, 0.51, false)]
    [InlineData(9, 1.0, true)]
    public void An_artifact_drops_from_the_fourth_chest_on_ever_more_surely_and_always_from_the_ninth(int nth, double random, bool drops)
    {
        var run = new EventWorld();
        var unlocked = new List<string> { "A1" };
        var reported = new List<(string, int)>();
        var analytics = Fake.Of<IRotatingEventsAnalyticsService>(
            ("SendArtifactObtainedAnalytics", new Fake.Answer(args => { reported.Add(((string)args[0]!, (int)args[1]!)); return null; })));
        var useCases = UseCases(run, Granted(), artifacts: Artifacts(unlocked), analytics: analytics);
        var draws = 0;
        useCases.Random = () => { draws++; return random; };
        for (var i = 0; i < nth - 1; i++)
            run.System.MarkChestAsOpened(i);
        IReadOnlyList<IChestReward>? rewards = null;

        useCases.PurchaseInGameSpin(nth - 1, given => rewards = given);

        Assert.Equal(drops ? [(eRewardType.Artifact, "A2", 1.0)] : [], rewards!.Select(r => (r.RewardType, r.RewardId, r.Amount)));
        Assert.Equal(drops ? ["A1", "A2"] : ["A1"], unlocked);
        Assert.Equal(drops ? [("A2", nth)] : [], reported);
        Assert.Equal(drops ? 0 : nth, run.System.GetChestsOpened().Count(open => open));
        Assert.Equal(nth is <= 3 or 9 ? 0 : 1, draws - (drops ? 1 : 0));
    }

    /// <summary>With every artifact unlocked a drop is "ARTEFACT_COINS_CONVERSION" mercenary coins, added to the
    /// chest's own coins when it has some, else a row of its own; the board is cleared all the same.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_artifact_held_makes_the_drop_coins_added_to_the_chests_own(bool chestHasCoins)
    {
        var run = new EventWorld();
        var gems = new ChestReward(eRewardType.Resources, "gems", 5, true);
        IChestReward[] prizes = chestHasCoins ? [gems, new ChestReward(eRewardType.Resources, RotatingEventsUseCases.CoinsCurrency, 20, true)] : [gems];
        var useCases = UseCases(run, Granted(), prizes, Artifacts(["A1", "A2"]), coinsForAnArtifact: 50);
        for (var i = 0; i < 8; i++)
            run.System.MarkChestAsOpened(i);
        IReadOnlyList<IChestReward>? rewards = null;

        useCases.PurchaseInGameSpin(8, given => rewards = given);

        Assert.Equal([("gems", 5.0), (RotatingEventsUseCases.CoinsCurrency, chestHasCoins ? 70.0 : 50.0)], rewards!.Select(r => (r.RewardId, r.Amount)));
        Assert.DoesNotContain(true, run.System.GetChestsOpened());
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
