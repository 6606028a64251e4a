/*
 * Measures three costs of the social UI without a server: a steady frame with the mail menu open,
 * refilling that menu, and one tick of the social refresh service. Setup builds a UI root in an
 * engine loop, binds the nested stub classes in a child container, then opens and fills the menu
 * before resolving the refresh service. The three benchmarks share that state, so the baseline
 * frame runs with the menu still showing. Fills read their models from the stub inbox, while the
 * refresh tick reads its settings from the stub globals.
 */
using BenchmarkDotNet.Attributes;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.SocialRefresh.Domain;
using Duskwold.Modules.SocialRefresh.Services;
using Duskwold.Server.Calls;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Screens.Friends.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Bench.Social;

/// <summary>
/// The mail menu on the game's UI root filled with 30 mails, its widgets from warm pools (target under 2 ms), beside
/// a steady frame of the same root as the floor; and one tick of the social refresh's timers (target 0 B).
/// <c>dotnet run -c Release --project bench/Duskwold.Bench -- --filter *SocialBenchmarks*</c>
/// </summary>
[MemoryDiagnoser]
public class SocialBenchmarks
{
    /// <summary>
    /// Sets the length of the stub inbox; the benchmark's method name repeats the number in words,
    /// so change both together.
    /// </summary>
    public const int Mails = 30;

    private EngineLoop _loop = null!;
    private DuskwoldUISystem _system = null!;
    private MailMenu _inbox = null!;
    private SocialRefreshService _refresh = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new EngineLoop();
        _system = DuskwoldUIRoot.Create(_loop.Scenes.PersistentScene);
        var container = new DiContainer(_loop.ProjectContainer);
        container.Install(new UIFrameworkInstaller(_system));
        container.Bind<IMailUIModelsService>().To<Inbox>().AsSingle();
        container.Bind<ISocialUIService>().To<Actions>().AsSingle();
        container.Bind<IGlobalsSystem>().To<Globals>().AsSingle();
        container.Bind<ISocialRefreshEventsEmitter>().To<NoScreens>().AsSingle();
        container.Bind<CallFactory>().AsSingle();
        container.Bind<SocialRefreshService>().AsSingle();
        // The bindings above come first because injection resolves from them, and the system gets
        // its container before Initialize runs.
        container.Inject(_system);
        _system.Container = container;
        _system.Initialize();

        var root = MailMenu.Build(null);
        root.SetParent(_system.UiContainer, keepWorldPosition: false);
        container.InjectHierarchy(root);
        root.SetActive(true);
        _inbox = root.GetComponent<MailMenu>()!;
        _inbox.Initialize();
        _system.ShowMenuInstantly(_inbox);
        // The first fill happens here, outside the measurement, so each measured fill works on a
        // menu that has been filled before.
        FillInbox();
        // Runs 30 frames of 1/60 s, half a second of game time, so work done in the first frames
        // after opening stays out of the baseline.
        for (var i = 0; i < 30; i++) Tick();

        _refresh = container.Resolve<SocialRefreshService>();
        _refresh.Initialize();
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();

    [Benchmark(Baseline = true)]
    public void FrameWithTheInboxOpen() => Tick();

    [Benchmark]
    public void InboxFilledWithThirtyMails() => FillInbox();

    /// <summary>
    /// Calls the service directly, with no UI or engine frame around it, so only the timer work is
    /// measured.
    /// </summary>
    [Benchmark]
    public void SocialRefreshTick() => _refresh.Tick(1f / 60f);

    private void FillInbox() => _inbox.FetchMails();

    /// <summary>
    /// Advances the UI system first and then the engine loop, both by the same 1/60 s step, to make
    /// one whole frame.
    /// </summary>
    private void Tick()
    {
        _system.Tick(1f / 60f);
        _loop.RunFrame(1.0 / 60.0);
    }

    /// <summary>
    /// Every third mail is old and accepted, the rest are pending: of indices 0 to 29, the ten
    /// multiples of 3 are accepted and the other twenty require interaction.
    /// </summary>
    private sealed class Mail(int i) : IMailFriendRequestUIModel
    {
        public bool IsOld => i % 3 == 0;
        public bool RequireInteraction => !IsOld;
        public string Icon => "avatar_knight";
        public eMailUIType Type => eMailUIType.FRIEND_REQUEST;
        /// <summary>
        /// Concatenated anew on each read, as are the timestamp and nick, so a fill that reads them
        /// pays for these strings too.
        /// </summary>
        public string DescriptionText => "<color=#8F623E>NEIGHBOUR#" + (1000 + i) + "</color> wants to be your friend.";
        public string TimestampFormatted => i + "m ago";
        public string Nick => "NEIGHBOUR#" + (1000 + i);
        public bool IsPending => !IsOld;
        public bool IsAccepted => IsOld;
        public bool IsRejected => false;
    }

    private sealed class Inbox : IMailUIModelsService
    {
        /// <summary>
        /// Built once and handed out on every call, so creating the models is not part of a
        /// measured fill.
        /// </summary>
        private readonly IReadOnlyList<IMailBaseUIModel> _mails = Enumerable.Range(0, Mails).Select(i => (IMailBaseUIModel)new Mail(i)).ToList();

        public IReadOnlyList<IMailBaseUIModel> GetMailModels() => _mails;
    }

    private sealed class Actions : ISocialUIService
    {
        public bool CanRefreshSocial => true;

        public void SetNick(string nick, Action? onSuccess, Action? onError) => onSuccess?.Invoke();

        public void ClaimFriendsReward(string id)
        {
        }

        public void AcceptFriendRequest(string nickId)
        {
        }

        public void RejectFriendRequest(string nickId)
        {
        }

        public void RefreshSocial()
        {
        }
    }

    /// <summary>The periodic refresh on with a period the run never reaches: every tick only counts.</summary>
    private sealed class Globals : IGlobalsSystem
    {
        public int GetInt(string id, int defaultValue) => defaultValue;
        /// <summary>
        /// Assigns 0 and compares that with 0, so it returns false for every id and reports no
        /// value found.
        /// </summary>
        public bool TryGetInt(string id, out int value) => (value = 0) != 0;
        /// <summary>
        /// The interval is float.MaxValue, which steps of 1/60 s do not reach; other ids get the
        /// caller's default.
        /// </summary>
        public float GetFloat(string id, float defaultValue) => id == SocialRefreshService.SOCIAL_REFRESH_TIME_INTERVAL_ID ? float.MaxValue : defaultValue;
        public string GetString(string id, string defaultValue) => defaultValue;
        public bool GetBool(string id, bool defaultValue) => id == SocialRefreshService.SOCIAL_REFRESH_ENABLED_ID || defaultValue;
    }

    private sealed class NoScreens : ISocialRefreshEventsEmitter
    {
        public void OnRefreshAllSuccess(bool forceManualRefresh)
        {
        }

        public void OnManualRefreshAvailable()
        {
        }
    }
}
