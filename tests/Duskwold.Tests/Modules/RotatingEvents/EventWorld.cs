/*
 * Builds a small, controllable rotating-events system for tests. The constructor fills a static
 * template and, if asked, a run in the dynamic model, binds real repository, decks, dynamic data
 * and system classes next to fakes, then resolves and initializes the system. Tests drive it by
 * moving Clock, switching Availability and answering the claims held in Server, and read the
 * outcome from Emitter.Told. The public properties are the very objects bound in the container, so
 * changing their state after construction acts on the running system's inputs.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.RotatingEvents.Services;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.Framework.Collections;

namespace Duskwold.Tests.Modules.RotatingEvents;

/// <summary>
/// The rotating-events system over a small template (goals 10, 20, 40; free F_1..F_3, premium P_1..P_3), the server's
/// record of one run (shown at 90, started at 100, finishing at 1000), a clock the test moves, and recording fakes
/// for the emitter and the server's claim.
/// </summary>
public sealed class EventWorld
{
    public const string RunId = "RUN_1";
    public const string TemplateId = "EV";

    /// <summary>
    /// Property initializers run before this body, so Dynamic, Clock, Emitter and the other fakes
    /// already exist here. Both arguments are applied before Initialize, which lets a test choose
    /// the state the system starts up in.
    /// </summary>
    public EventWorld(bool withRun = true, bool unlocked = true)
    {
        // The dictionary key, the template's id and the run's template_id must agree, and each id
        // in the two reward lists needs an entry in rotatingEventsRewards. The first letter of a
        // reward id decides its category, so a new id must start with P to count as premium.
        var configuration = new DuskwoldGameStaticModel
        {
            rotatingEvents = new Dictionary<string, RotatingEventGameStaticModel>
            {
                [TemplateId] = new()
                {
                    id = TemplateId, city_id = "CITY_50", rewards = ["F_1", "F_2", "F_3"], premium_rewards = ["P_1", "P_2", "P_3"],
                    progress_goals = [10, 20, 40], battles = ["B_1"],
                },
            },
            rotatingEventsRewards = new[] { "F_1", "F_2", "F_3", "P_1", "P_2", "P_3" }.ToDictionary(id => id, id => new RotatingEventRewardGameStaticModel
            {
                id = id, category = id[0] == 'P' ? "Premium" : "Free", type = "RESOURCE", amount = 5, internal_id = "gems",
            }),
        };
        // Without a run, Dynamic.RotatingEvent keeps its default, and the system starts with a
        // template but no event from the server.
        if (withRun)
        {
            Dynamic.RotatingEvent = new RotatingEventGameDynamicModel
            {
                id = RunId, template_id = TemplateId, showTimestamp = 90, startTimestamp = 100, finishTimestamp = 1000,
            };
        }
        Availability.IsAvailable = unlocked;
        var container = new DiContainer();
        container.BindInstance(new Log());
        container.BindInstance(configuration);
        container.BindInstance(Dynamic);
        container.BindInstance(User);
        container.Bind<ITimeProvider>().FromInstance(Clock);
        // Whatever jewel is asked about, TransformJewel answers gems, which matches the
        // internal_id of the rewards above.
        container.BindInstance(Fake.Of<IJewelsService>(("TransformJewel", "gems")));
        container.Bind<IRotatingEventsEventsEmitter>().FromInstance(Emitter);
        container.Bind<IRotatingEventsRewardsClaimService>().FromInstance(Server);
        container.Bind<IRotatingEventsAvailabilityService>().FromInstance(Availability);
        container.Bind<IRotatingEventsDecksService>().To<RotatingEventsDecksService>().AsSingle();
        container.Bind<IRotatingEventsRepository>().To<RotatingEventsRepository>().AsSingle();
        container.Bind<IRotatingEventsDynamicDataService>().To<RotatingEventsDynamicDataService>().AsSingle();
        container.Bind<IRotatingEventsSystem>().To<RotatingEventsSystem>().AsSingle();
        // Resolving comes after the bindings it draws on, and Initialize runs within the
        // constructor, so whatever it emits is already in Emitter.Told when a test receives the
        // world.
        System = container.Resolve<IRotatingEventsSystem>();
        System.Initialize();
        Container = container;
    }

    /// <summary>
    /// Lets a test resolve other bound services and get the same single instances the system works
    /// with.
    /// </summary>
    public DiContainer Container { get; }

    public DuskwoldGameDynamicModel Dynamic { get; } = new();

    public DuskwoldUserModel User { get; } = new();

    /// <summary>
    /// Starts at 100, exactly the run's start and 900 before its finish, so the run is past its
    /// show time of 90 from the outset.
    /// </summary>
    public SettableClock Clock { get; } = new() { Time = 100 };

    public RecordingEmitter Emitter { get; } = new();

    public ManualClaims Server { get; } = new();

    public SettableAvailability Availability { get; } = new();

    /// <summary>
    /// In expressions inside this class, the simple name System means this property and not the
    /// namespace.
    /// </summary>
    public IRotatingEventsSystem System { get; }

    public sealed class SettableClock : ITimeProvider
    {
        public int Time { get; set; }
    }

    public sealed class SettableAvailability : IRotatingEventsAvailabilityService
    {
        public bool IsAvailable { get; set; }
    }

    /// <summary>Holds each claim until the test answers it, as the server would.</summary>
    public sealed class ManualClaims : IRotatingEventsRewardsClaimService
    {
        /// <summary>
        /// Claims are kept in the order made and stay listed after being answered. The test invokes
        /// Answer itself with true or false, and can look at the state in between.
        /// </summary>
        public List<(string RewardId, Action<bool> Answer)> Pending { get; } = [];

        public void ClaimReward(IRotatingEventRewardStaticModel reward, Action<bool> onRewardClaimed) => Pending.Add((reward.Id, onRewardClaimed));
    }

    public sealed class RecordingEmitter : IRotatingEventsEventsEmitter
    {
        /// <summary>
        /// One ordered list for all callbacks, so a test can compare the sequence as well as the
        /// content. The texts are what tests match on, so rewording one breaks them.
        /// </summary>
        public List<string> Told { get; } = [];

        public void OnRotatingEventFinished(IRotatingEventController controller) => Told.Add("finished");

        public void OnRotatingEventPremiumPassPurchased(IRotatingEventController controller) => Told.Add("pass");

        /// <summary>
        /// A whole amount prints without decimals: 5.0 is recorded as score 5.
        /// </summary>
        public void OnRotatingEventScoreAdded(IRotatingEventController controller, double amount) => Told.Add("score " + amount);

        public void OnRotatingEventStarted(IRotatingEventController controller) => Told.Add("started");

        public void OnRotatingEventRewardClaimed(string rewardId, int rewardIndex, bool isPremium) => Told.Add($"claimed {rewardId} {rewardIndex} {isPremium}");

        public void OnRotatingEventLoadedFinished(string eventId, string eventType) => Told.Add($"loaded other '{eventId}' '{eventType}'");

        /// <summary>
        /// Records the id alone, unlike the loaded callback above, which also keeps the type.
        /// </summary>
        public void OnRotatingEventPostLoadedFinished(string eventId, string eventType) => Told.Add($"post-loaded other '{eventId}'");

        public void OnRotatingEventLoadedAfterItsFinish(string eventId) => Told.Add($"loaded finished '{eventId}'");

        public void OnRotatingEventChestOpened(int index) => Told.Add("chest " + index);

        public void OnRotatingEventGachaCinematicWatched() => Told.Add("cinematic");

        public void OnRotatingEventChestReset() => Told.Add("chests reset");
    }
}
