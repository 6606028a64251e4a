/*
 * Drives the currency reward use cases and their flights against a local server, checking what is
 * credited, how the in-flight amount falls, and what is played, saved or reported. The server and
 * device are made anew by InitializeAsync, and the lists and fakes handed to the device are what
 * the tests read afterwards. Flights advance as the engine's frames run, so tests sample values
 * inside the condition they pass to RunUntil. Gem claims go through the Grant helper, which calls
 * GiveRewardWithPremium and runs frames until it completes; other tests await
 * GiveRewardSimulatePremium or start a flight without a credit through DoCurrencyAnimation.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.GameServer.Players;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CurrencyRewards.Services;
using Duskwold.Modules.CurrencyRewards.UseCases;
using Duskwold.Platform.Analytics;
using Duskwold.Rules.Protocol;
using Duskwold.Tests.Entities;
using Duskwold.Tests.Game;
using Duskwold.Tests.Modules.Currencies;

namespace Duskwold.Tests.Modules.CurrencyRewards;

/// <summary>Rewards are credited first and then flown to their counter, against the local server for gems.</summary>
public sealed class CurrencyRewardsTests : IAsyncLifetime
{
    private EntityServer _server = null!;
    private EntityClient _device = null!;
    private readonly PurchaseWorld.Saves _saves = new();
    private readonly PurchaseWorld.Popups _popups = new();

    /// <summary>What the event's record is told ("AddPremiumEarned(Quest, 7)").</summary>
    private readonly List<string> _eventRecord = [];

    /// <summary>What the flights play ("PlaySound(GemsExplosion)").</summary>
    private readonly List<string> _sounds = [];

    public async Task InitializeAsync()
    {
        _server = await EntityServer.StartAsync();
        // The saves, popups and event record are handed over as the same objects the tests hold,
        // so what the device does shows up in these fields without another lookup.
        _device = RewardsDevice.Start(_server, _saves, _popups, _eventRecord, new Sounds(_sounds));
    }

    public async Task DisposeAsync()
    {
        // The device is a client of the server, so it goes first and the server is stopped once
        // nothing is connected to it.
        _device.Dispose();
        await _server.DisposeAsync();
    }

    private sealed class Sounds(List<string> journal) : Installer
    {
        public override void InstallBindings() => Container.BindInstance(CallLog.Create<IDuskSoundService>(journal));
    }

    private ICurrencyService Currencies => _device.Resolve<ICurrencyService>();

    private CurrencyRewardUseCases Rewards => _device.Resolve<CurrencyRewardUseCases>();

    private ICurrencyRewardsInFlight InFlight => _device.Resolve<ICurrencyRewardsInFlight>();

    [Fact]
    public async Task An_ordinary_reward_is_credited_before_it_flies_and_the_counter_climbs_as_the_fragments_land()
    {
        Assert.True(await Rewards.GiveRewardSimulatePremium(new CurrencyRewardCreateInfo("wood", 100, null, "Quest", "quest", "q1"), null));
        Assert.Equal(100, Currencies.Get("wood"));
        // The balance is already 100 while the whole 100 still counts as flying; the two are
        // separate figures, and landing lowers the second without touching the first.
        Assert.Equal(100, InFlight.InFlight("wood"));

        // Keeps a value when it differs from the last one kept, so many frames at the same amount
        // leave one entry and the list shows the steps alone.
        var seen = new List<double>();
        _device.RunUntil(() =>
        {
            var flying = InFlight.InFlight("wood");
            if (seen.Count == 0 || seen[^1] != flying)
            {
                seen.Add(flying);
            }
            // The save is waited for as well as the last landing, so the count checked below does
            // not depend on which of the two comes first.
            return flying == 0 && _saves.Count > 0;
        });

        // Three fragments carry 33, 33 and 34: 100 - 33 = 67, 67 - 33 = 34, 34 - 34 = 0.
        Assert.Equal([100, 67, 34, 0], seen);
        Assert.Equal(100, Currencies.Get("wood"));
        Assert.Equal(1, _saves.Count);
    }

    [Fact]
    public async Task The_event_score_is_held_back_from_its_counter_until_its_fragments_land()
    {
        var points = CurrencyRewardUseCases.VictoryPoints;
        Assert.True(await Rewards.GiveRewardSimulatePremium(new CurrencyRewardCreateInfo(points, 7, null, "Quest", "quest", "q7"), null));

        // The first sample is taken before any frame is run, so the list starts with the full 7
        // and the condition below can read seen[^1] without checking for an empty list.
        var seen = new List<double> { InFlight.InFlight(points) };
        _device.RunUntil(() =>
        {
            var flying = InFlight.InFlight(points);
            if (seen[^1] != flying)
            {
                seen.Add(flying);
            }
            return flying == 0;
        });

        // 7 over three fragments gives 2, 2 and 3, the last taking the remainder: 7 - 2 = 5, 5 - 2
        // = 3, 3 - 3 = 0.
        Assert.Equal([7, 5, 3, 0], seen);
    }

    [Theory]
    [InlineData("gems")]
    [InlineData(CurrencyRewardUseCases.VictoryPoints)]
    [InlineData("no_such_currency")]
    public async Task A_finished_flight_of_what_the_device_does_not_hold_asks_for_no_save(string currency)
    {
        var finished = new FinishedFlights();
        var info = new CurrencyRewardCreateInfo(currency, 7, null, "Quest", "quest", "q7") { Listener = finished };

        Assert.True(await Rewards.GiveRewardSimulatePremium(info, null));
        // Waiting for the listener matters: it hears the finish after the rewards' own listener,
        // so a save asked for at the end of the flight would already be counted when the zero
        // below is checked.
        _device.RunUntil(() => finished.Count > 0);

        Assert.Equal(0, _saves.Count);
    }

    /// <summary>Counts the flights that finished; it hears each one after the rewards' own listener.</summary>
    private sealed class FinishedFlights : ICurrencyRewardAnimationEventsListener
    {
        public int Count { get; private set; }

        public void OnAnimationStarted(ICurrencyRewardAnimation animation)
        {
        }

        public void OnAnimationFragmentsReachesTarget(ICurrencyRewardAnimation animation, int fragmentIndex)
        {
        }

        /// <summary>
        /// The finish is what the test waits on; the start and the landings are left empty because
        /// the interface requires them.
        /// </summary>
        public void OnAnimationFinished(ICurrencyRewardAnimation animation) => Count++;
    }

    [Fact]
    public async Task Gems_are_claimed_on_the_server_and_a_jewel_alias_becomes_the_players_own()
    {
        // The account starts with gems of its own, so results are compared with this balance plus
        // 7 and not with a bare 7.
        var before = Currencies.GetGems();
        Assert.True(await Grant(new CurrencyRewardCreateInfo("gems", 7, null, "Quest", "quest", "q2")));
        Assert.Equal(before + 7, Currencies.GetGems());
        // Reads the wallet on the server itself, which proves that the device's figure is not just
        // a local addition.
        Assert.Equal(before + 7, _server.Transaction(tx => _server.Service<Wallet>().Balance(tx, _device.User.id_user, "gems")));

        // "jewel" is an alias: RewardsDevice.Start sets the user's jewel to "ruby", so the 2
        // granted here are found under "ruby".
        Assert.True(await Rewards.GiveRewardSimulatePremium(new CurrencyRewardCreateInfo("jewel", 2, null, "Quest", "quest", "q3"), null));
        Assert.Equal(2, Currencies.Get("ruby"));
    }

    [Fact]
    public async Task A_gem_claim_is_counted_once_for_the_running_event_and_once_for_the_analytics()
    {
        // The fraction is dropped before anything is told: 7.8 gems are reported as 7 both to the
        // event's record and to the analytics.
        Assert.True(await Grant(new CurrencyRewardCreateInfo("gems", 7.8, null, "Quest", "quest", "q2")));
        Assert.Equal(["AddPremiumEarned(Quest, 7)"], _eventRecord);
        Assert.Equal([(EType.Addition, "quest", "q2", 7f, "gems")], GemAdditions());
    }

    /// <summary>The gem additions the rewards sent (the account's starting gems are sent at registration).</summary>
    private List<(EType, string, string, float, string)> GemAdditions() =>
        _device.Harness.Analytics.Events.OfType<ResourceEvent>().Where(e => e is { ResourceType: "gems", OperationType: EType.Addition } && e.ItemType != "START")
            .Select(e => (e.OperationType, e.ItemType, e.ItemId, e.ResourceAmount, e.ResourceType)).ToList();

    /// <summary>
    /// 0.99 sits beside 0.5 to pin down that the amount is cut to whole gems, not rounded: both
    /// become 0, so there is nothing to claim and the grant returns false.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(0.99)]
    public async Task A_gem_reward_below_one_asks_nothing_of_the_server(double gems)
    {
        var before = Currencies.GetGems();
        // The harness has already recorded the calls of the login, so the number so far is kept
        // and compared, which shows that no new call was started.
        var calls = _device.Harness.Events.Count;

        Assert.False(await Grant(new CurrencyRewardCreateInfo("gems", gems, null, "Quest", "quest", "q4")));

        Assert.Equal(calls, _device.Harness.Events.Count);
        Assert.Empty(_popups.Shown);
        Assert.Equal(before, Currencies.GetGems());
        Assert.Equal(0, InFlight.InFlight("gems"));
    }

    [Fact]
    public async Task A_gem_claim_the_server_cannot_answer_flies_all_the_same_and_is_sent_again_until_it_is_added()
    {
        var before = Currencies.GetGems();
        var settings = _server.Service<Duskwold.GameServer.GameServerSettings>();
        // Maintenance stands for a server that gives no usable answer, which the rewards treat
        // differently from a refusal: the grant still returns true and the claim is kept for
        // another try.
        settings.Maintenance = true;

        var granted = await Grant(new CurrencyRewardCreateInfo("gems", 7, null, "Quest", "quest", "q5"));

        // the flight plays, its counter coming back to what the server holds; nothing is told as earned yet
        Assert.True(granted);
        Assert.Equal(7, InFlight.InFlight("gems"));
        Assert.Equal(before, Currencies.GetGems());
        Assert.Empty(_popups.Shown);
        Assert.Empty(_eventRecord);
        Assert.Empty(GemAdditions());

        // back from maintenance: the claim goes again after its pause of play
        settings.Maintenance = false;
        var engine = _device.Harness.Engine;
        // The earliest moment the second try may be answered, counted from the end of the first;
        // the check after the loop fails if the claim is repeated before its pause has passed.
        var resent = engine.Time.UnscaledTime + CurrencyRewardUseCases.ClaimRetrySeconds;
        _device.RunUntil(() =>
        {
            // Runs an extra frame of the longest step the engine allows at each check, so the
            // pause passes in few frames. The event's record is the signal to stop, since it
            // stayed empty while the claim was unanswered.
            engine.RunFrame(engine.Time.MaximumDeltaTime);
            return _eventRecord.Count > 0;
        });
        Assert.True(engine.Time.UnscaledTime >= resent);
        Assert.Equal(before + 7, Currencies.GetGems());
        // The claim was sent more than once but the server holds exactly 7 more, so the repeat
        // must not add a second time.
        Assert.Equal(before + 7, _server.Transaction(tx => _server.Service<Wallet>().Balance(tx, _device.User.id_user, "gems")));
        Assert.Equal(["AddPremiumEarned(Quest, 7)"], _eventRecord);
        Assert.Equal([(EType.Addition, "quest", "q5", 7f, "gems")], GemAdditions());
    }

    [Fact]
    public async Task A_gem_claim_the_server_refuses_grants_nothing_and_says_so()
    {
        var before = Currencies.GetGems();

        // 100,001 gems is an amount the server answers with BadParameters. A definite refusal ends
        // the claim: the grant returns false, a popup shows the code, and no flight is left
        // holding an amount.
        Assert.False(await Grant(new CurrencyRewardCreateInfo("gems", 100_001, null, "Quest", "quest", "q6")));

        Assert.Equal([$"connection error {ErrorCodes.BadParameters}"], _popups.Shown);
        Assert.Equal((before, 0d), (Currencies.GetGems(), InFlight.InFlight("gems")));
        Assert.Empty(_eventRecord);
        Assert.Empty(GemAdditions());
    }

    /// <summary>Grants with the server's claim from the engine's main thread, as a tap's handler would, so that the
    /// claim's waits and what follows them run between the frames the test runs, never beside them.</summary>
    private Task<bool> Grant(CurrencyRewardCreateInfo info)
    {
        // Continuations of the awaits are posted to the engine's main thread, so this must be set
        // before the call starts; an await captures the context that is current when it suspends.
        SynchronizationContext.SetSynchronizationContext(_device.Harness.Engine.MainThread);
        var grant = Rewards.GiveRewardWithPremium(info, false, null);
        // Those continuations need frames to run, so the frames are run here. The task is finished
        // when it is returned, and the caller's await then gives its result or rethrows its
        // exception at once.
        _device.RunUntil(() => grant.IsCompleted);
        return grant;
    }

    [Fact]
    public void The_amount_is_split_over_the_fragments_with_the_rest_on_the_last()
    {
        // Each fragment but the last gets the whole part of an equal share, and the last gets what
        // remains: 100 over 3 is 33, 33, 34; 1 over 3 is 0, 0, 1; 10.5 over 2 is 5, 5.5. The sum
        // thus stays equal to the amount even when it has a fraction.
        var flight = Rewards.DoCurrencyAnimation(Forced("wood", 100, 3))!;
        Assert.Equal([33.0, 33.0, 34.0], Enumerable.Range(0, 3).Select(flight.GetCurrencyAmountInFragment));
        // An index outside the flight, below 0 or equal to the count, yields 0 and does not throw.
        Assert.Equal(0, flight.GetCurrencyAmountInFragment(-1));
        Assert.Equal(0, flight.GetCurrencyAmountInFragment(3));
        // DoCurrencyAnimation is display alone: a flight of 100 wood has been started and the
        // balance is still 0.
        Assert.Equal(0, Currencies.Get("wood"));

        Assert.Equal([0.0, 0.0, 1.0], Enumerable.Range(0, 3).Select(Rewards.DoCurrencyAnimation(Forced("wood", 1, 3))!.GetCurrencyAmountInFragment));
        Assert.Equal([5.0, 5.5], Enumerable.Range(0, 2).Select(Rewards.DoCurrencyAnimation(Forced("wood", 10.5, 2))!.GetCurrencyAmountInFragment));
    }

    private static CurrencyRewardCreateInfo Forced(string currency, double amount, int fragments)
    {
        // A forced count takes the place of the one worked out from currency and amount, so a test
        // can fix how many fragments carry a given sum.
        var info = new CurrencyRewardCreateInfo(currency, amount, null, "", "", "");
        info.SetForcedFragmentCount(fragments);
        return info;
    }

    /// <summary>
    /// Fractions are dropped for small amounts (4.9 pickaxes give 4, half a gem gives 0), while
    /// larger ones follow steps set per currency. The count may exceed the amount, as with 11 gems
    /// in 15 fragments, and limits on a flight are applied elsewhere, so 100 is a valid result
    /// here.
    /// </summary>
    [Theory]
    [InlineData("gems", 0.5, 0)]
    [InlineData("gems", 7, 7)]
    [InlineData("gems", 11, 15)]
    [InlineData("gems", 500, 40)]
    [InlineData("gems", 2301, 100)]
    [InlineData("pickaxe", 4.9, 4)]
    [InlineData("wood", 4, 4)]
    [InlineData("wood", 400, 10)]
    public void Fragment_counts_follow_the_currency(string currency, double amount, int fragments) =>
        Assert.Equal(fragments, _device.Resolve<CurrencyRewardAmountsService>().CalculateFragmentsCount(currency, amount));

    [Fact]
    public async Task A_grant_flies_at_most_the_global_cap_and_a_visual_flight_up_to_twenty_five()
    {
        Assert.True(await Rewards.GiveRewardSimulatePremium(Forced("wood", 50, 5), null));
        var visual = Rewards.DoCurrencyAnimation(new CurrencyRewardCreateInfo("gems", 500, null, "", "", ""))!;
        // The amounts service works out 40 fragments for 500 gems, and the flight trims them to
        // 25; the forced 5 below is under that limit and stays as asked.
        Assert.Equal(25, visual.FragmentsCount);
        Assert.Equal(5, Rewards.DoCurrencyAnimation(Forced("wood", 50, 5))!.FragmentsCount);
    }

    [Theory]
    [InlineData("wood", nameof(eSound.GemsExplosion), nameof(eSound.GemsTick))]
    [InlineData(CurrencyConstants.CURRENCY_MONSTER_EYE, nameof(eSound.MonsterEyeExplosion), nameof(eSound.MonsterEyeTick))]
    public void A_flight_bursts_once_and_ticks_at_every_landing_with_its_currencys_sounds(string currency, string burst, string tick)
    {
        Rewards.DoCurrencyAnimation(Forced(currency, 30, 3));
        _device.RunUntil(() => _sounds.Count >= 4);
        // One burst and then a tick per fragment, three here, whose second argument rises by 0.04
        // with each landing: 1, 1.04, 1.08. Wood shares the sounds of gems, while monster eyes
        // have their own.
        Assert.Equal([$"PlaySound({burst})", $"PlaySound({tick}, 1)", $"PlaySound({tick}, 1.04)", $"PlaySound({tick}, 1.08)"], _sounds);
    }

    [Fact]
    public void A_fragment_in_flight_follows_its_target_and_lands_where_the_target_has_moved_to()
    {
        var canvas = _device.Resolve<CurrencyRewardsCanvas>();
        var counter = SceneObject.CreateRect("Counter", canvas.Root);
        counter.RectTransform.SizeDelta = new Vector2(40f);
        counter.RectTransform.AnchoredPosition = new Vector2(300f, 0f);
        var reward = Forced("wood", 10, 1);
        reward.Target = counter;
        var flight = (CurrencyRewardAnimation)Rewards.DoCurrencyAnimation(reward)!;
        var fragment = flight.SceneObject.FindChild("Fragment 0")!;
        // The counter is moved once the fragment is visible, so the flight has begun towards the
        // old place at 300 and has to notice the change on its way.
        _device.RunUntil(() => fragment.ActiveSelf);
        counter.RectTransform.AnchoredPosition = new Vector2(-300f, 0f);
        var last = Vector2.Zero;
        _device.RunUntil(() =>
        {
            // A landed fragment is switched off, so the position kept is the last one seen while
            // it was still flying.
            if (!fragment.ActiveSelf)
                return true;
            last = fragment.RectTransform.AnchoredPosition;
            return false;
        });
        // The last sample may be a frame short of the landing, hence the margin of 40. A fragment
        // that ignored the move would end about 600 away, from 300 to -300.
        Assert.InRange(Vector2.Distance(last, canvas.FromUi(counter)), 0f, 40f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_flight_asked_for_no_fragment_flies_one_and_says_so(int count)
    {
        var lines = new List<string>();
        // Subscribed before the count is set, because the message is logged during
        // SetFragmentsCount.
        _device.Resolve<Duskwold.Engine.Log>().MessageLogged += entry => lines.Add(entry.Message);
        var flight = _device.Resolve<ICurrencyRewardsService>().SpawnAnimation("wood", nameof(eAnimationType.Default))!;
        // Zero and negative counts are both raised to 1, which keeps the flight able to carry its
        // amount; the logged line names the count that was asked for, such as -3.
        flight.SetFragmentsCount(count);
        Assert.Equal(1, flight.FragmentsCount);
        Assert.Contains($"Trying to set wood fragments to {count}. Forcing 1.", lines);
    }
}
