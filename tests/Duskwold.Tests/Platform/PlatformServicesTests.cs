/*
 * Checks small platform rules that need no running engine: shifting reminders out of the night,
 * timing refills and the weekly event, limiting review requests, and the desktop's sign-in and
 * tracking consent. The timing tests compare computed dates or seconds with worked rows. The
 * review test puts ReviewSystem between a fake store, popup and daily limit, and the sign-in test
 * uses a real preference file and a recording analytics fake.
 */
using Duskwold.Engine;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Platform.Analytics;
using Duskwold.Platform.Consent;
using Duskwold.Game.Notifications;
using Duskwold.Platform.Notifications;
using Duskwold.Platform.Review.Domain;
using Duskwold.Platform.Review.UseCases;
using Duskwold.Server.Session;

namespace Duskwold.Tests.Platform;

public sealed class PlatformServicesTests
{
    /// <summary>
    /// The night runs from 23:00 up to 08:00. The hour becomes 8 and the minutes stay, so 02:30
    /// turns into 08:30, and 23:10 into 08:10 on the next day. 08:00 and 22:59 are the edges left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("07:59", "08:59", 0)]
    [InlineData("02:30", "08:30", 0)]
    [InlineData("00:00", "08:00", 0)]
    [InlineData("08:00", "08:00", 0)]
    [InlineData("22:59", "22:59", 0)]
    [InlineData("23:00", "08:00", 1)]
    [InlineData("23:10", "08:10", 1)]
    public void A_generated_reminder_never_falls_in_the_night(string due, string delivered, int nextDay)
    {
        var day = new DateTime(2026, 12, 30);
        var reminder = new PendingNotification("t", "s", "KIND", day + TimeSpan.Parse(due));

        Assert.Equal(day.AddDays(nextDay) + TimeSpan.Parse(delivered), reminder.date);
    }

    /// <summary>
    /// The missing amount is divided by the yield and rounded up to whole cycles; the first costs
    /// the rest, later ones a full cycle. With 4 of 10 at 5 per cycle, 6 are missing, so two
    /// cycles: 50 + 600 = 650. At or above the cap the answer is 0.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 1, 600f, 300f, 0)]
    [InlineData(12, 10, 1, 600f, 300f, 0)]
    [InlineData(9, 10, 1, 600f, 300f, 300)]
    [InlineData(7, 10, 1, 600f, 300f, 1500)]
    [InlineData(4, 10, 5, 600f, 50f, 650)]
    public void The_refill_time_is_the_current_cycles_rest_and_every_full_cycle_after(int current, int cap, int perCycle, float cycle, float rest, double seconds) =>
        Assert.Equal(seconds, DuskwoldNotificationGenerator.RefillSeconds(current, cap, perCycle, cycle, rest));

    /// <summary>
    /// The wait is cut to whole seconds: half a second past 14:00 on Friday leaves six days less
    /// 0.5 s, which becomes six days less one second.
    /// </summary>
    [Theory]
    [InlineData("2026-12-31T13:00:00Z", 3600)]                 // a Thursday, before 14:00: today
    [InlineData("2026-12-31T15:00:00Z", 7 * 86400 - 3600)]     // after 14:00: next Thursday
    [InlineData("2026-12-30T14:00:00Z", 86400)]                // a Wednesday
    [InlineData("2027-01-01T14:00:00.5Z", 6 * 86400 - 1)]      // a Friday; the fraction is dropped
    public void The_event_reminder_is_due_on_the_coming_Thursday_at_14_UTC(string now, long seconds) =>
        Assert.Equal(seconds, DuskwoldNotificationGenerator.SecondsUntilNextEvent(DateTimeOffset.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));

    private sealed class Store(bool ready) : IReviewController
    {
        public int Prepared { get; private set; }
        public int Asked { get; private set; }
        public void PrepareReview() => Prepared++;

        public bool RequestReview()
        {
            // Counts the request even when the store is not ready, so the test can tell a refusal
            // from not being asked.
            Asked++;
            return ready;
        }
    }

    private sealed class Popup(bool reviewed) : IReviewFallback
    {
        public int Shown { get; private set; }
        public bool ShouldShowReview => !reviewed;
        public void RequestReview() => Shown++;
    }

    private sealed class Limit(int daily) : IReviewAlreadyShownService
    {
        /// <summary>
        /// Settable so that the test can put it back to 0 and play the next day.
        /// </summary>
        public int Seen { get; set; }
        public bool HasAlreadyBeenShownToday => Seen >= daily;
        public void SetAsSeen() => Seen++;
    }

