/*
 * Drives purchases through the purchases service, the in-app flow and the native store on a test
 * device joined to a local server, then checks gems, purchase counts, pending tickets, server rows
 * and analytics. Every test but the last starts a PurchaseWorld; purchases usually end some frames
 * later, so callbacks write into locals and the device runs until they are set.
 * ScriptedStoreScreen gives the store's answers, and InAppCut makes the report to the server fail
 * after the store has sold. The nested classes slow the store's start, refuse sales or listen to
 * it. The last test works on a preference file alone.
 */
using Duskwold.Engine;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using GameCancellationTokenSource = Duskwold.Framework.Kernel.Restart.GameCancellationTokenSource;
using Duskwold.Modules.Purchases.UseCases;
using Duskwold.Tests.Framework;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.Purchases.Services;
using Duskwold.Platform.Store;
using Duskwold.Server.Entities.Purchases;
using Duskwold.Platform.Analytics;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls.Purchases;
using Duskwold.Server.Model;
using Duskwold.Tests.Modules.Currencies;
using Duskwold.TestSupport;

namespace Duskwold.Tests.Modules.Purchases;

/// <summary>Store products bought against the local server: what a failed report, a store that cannot sell and a
/// store error leave behind, and how the purchase flow and the store bridge end each purchase.</summary>
public sealed class InAppPurchaseTests
{
    /// <summary>
    /// Buys through the service and turns whichever callback comes into text: "granted",
    /// "cancelled" or "error " with its code. It needs one of the three to come, so it does not
    /// suit a store that is unavailable, where none is called.
    /// </summary>
    private static string Buy(PurchaseWorld world, string inAppId = PurchaseWorld.GemPack)
    {
        string? outcome = null;
        world.Purchases.PurchaseInApp(new InAppData(inAppId, "shop"), () => outcome = "granted", code => outcome = "error " + code,
            () => outcome = "cancelled");
        world.Device.RunUntil(() => outcome != null);
        return outcome!;
    }

    /// <summary>
    /// Reads the device's User object, not the database; the pending-purchase test compares this
    /// figure with a direct query.
    /// </summary>
    private static int ServerGems(PurchaseWorld world) => (int)world.Device.User.resources["gems"].Value;

    [Fact]
    public async Task Each_save_holds_the_purchase_counts_as_they_stand_after_every_kind_of_purchase()
    {
        await using var world = await PurchaseWorld.StartAsync();
        string Counts()
        {
            var saved = world.Purchases.Save();
            // Two saves with no purchase between them must give the same object. The text built
            // from it must still change after a purchase, so the tests below would catch a reused
            // save that had gone stale.
            Assert.Same(saved, world.Purchases.Save());
            // Store products are listed first and in-game packs second, which fixes the order in
            // the expected strings.
            return string.Join(" ", saved.purchasedInApps.Concat(saved.purchasedInGames2).Select(c => c.Key + "=" + c.Value));
        }
        void InGame()
        {
            var granted = false;
            world.Purchases.PurchaseInGame(PurchaseWorld.Pack, "test", _ => granted = true);
            world.Device.RunUntil(() => granted);
        }

        Assert.Equal("", Counts());
        Buy(world);
        Assert.Equal(PurchaseWorld.GemPack + "=1", Counts());
        InGame();
        Assert.Equal(PurchaseWorld.GemPack + "=1 " + PurchaseWorld.Pack + "=1", Counts());
        // With the report cut, the store has sold but nothing is granted, so the count must stay
        // at 1. It reaches 2 only once the retry gets through.
        world.InAppCut = true;
        Buy(world);
        Assert.Equal(PurchaseWorld.GemPack + "=1 " + PurchaseWorld.Pack + "=1", Counts());
        world.InAppCut = false;
        world.Purchases.RetryPendingInApps();
        world.Device.RunUntil(() => world.Purchases.GetTimesPurchased(PurchaseWorld.GemPack) == 2);
        Assert.Equal(PurchaseWorld.GemPack + "=2 " + PurchaseWorld.Pack + "=1", Counts());
        // Loading replaces the counts and does not merge them: both earlier products vanish and
        // only "old=3" is left. It also shows that a save made before the load is not handed out
        // again.
        world.Purchases.Load(new Duskwold.Modules.Purchases.Persistence.PurchasesSaveModel { purchasedInGames2 = new() { ["old"] = 3 } });
        Assert.Equal("old=3", Counts());
    }

