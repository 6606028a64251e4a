/*
 * Drives the controller of one offer group through activation, expiry, purchase and reload, with a
 * nested class playing the services around it. A test adds offers to that world, opens a session,
 * moves the clock by hand and calls Tick or Refresh, then reads the active offer, the queue and
 * the event list. Carrying on in a later session means passing a save model, either from Save or
 * written out by hand. The world outlives its sessions, so its clock and events run on across
 * them.
 */
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.CyclicOffers.Persistence;
using Duskwold.Modules.CyclicOffers.Services;
using Duskwold.Server.Configuration;
using Duskwold.Framework.Collections;

namespace Duskwold.Tests.Modules.CyclicOffers;

/// <summary>A group's turns across sessions: a session is a new controller loaded from the previous one's save.</summary>
public sealed class CyclicOffersGroupTests
{
    /// <summary>
    /// One object fills each role the controller asks for, so a test changes the offers, their
    /// availability and the time in one place and finds the timer events there too.
    /// </summary>
    private sealed class World : ICyclicOffersRepository, ICyclicOffersAvailableService, ICyclicOffersEventsListener, ITimeProvider
    {
        public readonly Dictionary<string, ICyclicOfferStaticModel> Offers = [];
        public readonly HashSet<string> Unavailable = [];
        public readonly List<string> Events = [];

        /// <summary>
        /// Counted in seconds. The start is large enough that saves can be dated 90,000 seconds
        /// back and still have a positive timestamp.
        /// </summary>
        public int Time { get; set; } = 1_000_000;

        public IEnumerable<ICyclicOfferStaticModel> CyclicOffers => Offers.Values;

        public ICyclicOfferStaticModel? GetCyclicOffer(string id) => Offers.GetValueOrDefault(id);

        public bool IsOfferAvailable(ICyclicOfferStaticModel offer) => !Unavailable.Contains(offer.Id);

        public void OnOfferTimerStarted(string inAppId) => Events.Add("started " + inAppId);

        public void OnOfferTimerEnded(string inAppId) => Events.Add("ended " + inAppId);

        /// <summary>
        /// Availability here comes from the Unavailable set alone, so max_purchases has no say in
        /// these tests. Returns the world so that calls can be chained.
        /// </summary>
        public World Offer(string id, int priority, int duration = 3600)
        {
            Offers[id] = new CyclicOfferStaticModel(new CyclicOffersGameStaticModel
            {
                id = id, in_app_id = id, group_id = "G", duration = duration, fullscreen_priority = priority, max_purchases = 1,
            });
            return this;
        }

        /// <summary>
        /// Load runs before the caller's first Refresh, so that Refresh already sees the saved
        /// offer and queue.
        /// </summary>
        public CyclicOffersGroupController Session(CyclicOffersGroupSaveModel? saved = null)
        {
            var group = new CyclicOffersGroupController(Offers.Values, this, this, this, this);
            if (saved != null)
            {
                group.Load(saved);
            }
            return group;
        }
    }

    [Fact]
    public void Offers_take_turns_by_priority_one_activation_a_session_and_the_one_shown_goes_to_the_back()
    {
        var world = new World().Offer("B", 1).Offer("A", 5);
        var first = world.Session();
        first.Refresh();
        Assert.Equal("A", first.ActiveOffer.StaticModel?.Id);
        Assert.True(first.ActiveOffer.UnlockedThisSession);
        Assert.Equal(["B"], first.Queue);

        // Exactly the offer's duration has passed, so no time is left and Tick ends it. Tick gets
        // 0 because the world's clock, not the frame time, decides.
        world.Time += 3600;
        first.Tick(0f);
        Assert.False(first.ActiveOffer.HasOffer);
        Assert.Equal(["B", "A"], first.Queue);
        // B is waiting and available, but this session has already had its one activation. Only
        // the next session starts it.
        first.Refresh();
        Assert.False(first.ActiveOffer.HasOffer);

        var second = world.Session(first.Save());
        second.Refresh();
        Assert.Equal("B", second.ActiveOffer.StaticModel?.Id);
        Assert.Equal(["started A", "ended A", "started B"], world.Events);
    }

    /// <summary>
    /// The offer lasts 100 seconds: after 99 there is 1 left and it runs on, after 100 there is 0
    /// left and it ends.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void An_offer_ends_when_less_than_a_second_is_left(int secondsLeft, bool stillRunning)
    {
        var world = new World().Offer("A", 1, duration: 100);
        var group = world.Session();
        group.Refresh();
        world.Time += 100 - secondsLeft;
        group.Tick(0f);
        Assert.Equal(stillRunning, group.ActiveOffer.HasOffer);
    }

