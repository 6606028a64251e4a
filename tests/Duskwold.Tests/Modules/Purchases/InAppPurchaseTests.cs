using Duskwold.Engine;
using Duskwold.Engine.Platform;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.Purchases.Services;
using Duskwold.Platform.Store;
using Duskwold.Server.Entities.Purchases;
using Duskwold.Tests.Modules.Currencies;

namespace Duskwold.Tests.Modules.Purchases;

/// <summary>Store products bought against the local server: what a failed report, a store that cannot sell and a
/// store error leave behind.</summary>
public sealed class InAppPurchaseTests
{
    private static string Buy(PurchaseWorld world, string inAppId = PurchaseWorld.GemPack)
    {
        string? outcome = null;
        world.Purchases.PurchaseInApp(new InAppData(inAppId, "shop"), () => outcome = "granted", code => outcome = "error " + code,
            () => outcome = "cancelled");
        world.Device.RunUntil(() => outcome != null);
        return outcome!;
    }

    private static int ServerGems(PurchaseWorld world) => (int)world.Device.User.resources["gems"].Value;

    [Fact]
    public async Task A_paid_purchase_whose_report_fails_stays_pending_and_is_granted_once_when_reported_again()
    {
        await using var world = await PurchaseWorld.StartAsync();
        var pending = world.Device.Resolve<PendingInAppPurchases>();
        var gems = ServerGems(world);

        world.InAppCut = true;
        Assert.StartsWith("error ", Buy(world));
        var paid = Assert.Single(pending.All);
        Assert.Equal(PurchaseWorld.GemPack, paid.InAppId);
        Assert.Equal(0, world.Purchases.GetTimesPurchased(PurchaseWorld.GemPack));

        world.InAppCut = false;
        world.Purchases.RetryPendingInApps();
        world.Device.RunUntil(() => pending.All.Count == 0);
        world.Device.RunUntil(() => ServerGems(world) == gems + PurchaseWorld.GemPackGems);
        Assert.Equal(1, world.Purchases.GetTimesPurchased(PurchaseWorld.GemPack));

        // the same ticket reported once more, as a start cut short after the grant would: the server grants nothing
        pending.Add(paid);
        world.Purchases.RetryPendingInApps();
        world.Device.RunUntil(() => pending.All.Count == 0);
        Assert.Equal(gems + PurchaseWorld.GemPackGems, ServerGems(world));
        Assert.Equal(gems + PurchaseWorld.GemPackGems, world.Server.Transaction(tx => Convert.ToInt32(tx.Scalar("SELECT amount FROM resources WHERE currency = 'gems'"))));
        Assert.Equal(1, world.Server.Transaction(tx => Convert.ToInt32(tx.Scalar("SELECT COUNT(*) FROM purchases"))));
    }

    [Fact]
    public async Task A_jewel_pack_lands_its_jewels_as_the_player_s_own_three()
    {
        await using var world = await PurchaseWorld.StartAsync();
        var jewels = world.Device.Resolve<IJewelsService>();
        Assert.Contains(jewels.Jewel, new[] { "ruby", "emerald", "sapphire" });

        Assert.Equal("granted", Buy(world, PurchaseWorld.JewelsPack));

        Assert.Equal((20, 10, 5), ((int)world.Currencies.Get(jewels.Jewel), (int)world.Currencies.Get(jewels.Jewel_A), (int)world.Currencies.Get(jewels.Jewel_B)));
        Assert.All(new[] { "jewel", "jewel_a", "jewel_b" }, alias => Assert.Equal(0, world.Currencies.Get(alias)));
        Assert.Equal(1, world.Purchases.GetTimesPurchased(PurchaseWorld.JewelsPack));
    }