    [Fact]
    public async Task A_paid_purchase_whose_report_fails_stays_pending_and_is_granted_once_when_reported_again()
    {
        await using var world = await PurchaseWorld.StartAsync();
        var pending = world.Device.Resolve<PendingInAppPurchases>();
        var gems = ServerGems(world);

        // The store sells but the report fails. The buyer hears a connection error, the ticket is
        // kept as pending and the count stays at 0.
        world.InAppCut = true;
        Assert.Equal("error " + ErrorCodes.ConnectionError, Buy(world));
        var paid = Assert.Single(pending.All);
        Assert.Equal(PurchaseWorld.GemPack, paid.InAppId);
        Assert.Equal(0, world.Purchases.GetTimesPurchased(PurchaseWorld.GemPack));

        world.InAppCut = false;
        world.Purchases.RetryPendingInApps();
        world.Device.RunUntil(() => pending.All.Count == 0);
        // The gems are waited for separately from the ticket leaving the list, so the test does
        // not rely on both happening in the same frame.
        world.Device.RunUntil(() => ServerGems(world) == gems + PurchaseWorld.GemPackGems);
        Assert.Equal(1, world.Purchases.GetTimesPurchased(PurchaseWorld.GemPack));

        // the same ticket reported once more, as a start cut short after the grant would: the server grants nothing
        pending.Add(paid);
        world.Purchases.RetryPendingInApps();
        world.Device.RunUntil(() => pending.All.Count == 0);
        Assert.Equal(gems + PurchaseWorld.GemPackGems, ServerGems(world));
        // The device's figure alone would not reveal a second grant made only in the database, so
        // the stored amount is checked too, and then the number of purchase rows.
        Assert.Equal(gems + PurchaseWorld.GemPackGems, world.Server.Transaction(tx => Convert.ToInt32(tx.Scalar("SELECT amount FROM resources WHERE currency = 'gems'"))));
        Assert.Equal(1, world.Server.Transaction(tx => Convert.ToInt32(tx.Scalar("SELECT COUNT(*) FROM purchases"))));

        // and under another product the server refuses it: it can never be granted, so it is not kept for another try
        pending.Add(paid with { InAppId = PurchaseWorld.JewelsPack });
        // The changed record keeps its ticket and differs only in product. It leaves the list
        // without a grant, so the counts, not the empty list, are what prove the refusal.
        world.Purchases.RetryPendingInApps();
        world.Device.RunUntil(() => pending.All.Count == 0);
        Assert.Equal(0, world.Purchases.GetTimesPurchased(PurchaseWorld.JewelsPack));
        Assert.Equal(1, world.Server.Transaction(tx => Convert.ToInt32(tx.Scalar("SELECT COUNT(*) FROM purchases"))));
    }

    [Fact]
    public async Task A_jewel_pack_lands_its_jewels_as_the_player_s_own_three()
    {
        await using var world = await PurchaseWorld.StartAsync();
        var jewels = world.Device.Resolve<IJewelsService>();
        // The player's main jewel is one of these three, so the test asks the service for the
        // names and does not fix a colour.
        Assert.Contains(jewels.Jewel, new[] { "ruby", "emerald", "sapphire" });

        Assert.Equal("granted", Buy(world, PurchaseWorld.JewelsPack));

        Assert.Equal((20, 10, 5), ((int)world.Currencies.Get(jewels.Jewel), (int)world.Currencies.Get(jewels.Jewel_A), (int)world.Currencies.Get(jewels.Jewel_B)));
        // An amount under one of these aliases would mean the pack was credited without turning
        // the alias into the player's own jewel.
        Assert.All(new[] { "jewel", "jewel_a", "jewel_b" }, alias => Assert.Equal(0, world.Currencies.Get(alias)));
        Assert.Equal(1, world.Purchases.GetTimesPurchased(PurchaseWorld.JewelsPack));
    }