    /// <summary>
    /// A day is 86,400 seconds, counted from the activation and not from the end an hour later.
    /// Exactly a day is still too early.
    /// </summary>
    [Theory]
    [InlineData(86400, false)]
    [InlineData(86401, true)]
    public void The_same_offer_follows_itself_only_after_more_than_a_day(int secondsSinceActivation, bool activated)
    {
        var world = new World().Offer("A", 1);
        var first = world.Session();
        first.Refresh();
        world.Time += secondsSinceActivation;
        first.Tick(0f);

        var next = world.Session(first.Save());
        next.Refresh();
        Assert.Equal(activated, next.ActiveOffer.HasOffer);
        // When the offer does follow itself it is active, yet UnlockedThisSession stays false,
        // unlike at its first activation.
        Assert.Equal(activated, next.ActiveOffer.HasOffer && !next.ActiveOffer.UnlockedThisSession);
    }

    [Fact]
    public void An_offer_bought_to_its_limit_ends_at_the_next_refresh_and_leaves_the_queue()
    {
        var world = new World().Offer("A", 5).Offer("B", 1);
        var group = world.Session();
        group.Refresh();
        // The clock does not move, so only the lost availability can end A. A is dropped rather
        // than sent to the back, and B does not start because the session's activation is spent.
        world.Unavailable.Add("A");
        group.Refresh();
        Assert.False(group.ActiveOffer.HasOffer);
        Assert.Equal(["B"], group.Queue);
        Assert.Equal(["started A", "ended A"], world.Events);
    }

    [Fact]
    public void A_newly_available_offer_goes_before_the_one_shown_last()
    {
        var world = new World().Offer("A", 5).Offer("C", 3).Offer("B", 1);
        world.Unavailable.Add("C");
        // The saved queue does not know C. B was shown 90,000 seconds ago, past the one-day wait,
        // so B could run again and C wins by its place in the queue alone.
        var saved = new CyclicOffersGroupSaveModel { groupId = "G", lastOfferId = "B", lastOfferTimestamp = world.Time - 90_000, queue = ["A", "B"] };
        world.Unavailable.Remove("C");
        var group = world.Session(saved);
        world.Unavailable.Add("A");
        group.Tick(0f);
        group.Refresh();
        // A left (unavailable), C came in before B, the one shown last, and was activated
        Assert.Equal("C", group.ActiveOffer.StaticModel?.Id);
        Assert.Equal(["B"], group.Queue);
    }

    [Fact]
    public void A_saved_offer_that_ran_out_while_the_game_was_closed_ends_at_the_first_refresh_and_another_may_start()
    {
        var world = new World().Offer("A", 5).Offer("B", 1);
        // A began 4,000 seconds ago and lasts 3,600, so it ran out 400 seconds before this
        // session. Its end is still reported, and it does not use up the session's activation.
        var group = world.Session(new CyclicOffersGroupSaveModel
        {
            groupId = "G", activeOfferId = "A", activeOfferTimestamp = world.Time - 4000, lastOfferId = "A", lastOfferTimestamp = world.Time - 4000,
            queue = ["B"], activeOffersLog = ["A"],
        });
        group.Refresh();
        Assert.Equal("B", group.ActiveOffer.StaticModel?.Id);
        Assert.Equal(["A"], group.Queue);
        Assert.Equal(["ended A", "started B"], world.Events);
    }

    [Fact]
    public void A_saved_running_offer_blocks_the_session_and_ids_the_content_dropped_do_not_stall_the_group()
    {
        var world = new World().Offer("A", 5).Offer("B", 1);
        // Only 10 of the 3,600 seconds have passed. Taking up a running offer raises no event, so
        // the listener hears of a start once.
        var running = world.Session(new CyclicOffersGroupSaveModel
        {
            groupId = "G", activeOfferId = "A", activeOfferTimestamp = world.Time - 10, queue = ["B"], activeOffersLog = ["A"],
        });
        running.Refresh();
        Assert.Equal("A", running.ActiveOffer.StaticModel?.Id);
        Assert.False(running.ActiveOffer.UnlockedThisSession);
        Assert.Empty(world.Events);

        // With GONE dropped, B starts although A has the higher priority: the saved order of the
        // queue is kept.
        var stale = world.Session(new CyclicOffersGroupSaveModel
        {
            groupId = "G", activeOfferId = "GONE", lastOfferId = "GONE", queue = ["GONE", "B", "A"],
        });
        stale.Refresh();
        Assert.Equal("B", stale.ActiveOffer.StaticModel?.Id);
        Assert.False(stale.LastOffer.StaticModel?.Id == "GONE");
    }
}