    [Theory]
    [InlineData(true, false, 1, new[] { true, false }, new[] { 0, 0 })]     // the store's prompt, once a day
    [InlineData(false, false, 1, new[] { true, false }, new[] { 1, 1 })]    // the popup instead, once a day
    [InlineData(false, true, 3, new[] { false, false, false, false }, new[] { 0, 0, 0, 0 })] // accepted once: never again
    [InlineData(false, false, 2, new[] { true, true, false }, new[] { 1, 2, 2 })]
    public void A_review_is_asked_within_the_daily_limit_by_the_store_or_else_the_popup(bool storeReady, bool reviewed, int daily, bool[] answers, int[] popups)
    {
        var store = new Store(storeReady);
        var popup = new Popup(reviewed);
        var limit = new Limit(daily);
        var review = new ReviewSystem(store, popup, limit);

        // Tuple elements are evaluated from left to right, so Shown is read after the request and
        // includes a popup that this request opened.
        for (var i = 0; i < answers.Length; i++)
            Assert.Equal((answers[i], popups[i]), (review.RequestReview(), popup.Shown));

        // Preparation happens once however many requests follow. Requests that end in false use up
        // the limit too: with a limit of 3 and four refused attempts, the store is asked three
        // times.
        Assert.Equal((1, Math.Min(answers.Length, daily)), (store.Prepared, store.Asked));
        limit.Seen = 0; // the day changes
        Assert.Equal(answers[0], review.RequestReview());
    }

    private sealed class Analytics : IAnalyticsProvider
    {
        public List<string> Sent { get; } = [];
        public void Initialize() { }
        public void SetUserId(string userId) { }
        public void Resume() { }
        public bool SendEventToAttribution(IEvent analyticsEvent) => true;

        public bool SendEvent(IEvent analyticsEvent)
        {
            // An event of another type would fail the cast and with it the test. The text is the
            // categories followed by the name, joined by colons.
            var design = (DesignEvent)analyticsEvent;
            Sent.Add(string.Join(":", design.Categories!) + ":" + design.Name);
            return true;
        }
    }

    [Theory]
    [InlineData(true, "rjnvubDgnxenZqjnTc351523", null)]
    [InlineData(false, null, DesktopAuthenticationSystem.NotForcedError)]
    public void The_desktop_sign_in_succeeds_to_its_development_account_only_while_forced(bool forced, string? account, string? error)
    {
        // The random part keeps the two rows, and parallel runs, from sharing a file in the common
        // temp folder.
        var preferences = new PreferenceStore(Path.Combine(Path.GetTempPath(), "signin-" + Guid.NewGuid() + ".json"), new Log());
        var analytics = new Analytics();
        var signIn = new DesktopAuthenticationSystem(preferences, analytics) { forceEditorSocial = forced };
        string? succeeded = null, failed = null;

        // One of the two callbacks must run before this returns; the tuple below expects the other
        // variable to be still null.
        signIn.Authenticate(id => succeeded = id, reason => failed = reason);

        Assert.Equal((account, error, forced, forced), (succeeded, failed, signIn.IsAuthenticated(), preferences.GetBool(DesktopAuthenticationSystem.HAS_BEEN_AUTHENTICATED)));
        Assert.Equal(account, signIn.GetUserId());
        Assert.Equal(forced ? ["Social:Editor:Authentication:Success"] : [], analytics.Sent);
        // Signing off has to clear the stored flag as well as the session, and must also work when
        // the sign-in had failed.
        signIn.SignOff();
        Assert.Equal((false, (string?)null, false), (signIn.IsAuthenticated(), signIn.GetUserId(), preferences.GetBool(DesktopAuthenticationSystem.HAS_BEEN_AUTHENTICATED)));
        File.Delete(preferences.FilePath);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tracking_consent_shows_nothing_and_goes_on_at_once_whatever_the_server_asked(bool showPrevious)
    {
        var consent = new IdfaSystem();
        var goneOn = 0;

        consent.ShowMenu(showPrevious, () => goneOn++);

        // The counter is read straight after the call, so the continuation has to run inside
        // ShowMenu, exactly once.
        Assert.Equal((1, false, true), (goneOn, consent.ShouldShowMenu, consent.AdvertisingTrackingEnabled));
    }
}