    /// <summary>
    /// The flow takes the product's row where the service takes an id, so tests of the flow look
    /// the row up here.
    /// </summary>
    private static DuskwoldInAppStaticModel Row(PurchaseWorld world, string inAppId = PurchaseWorld.GemPack) =>
        world.Device.Resolve<DuskwoldGameStaticModel>().inApps[inAppId];

    /// <summary>
    /// Each entry answers one showing of the store's screen: a reason is a failure and null is a
    /// sale. A null variable passed alone still makes a list of one entry, because its type is that
    /// of the element.
    /// </summary>
    private static ScriptedStoreScreen Answering(params StorePurchaseFailureReason?[] answers)
    {
        var screen = new ScriptedStoreScreen();
        screen.Answers.AddRange(answers);
        return screen;
    }

    /// <summary>How the flow ends, by what the store and the server answer: the call's result and error code, the
    /// flow's last result and how many times the store's screen asked the player.</summary>
    [Theory]
    [InlineData(null, 1, -1, PURCHASE_RESULT.SUCCESS, 1)]
    [InlineData(StorePurchaseFailureReason.UserCancelled, -1, -1, PURCHASE_RESULT.CANCEL, 1)]
    [InlineData(StorePurchaseFailureReason.PaymentDeclined, -1, -1, PURCHASE_RESULT.CANCEL, 1)]
    [InlineData(StorePurchaseFailureReason.Unknown, 2, -1, PURCHASE_RESULT.ERROR, 2)]
    [InlineData(StorePurchaseFailureReason.ProductUnavailable, 2, -1, PURCHASE_RESULT.ERROR, 2)]
    public async Task The_flow_ends_with_the_call_result_the_store_answer_gives(StorePurchaseFailureReason? answer, int result, int errorCode,
        PURCHASE_RESULT last, int asked)
    {
        // A sale ends with 1. A cancel or a declined payment ends with -1 after one showing, while
        // Unknown and ProductUnavailable are tried again and end with 2 after two showings.
        var screen = Answering(answer);
        await using var world = await PurchaseWorld.StartAsync(screen);
        var flow = world.Device.Resolve<IInAppSystem>();
        // A value set before the purchase, so that it can be recognised in the failed call's
        // parameters below.
        flow.Variant = 3;
        var gems = ServerGems(world);
        CallInApp? ended = null;

        flow.Purchase(Row(world), "shop", call => ended = call);
        world.Device.RunUntil(() => ended != null);

        Assert.Equal((result, last, asked), (ended!.result, flow.LastPurchaseResult, screen.Shown));
        // The granted row stops here, so its errorCode column is not compared.
        if (result == InAppSystem.Granted)
        {
            Assert.Equal(gems + PurchaseWorld.GemPackGems, ServerGems(world));
            return;
        }
        Assert.Equal(errorCode, ended.errorCode);
        // ended in the store: nothing was sent, and the failure carries the purchase's variant
        Assert.Equal(3, ended.callParameters["variant"]);
        Assert.Equal(0, world.Server.Transaction(tx => Convert.ToInt32(tx.Scalar("SELECT COUNT(*) FROM purchases"))));
        Assert.Empty(world.Device.Resolve<PendingInAppPurchases>().All);
    }