    [Theory]
    [InlineData(PURCHASE_RESULT.PURCHASING_UNAVAILABLE, "error -2")]
    [InlineData(PURCHASE_RESULT.ERROR, "error -1")]
    [InlineData(PURCHASE_RESULT.CANCEL, "cancelled")]
    public async Task A_store_that_does_not_sell_answers_the_caller_and_nothing_is_granted_or_kept(PURCHASE_RESULT store, string outcome)
    {
        await using var world = await PurchaseWorld.StartAsync(new ScriptedStore(store, store));
        var gems = ServerGems(world);

        Assert.Equal(outcome, Buy(world));

        Assert.Empty(world.Device.Resolve<PendingInAppPurchases>().All);
        Assert.Equal(0, world.Purchases.GetTimesPurchased(PurchaseWorld.GemPack));
        Assert.Equal(gems, ServerGems(world));
    }

    [Theory]
    [InlineData(new[] { PURCHASE_RESULT.ERROR, PURCHASE_RESULT.ERROR, PURCHASE_RESULT.SUCCESS }, PURCHASE_RESULT.ERROR, 2)]
    [InlineData(new[] { PURCHASE_RESULT.ERROR, PURCHASE_RESULT.SUCCESS }, PURCHASE_RESULT.SUCCESS, 2)]
    [InlineData(new[] { PURCHASE_RESULT.CANCEL, PURCHASE_RESULT.SUCCESS }, PURCHASE_RESULT.CANCEL, 1)]
    public void A_store_error_is_tried_once_more_with_the_default_tries(PURCHASE_RESULT[] answers, PURCHASE_RESULT result, int asked)
    {
        var store = new ScriptedStore(answers);
        PURCHASE_RESULT? got = null;

        store.Purchase("test_gems_pack", (answer, _) => got = answer);

        Assert.Equal(result, got);
        Assert.Equal(asked, store.Asked);
    }

    [Fact]
    public void A_purchase_asked_for_while_one_runs_is_answered_at_once_as_busy()
    {
        var store = new ScriptedStore(PURCHASE_RESULT.SUCCESS) { Hold = true };
        store.Purchase("test_gems_pack", (_, _) => { });
        PURCHASE_RESULT? second = null;

        store.Purchase("test_gems_pack", (answer, _) => second = answer);

        Assert.Equal(PURCHASE_RESULT.IN_PROCESS, second);
        Assert.Equal(1, store.Asked);
    }

    [Fact]
    public void Pending_purchases_survive_a_restart_and_a_damaged_record_is_dropped()
    {
        var path = Path.Combine(Path.GetTempPath(), "pending-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var log = new Log();
            new PendingInAppPurchases(new PreferenceStore(path, log), log).Add(new PendingInAppPurchase("VURO_GEMS_PACK_01", "T1", "shop", 0.99f, "EUR"));

            var reopened = new PreferenceStore(path, log);
            Assert.Equal("T1", Assert.Single(new PendingInAppPurchases(reopened, log).All).Ticket);

            reopened.SetString(PendingInAppPurchases.PreferenceKey, "{not json");
            Assert.Empty(new PendingInAppPurchases(reopened, log).All);
            Assert.False(reopened.HasKey(PendingInAppPurchases.PreferenceKey));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>A store that answers each try with the next scripted result and a fresh ticket on success; held, it never answers.</summary>
    private sealed class ScriptedStore(params PURCHASE_RESULT[] answers) : NativeInAppSystem
    {
        public int Asked { get; private set; }

        public bool Hold { get; init; }

        public override IReadOnlyDictionary<string, NativeInAppProduct> nativeInApps { get; } =
            new Dictionary<string, NativeInAppProduct> { ["test_gems_pack"] = new("test_gems_pack", 0.99f, "0.99 EUR", "EUR") };

        protected override void DoPurchase(string sku, Action<PURCHASE_RESULT, string?> onResult)
        {
            var answer = answers[Math.Min(Asked++, answers.Length - 1)];
            if (!Hold)
            {
                onResult(answer, answer == PURCHASE_RESULT.SUCCESS ? "T-" + Asked : null);
            }
        }
    }
}
