/*
 * Tests how compensation gifts tied to versions are parsed, ordered, offered, claimed and saved.
 * Create wires a real VersionCompensationService to a fake holding the configured versions, the
 * app version and the new-user flag, plus a save service that only journals its calls, and then
 * initializes it. Tests change the fake or call the service, and read the outcome through Next,
 * Save or the journal. Carrying state to a second service means passing the result of Save to its
 * Load.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Game.VersionCompensation;
using Duskwold.Game.VersionCompensation.Domain;
using Duskwold.Server.Save;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Game.VersionCompensation;

public class VersionCompensationTests
{
    /// <summary>
    /// One object plays all three roles, so a test can change the app version or the new-user flag
    /// after Create has returned and the running service sees it on its next read.
    /// </summary>
    private sealed class Versions : IVersionCompensationRepository, ICurrentVersionService, IVersionNewUserService
    {
        public List<string> Configured { get; } = new();
        /// <summary>
        /// The ordering test leaves this at 1.0.0 and is still offered 1.10.0, so the app version
        /// does not cap what is offered.
        /// </summary>
        public (int, int, int) App { get; set; } = (1, 0, 0);
        public bool IsNewUser { get; set; }

        /// <summary>
        /// Evaluated lazily, so each enumeration builds new model objects from the ids present at
        /// that moment. The c =&gt; c converter leaves currency names as they are.
        /// </summary>
        public IEnumerable<IVersionCompensationStaticModel> StaticModels =>
            Configured.Select(id => new VersionCompensationStaticModel(id, "notes " + id, ["gold", "gems"], [10, 20], c => c, Log));

        public (int major, int minor, int patch) GetCurrentVersion() => App;
    }

    private static readonly Log Log = new();

    private static (VersionCompensationService service, Versions versions, List<string> journal) Create(params string[] configured)
    {
        var journal = new List<string>();
        var versions = new Versions();
        // Must happen before Initialize below, so that the service finds the versions when it sets
        // itself up.
        versions.Configured.AddRange(configured);
        var container = new DiContainer(log: Log);
        container.Bind<IVersionCompensationRepository>().FromInstance(versions);
        container.Bind<ICurrentVersionService>().FromInstance(versions);
        container.Bind<IVersionNewUserService>().FromInstance(versions);
        container.BindInstance(Recorder.Create<ISaveService>(journal));
        container.Bind<VersionCompensationService>().AsSingle();
        var service = container.Resolve<VersionCompensationService>();
        service.Initialize();
        return (service, versions, journal);
    }

    /// <summary>
    /// Gives the id as configured, so "1.2" comes back as "1.2" and not "1.2.0"; null means that
    /// nothing is left to offer.
    /// </summary>
    private static string? Next(VersionCompensationService service) =>
        service.TryGetNextApplicableCompensation(out var next) ? next!.StaticModel.Literal : null;

    /// <summary>
    /// Missing parts count as zero and a fourth part is dropped, but one unreadable part voids the
    /// whole version: "1.x.3" gives 0.0.0, not 1.0.3.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 1, 2, 3)]
    [InlineData("1.2", 1, 2, 0)]
    [InlineData("7", 7, 0, 0)]
    [InlineData("1.2.3.4", 1, 2, 3)]
    [InlineData("1.x.3", 0, 0, 0)]
    [InlineData("", 0, 0, 0)]
    public void Versions_are_read_as_three_numbers(string text, int major, int minor, int patch)
    {
        Assert.Equal((major, minor, patch), VersionUtils.ParseVersion(text, Log));
    }

    [Fact]
    public void Gifts_come_oldest_version_first_in_numeric_order()
    {
        // Sorted as text, "1.10.0" would come first. Compared by number, 2 < 9 < 10 gives 1.2,
        // 1.9.1, 1.10.0, and each claim moves the offer on to the next. Claim(1, 2, 0) matches the
        // id "1.2".
        var (service, _, _) = Create("1.10.0", "1.2", "1.9.1");

        Assert.Equal("1.2", Next(service));
        service.Claim(1, 2, 0);
        Assert.Equal("1.9.1", Next(service));
        service.Claim(1, 9, 1);
        Assert.Equal("1.10.0", Next(service));
        service.Claim(1, 10, 0);
        Assert.Null(Next(service));
    }

    [Fact]
    public void A_claim_is_saved_once_and_only_for_an_unclaimed_configured_version()
    {
        var (service, _, journal) = Create("1.0.0");

        // The first claim saves. The second repeats it and the third names a version that is not
        // configured, so neither adds a journal entry.
        service.Claim(1, 0, 0);
        service.Claim(1, 0, 0);
        service.Claim(3, 0, 0);

        Assert.Equal(["ISaveService.Save"], journal);
    }

    [Fact]
    public void A_new_player_is_never_offered_the_gifts_pending_at_arrival_but_later_ones()
    {
        var (service, versions, _) = Create("1.0.0");
        versions.IsNewUser = true;
        // Marks the gifts configured right now as ineligible because the player is new. The mark
        // travels in the save, so it still holds below once the flag is false, while 1.1.0, absent
        // from that save, is open.
        service.UpdateIneligibleCompensations();
        var saved = service.Save();

        var (later, laterVersions, _) = Create("1.0.0", "1.1.0");
        later.Load(saved);
        laterVersions.IsNewUser = false;
        later.UpdateIneligibleCompensations();

        Assert.Null(Next(service));
        Assert.Equal("1.1.0", Next(later));
        Assert.False(saved.versions[0].eligible);
    }

    [Fact]
    public void The_save_keeps_states_and_drops_versions_no_longer_configured()
    {
        var (service, _, _) = Create("1.0.0", "2.0.0");
        service.Claim(2, 0, 0);
        var saved = service.Save();
        // A record for 0.9.0, which neither service has configured; it must be gone after the next
        // load and save.
        saved.versions.Add(new VersionCompensationSaveModel { major = 0, minor = 9, patch = 0, claimed = true, eligible = true });

        var (reloaded, _, _) = Create("1.0.0", "2.0.0");
        reloaded.Load(saved);
        // Loading null leaves the state from the previous load untouched.
        reloaded.Load(null);
        var again = reloaded.Save();

        Assert.Equal(["1.0.0 True False", "2.0.0 True True"],
            again.versions.Select(v => $"{v.major}.{v.minor}.{v.patch} {v.eligible} {v.claimed}"));
    }

    [Theory]
    [InlineData(2, 0, 0, "2.0.0")]
    [InlineData(5, 0, 0, "3.0.0")]
    public void The_current_version_is_the_app_version_or_else_the_highest_configured(int major, int minor, int patch, string expected)
    {
        // With 2.0.0 as the app version the exact match wins over the higher 3.0.0; 5.0.0 has no
        // match and falls back to 3.0.0. Listing the highest first means that taking the last
        // entry would fail.
        var (service, versions, _) = Create("3.0.0", "2.0.0");
        versions.App = (major, minor, patch);

        Assert.Equal(expected, service.CurrentVersion!.StaticModel.Literal);
    }

    [Fact]
    public void Currencies_and_amounts_pair_up_to_the_shorter_list()
    {
        // The third currency has no amount and is dropped. The converter runs on each name kept,
        // turning "jewel" into "ruby" with amount 6.
        var model = new VersionCompensationStaticModel("1.0.0", "", ["gold", "jewel", "wood"], [5, 6], c => c == "jewel" ? "ruby" : c, Log);

        Assert.Equal([("gold", 5), ("ruby", 6)], model.Compensations);
    }

    [Fact]
    public void Each_save_holds_every_versions_state_as_it_stands_after_every_kind_of_change()
    {
        var (service, versions, _) = Create("1.0.0", "1.1.0", "1.2.0");
        // Claimed is tested before eligible, so a claimed version reads as "claimed" whatever its
        // eligibility.
        string States() => string.Join(" ", service.Save().versions.Select(v => v.claimed ? "claimed" : v.eligible ? "open" : "ineligible"));
        (Action Change, string States)[] steps =
        [
            (() => service.Claim(1, 1, 0), "open claimed open"),
            (() => service.Claim(1, 1, 0), "open claimed open"),
            (() => service.UpdateIneligibleCompensations(), "open claimed open"),
            (() => { versions.IsNewUser = true; service.UpdateIneligibleCompensations(); }, "ineligible claimed ineligible"),
            (() => service.Load(new VersionCompensationsSaveModel { versions = [new() { major = 1, minor = 2, eligible = true }] }), "ineligible claimed open"),
            (() => service.Initialize(), "open open open"),
        ];

        // The steps run on one service and build on each other. Loading a record for 1.2.0 alone
        // reopens that version and leaves the other two as they were; Initialize then reopens all
        // three, claimed ones included, though the new-user flag is still on.
        foreach (var (change, states) in steps)
        {
            change();
            Assert.Equal(states, States());
            // With no change in between, Save hands back the same object instead of building a new
            // one.
            Assert.Same(service.Save(), service.Save());
        }
    }
}