    /// <summary>A store purchase granted is saved and its server copy sent at once (a paid purchase must not wait for
    /// the next copy that is due); a gem pack's gems are on the server already.</summary>
    [Fact]
    public async Task A_granted_store_purchase_forces_the_server_copy()
    {
        await using var world = await PurchaseWorld.StartAsync();
        // Starting the world may already have sent copies, so the test counts from here. Exactly
        // one more is expected: none would leave the purchase waiting, two would be a repeat.
        var copies = world.SaveCalls.ServerCopies;

        Assert.Equal("granted", Buy(world));

        Assert.Equal(copies + 1, world.SaveCalls.ServerCopies);
    }

    [Fact]
    public async Task The_server_s_refusal_and_a_network_that_gave_up_end_with_their_codes_and_a_new_purchase_can_start()
    {
        await using var world = await PurchaseWorld.StartAsync();
        var flow = world.Device.Resolve<IInAppSystem>();
        // a product the game sells but the server does not know
        var unknown = new DuskwoldInAppStaticModel { id = "TEST_GONE_PACK", code = "TEST_GONE_PACK", sku = "test_gems_pack", resource1 = "gems", amount1 = 5 };
        CallInApp? ended = null;

        // The sku is one the store does sell, so the purchase gets past the store and it is the
        // server that refuses the id.
        flow.Purchase(unknown, "shop", call => ended = call);
        world.Device.RunUntil(() => ended != null);
        Assert.Equal((InAppSystem.Failed, ErrorCodes.InAppNotFound, PURCHASE_RESULT.ERROR), (ended!.result, ended.errorCode, flow.LastPurchaseResult));
        // A refusal is final and leaves nothing pending, unlike the network failure below, whose
        // ticket is kept for a retry.
        Assert.Empty(world.Device.Resolve<PendingInAppPurchases>().All);

        world.InAppCut = true;
        ended = null;
        // Bought on the same flow straight after the refusal, which shows that a failed purchase
        // does not leave the flow busy.
        flow.Purchase(Row(world), "shop", call => ended = call);
        world.Device.RunUntil(() => ended != null);
        Assert.Equal((InAppSystem.NetworkGaveUp, ErrorCodes.ConnectionError, PURCHASE_RESULT.ERROR), (ended!.result, ended.errorCode, flow.LastPurchaseResult));
        Assert.Single(world.Device.Resolve<PendingInAppPurchases>().All);
    }

    /// <summary>What the buyer hears: cancelled, an error with its code, or nothing when the store cannot sell now;
    /// the waiting popup closes in every case and nothing is granted or kept.</summary>
    [Theory]
    [InlineData(StorePurchaseFailureReason.UserCancelled, "cancelled")]
    [InlineData(StorePurchaseFailureReason.Unknown, "error -1")]
    [InlineData(null, null)]
    public async Task A_store_that_does_not_sell_answers_the_caller_and_nothing_is_granted_or_kept(StorePurchaseFailureReason? answer, string? outcome)
    {
        var screen = Answering(answer);
        // Here null does not mean a sale: it selects the store that is unavailable, for which no
        // callback is expected.
        await using var world = answer is null ? await PurchaseWorld.StartAsync<UnavailableStore>(screen) : await PurchaseWorld.StartAsync(screen);
        var gems = ServerGems(world);
        string? heard = null;

        world.Purchases.PurchaseInApp(new InAppData(PurchaseWorld.GemPack, "shop"), () => heard = "granted", code => heard = "error " + code, () => heard = "cancelled");
        // The wait cannot rest on heard, which stays null in the unavailable case. It ends when no
        // popup is waiting and the flow has left IN_PROCESS.
        world.Device.RunUntil(() => world.ScriptedPopups.Waiting == 0 && world.Device.Resolve<IInAppSystem>().LastPurchaseResult != PURCHASE_RESULT.IN_PROCESS);

        Assert.Equal(outcome, heard);
        Assert.Empty(world.Device.Resolve<PendingInAppPurchases>().All);
        Assert.Equal(0, world.Purchases.GetTimesPurchased(PurchaseWorld.GemPack));
        Assert.Equal(gems, ServerGems(world));
    }

    [Fact]
    public async Task The_store_is_asked_twice_after_an_error_and_each_step_is_reported()
    {
        // The first showing fails and the second sells, so the purchase is granted on its second
        // try.
        var screen = Answering(StorePurchaseFailureReason.Unknown, null);
        await using var world = await PurchaseWorld.StartAsync(screen);
        var analytics = world.Device.Harness.Analytics;

        Assert.Equal("granted", Buy(world));

        Assert.Equal(2, screen.Shown);
        // Each step is rebuilt from the third category plus the "tries" parameter where there is
        // one, so "Try" with 1 reads "Try 1".
        Assert.Equal(["Start", "Try 1", "Try 2", "Success"], analytics.Designs.Where(d => d.Categories?[0] == NativeInAppSystem.AnalyticsCategory)
            .Select(d => d.Categories![2] + (d.Parameters!.TryGetValue("tries", out var tries) ? " " + tries : "")));
        // The failed first try is reported as an error even though the purchase is granted in the
        // end.
        var failed = Assert.Single(analytics.Errors);
        Assert.Equal((LocalNativeInAppSystem.PurchaseFailedEvent, ESeverity.Error, "test_gems_pack purchase failed with error: Unknown"), (failed.Name, failed.Severity, failed.Message));
        // Two showings still give a single checkout event, as it belongs to the purchase and not
        // to each try.
        var checkout = Assert.Single(analytics.Events.OfType<CheckoutInitiatedEvent>());
        Assert.Equal(("TEST_GEMS_PACK", "TEST_GEMS_PACK", 0.99f, "EUR"), (checkout.itemType, checkout.itemId, checkout.price, checkout.currency));
        // the purchase itself: its design, business and gem events, with the context it was bought in
        Assert.Contains(analytics.Designs, d => d.Name == PurchaseWorld.GemPack && d.Categories!.SequenceEqual(["shop", "InApp"]));
        Assert.Contains(analytics.Events.OfType<BusinessEvent>(), b => b is { ItemId: PurchaseWorld.GemPack, Price: 0.99f, PriceString: "0.99 EUR", Currency: "EUR", Screen: "shop" });
        Assert.Contains(analytics.Events.OfType<ResourceEvent>(), r => r is { OperationType: EType.Addition, ItemType: "shop", ResourceType: "gems", ResourceAmount: PurchaseWorld.GemPackGems });
    }

    [Fact]
    public async Task A_pack_whose_gem_slot_gives_none_sends_its_purchase_events_but_no_gem_event()
    {
        await using var world = await PurchaseWorld.StartAsync();
        var analytics = world.Device.Harness.Analytics;

        Assert.Equal("granted", Buy(world, PurchaseWorld.NoGemsPack));

        Assert.Contains(analytics.Designs, d => d.Name == PurchaseWorld.NoGemsPack && d.Categories!.SequenceEqual(["shop", "InApp"]));
        Assert.Contains(analytics.Events.OfType<BusinessEvent>(), b => b.ItemId == PurchaseWorld.NoGemsPack);
        // The filter names both the pack and the currency, so events for other things the pack
        // gives do not fail the test.
        Assert.DoesNotContain(analytics.Events.OfType<ResourceEvent>(), r => r.ItemId == PurchaseWorld.NoGemsPack && r.ResourceType == "gems");
    }

    [Fact]
    public async Task A_sku_the_store_lists_twice_is_in_the_catalogue_once_as_first_listed()
    {
        await using var world = await PurchaseWorld.StartAsync();
        var table = world.Device.Resolve<DuskwoldGameStaticModel>();
        // The round trip through JSON makes a separate copy. Changing the row itself would alter
        // the product that the first listing is checked against.
        var again = Newtonsoft.Json.JsonConvert.DeserializeObject<DuskwoldInAppStaticModel>(Newtonsoft.Json.JsonConvert.SerializeObject(table.inApps[PurchaseWorld.GemPack]))!;
        again.id = again.code = PurchaseWorld.GemPack + "_AGAIN";
        // The price differs from the first row's, so a second listing that replaced the first
        // would show in the price check at the end.
        again.pseudoprice = 9;
        table.inApps[again.id] = again;
        // A new store, injected by hand, reads the table with the doubled sku, while the world's
        // own store keeps the catalogue it has.
        var store = new LocalNativeInAppSystem();
        world.Device.Harness.Container.Inject(store);

        await store.Initialize(CancellationToken.None);
        // Taken out before the comparison, since the sku would otherwise appear twice among the
        // expected ones and once in the catalogue.
        table.inApps.Remove(again.id);

        Assert.True(store.areNativeInAppsLoaded);
        Assert.Equal(table.inApps.Values.Select(r => r.sku).Order(), store.nativeInApps.Keys.Order());
        Assert.Equal(0.99f, store.nativeInApps["test_gems_pack"].priceValue);
    }

    [Fact]
    public async Task A_purchase_waits_for_the_store_frame_by_frame_and_a_second_one_meanwhile_is_told_at_once()
    {
        var screen = new ScriptedStoreScreen { Hold = true };
        await using var world = await PurchaseWorld.StartAsync(screen);
        var flow = world.Device.Resolve<IInAppSystem>();
        var store = world.Device.Resolve<INativeInAppSystem>();
        CallInApp? first = null;
        CallInApp? second = null;
        PURCHASE_RESULT? plain = null;

        flow.Purchase(Row(world), "shop", call => first = call);
        // A fixed run of frames, not a wait: with the screen on hold, the purchase must still be
        // open after 30 of them.
        for (var frame = 0; frame < 30; frame++)
        {
            world.Device.Harness.Engine.RunFrame();
        }
        Assert.Null(first);
        Assert.Equal((PURCHASE_RESULT.IN_PROCESS, PURCHASE_RESULT.IN_PROCESS), (flow.LastPurchaseResult, store.lastPurchaseResult));

        flow.Purchase(Row(world), "shop", call => second = call);
        // The cast picks the overload that reports a bare PURCHASE_RESULT; a plain lambda could
        // fit the other one as well.
        flow.Purchase(Row(world), "shop", (OnPurchase)(result => plain = result));
        var storeBusy = (PURCHASE_RESULT?)null;
        store.Purchase("test_gems_pack", result => storeBusy = result);
        // No frame has run since these calls, so the answers came inside them. The busy flow gives
        // BadParameters to one form and ERROR to the other, while the store asked directly answers
        // IN_PROCESS.
        Assert.Equal((InAppSystem.Failed, ErrorCodes.BadParameters), (second!.result, second.errorCode));
        Assert.Equal((PURCHASE_RESULT.ERROR, PURCHASE_RESULT.IN_PROCESS), (plain, storeBusy));
        // The refused attempts must not show a second screen or overwrite the state of the
        // purchase still running.
        Assert.Equal((1, PURCHASE_RESULT.IN_PROCESS), (screen.Shown, flow.LastPurchaseResult));

        screen.Release();
        world.Device.RunUntil(() => first != null);
        Assert.Equal((InAppSystem.Granted, PURCHASE_RESULT.SUCCESS), (first!.result, flow.LastPurchaseResult));

        // the plain form hears the store's results as they are
        PURCHASE_RESULT? again = null;
        screen.Hold = false;
        flow.Purchase(Row(world), "shop", (OnPurchase)(result => again = result));
        world.Device.RunUntil(() => again != null);
        Assert.Equal(PURCHASE_RESULT.SUCCESS, again);
    }

    [Fact]
    public async Task A_store_that_never_started_fails_every_purchase_and_says_why()
    {
        var screen = new ScriptedStoreScreen();
        await using var world = await PurchaseWorld.StartAsync(screen);
        var store = world.Device.Resolve<INativeInAppSystem>();
        var flow = world.Device.Resolve<IInAppSystem>();
        // After this call the store does not count as ready, and the purchase below ends inside
        // the call itself, with no frame run.
        store.RequestInAppsData();
        CallInApp? ended = null;

        flow.Purchase(Row(world), "shop", call => ended = call);

        // ended at once as the store's error: the store was not asked and nothing was started
        Assert.Equal((InAppSystem.Failed, InAppSystem.StoreErrorCode, PURCHASE_RESULT.ERROR, 0), (ended!.result, ended.errorCode, flow.LastPurchaseResult, screen.Shown));
        Assert.Empty(world.Device.Harness.Analytics.Events.OfType<CheckoutInitiatedEvent>());

        var table = world.Device.Resolve<DuskwoldGameStaticModel>();
        // The rows are copied because Clear empties the table the whole world shares. They are put
        // back once the second store has tried to start with no products.
        var saved = table.inApps.ToDictionary();
        table.inApps.Clear();
        var empty = new LocalNativeInAppSystem();
        world.Device.Harness.Container.Inject(empty);
        await empty.Initialize(CancellationToken.None);
        foreach (var (id, row) in saved)
        {
            table.inApps[id] = row;
        }

        // A single error in all means the refused purchase above reported none; this one comes
        // from the start without products.
        var failed = Assert.Single(world.Device.Harness.Analytics.Errors);
        Assert.Equal((LocalNativeInAppSystem.InitFailedEvent, ESeverity.Critical), (failed.Name, failed.Severity));
        Assert.EndsWith("\nNoProductsAvailable", failed.Message);
        Assert.False(empty.areNativeInAppsLoaded);
        Assert.Empty(empty.nativeInApps);
    }

    [Fact]
    public async Task The_store_tells_the_first_listener_of_the_active_scene_and_one_that_throws_changes_nothing()
    {
        await using var world = await PurchaseWorld.StartAsync();
        var engine = world.Device.Harness.Engine;
        engine.Scenes.Register(new EngineFixture.CodeScene("StoreListening", scene =>
        {
            // The first root has no listener and the second holds them on a child, so the search
            // must go past an empty root and below the top level.
            scene.CreateRoot("Empty");
            var holder = new SceneObject("Holder", scene.CreateRoot("Listeners"));
            holder.AddComponent<Listener>();
            holder.AddComponent<Listener>();
        }, _ => { }));
        engine.Scenes.LoadScene("StoreListening", SceneLoadType.SYNC);
        // The listeners are looked for in the active scene, so loading it is not enough.
        Assert.True(engine.Scenes.SetActiveScene(engine.Scenes.GetSceneByName("StoreListening")!));
        var listeners = engine.Scenes.FindObjectsOfType<Listener>();
        var store = world.Device.Resolve<INativeInAppSystem>();

        await store.Initialize(CancellationToken.None);
        // Set between the two starts, so the first is heard normally and the second throws. Both
        // are in the list because the listener records before it throws.
        listeners[0].Throws = true;
        await store.Initialize(CancellationToken.None);

        Assert.Equal(["initialized", "initialized"], listeners[0].Heard);
        Assert.Empty(listeners[1].Heard);
        Assert.True(store.areNativeInAppsLoaded);
    }

    private sealed class Listener : SceneComponent, INativeInAppEventsListener
    {
        public List<string> Heard { get; } = [];

        public bool Throws { get; set; }

        public void OnNativeInAppInitialized() => Hear("initialized");

        public void OnNativeInAppInitializeFailed() => Hear("failed");

        /// <summary>
        /// Records first and throws second, so a call that fails still leaves its trace in Heard.
        /// </summary>
        private void Hear(string what)
        {
            Heard.Add(what);
            if (Throws)
            {
                throw new InvalidOperationException("a listener's own fault");
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_start_up_task_starts_the_store_then_sets_the_flows_idle_unless_the_game_is_going_away(bool goingAway)
    {
        await using var world = await PurchaseWorld.StartAsync();
        var inGames = world.Device.Resolve<InGameSystem>();
        // A container over the world's own keeps the slow store and the cancellation to this task,
        // and the rest of the world goes on with its usual store.
        var scene = new DiContainer(world.Device.Harness.Container, "start-up");
        var cancellation = new GameCancellationTokenSource(world.Device.Harness.Engine.Application);
        scene.BindInstance(cancellation).AsSingle();
        // Bound as single so that the test and the task hold the same store; otherwise releasing
        // Starting would not reach the one the task waits for.
        scene.Bind<INativeInAppSystem>().To<SlowStartingStore>().AsSingle();
        var store = (SlowStartingStore)scene.Resolve<INativeInAppSystem>();
        var host = new SceneObject(nameof(TaskInitNativeInApps));
        world.Device.Harness.Engine.Scenes.MakePersistent(host);
        var task = scene.InstantiateComponent<TaskInitNativeInApps>(host);

        // The store's start halts on Starting, so the cancellation below falls after the task has
        // begun and before the store is up.
        task.TryStart();
        if (goingAway)
        {
            cancellation.Cancel();
        }
        store.Starting.SetResult();
        // A cancelled task does not complete, so the wait can also end on the store's flag. The
        // further frame gives the task time to finish if it wrongly would.
        world.Device.Harness.RunUntil(() => task.IsCompleted || store.Started, 60);
        world.Device.Harness.Engine.RunFrame();

        Assert.Equal((!goingAway, !goingAway), (task.IsCompleted, store.areNativeInAppsLoaded));
        // SUCCESS is the idle mark the task leaves on the in-game flow; ERROR shows it stopped
        // before setting it.
        Assert.Equal(goingAway ? PURCHASE_RESULT.ERROR : PURCHASE_RESULT.SUCCESS, inGames.LastPurchaseResult);
        Assert.False(task.dontRunAgain);
    }

    /// <summary>A store whose start takes until the test lets it go on.</summary>
    private sealed class SlowStartingStore : LocalNativeInAppSystem
    {
        public TaskCompletionSource Starting { get; } = new();

        public bool Started { get; private set; }

        public override async Task Initialize(CancellationToken cancellationToken)
        {
            await Starting.Task;
            await base.Initialize(cancellationToken);
            // Set only when the base start has returned without throwing.
            Started = true;
        }
    }

    /// <summary>A store that cannot sell now, whatever it is asked.</summary>
    private sealed class UnavailableStore : LocalNativeInAppSystem
    {
        /// <summary>
        /// Only the sale is replaced, so the store still starts and lists its products as usual and
        /// the refusal comes at the moment of buying.
        /// </summary>
        protected override void DoPurchase(string productId) => lastPurchaseResult = PURCHASE_RESULT.PURCHASING_UNAVAILABLE;
    }

    [Fact]
    public void Pending_purchases_survive_a_restart_and_a_damaged_record_is_dropped()
    {
        // A fresh name for each run keeps test runs from reading or deleting each other's file.
        var path = Path.Combine(Path.GetTempPath(), "pending-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var log = new Log();
            // Neither object is kept, so the record can reach the second store only through the
            // file.
            new PendingInAppPurchases(new PreferenceStore(path, log), log).Add(new PendingInAppPurchase("VURO_GEMS_PACK_01", "T1", "shop", 0.99f, "EUR"));

            var reopened = new PreferenceStore(path, log);
            Assert.Equal("T1", Assert.Single(new PendingInAppPurchases(reopened, log).All).Ticket);

            reopened.SetString(PendingInAppPurchases.PreferenceKey, "{not json");
            Assert.Empty(new PendingInAppPurchases(reopened, log).All);
            // The unreadable record is removed as well as ignored, so it is not met again at the
            // next start.
            Assert.False(reopened.HasKey(PendingInAppPurchases.PreferenceKey));
        }
        finally
        {
            // Delete does not throw when the file is missing, so a failure before the first write
            // is not hidden by one here.
            File.Delete(path);
        }
    }
}
