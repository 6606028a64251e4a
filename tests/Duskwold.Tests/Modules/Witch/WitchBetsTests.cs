/*
 * Checks which witch bets are open and how their table rows are read, with the requirements system
 * replaced by a fake. Bets builds a real repository over three rows and lets the container make
 * the service on top of it. The fake answers from _pending and notes each question in _asked, so a
 * test can change the answers midway and see when the service asks. A bet counts as unlocked while
 * its id is not in _pending.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Game.Witch.Services;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Witch.Services;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.Witch;

/// <summary>The bets in the table's order, each placed once nothing of its "WITCH_BET" requirements is pending.</summary>
public sealed class WitchBetsTests
{
    /// <summary>
    /// Looked up again at each question, so a change made after Bets has returned still takes
    /// effect. The test framework makes a new instance for each test, so nothing carries over.
    /// </summary>
    private readonly HashSet<string> _pending = new(StringComparer.Ordinal);
    private readonly List<(string Id, string Type, int Level)> _asked = [];

    /// <summary>
    /// The rows are deliberately not in id order, so a service that sorted by id would fail the
    /// order test. The repository returned is the same one the service works on.
    /// </summary>
    private (WitchBetsService Service, WitchBetsRepository Repository) Bets()
    {
        var table = new DuskwoldGameStaticModel
        {
            witchBets = new Dictionary<string, WitchBetGameStaticModel>
            {
                ["BET_2"] = new() { id = "BET_2", cost = 5, multiplier = 4, initial_power = 3 },
                ["BET_1"] = new() { id = "BET_1", cost = 1, multiplier = 2, initial_power = 0 },
                ["BET_3"] = new() { id = "BET_3", cost = 12, multiplier = 6, initial_power = 8 },
            },
        };
        var repository = new WitchBetsRepository(table);
        var container = new DiContainer();
        container.BindInstance<IWitchBetsRepository>(repository);
        // The fake finds the method by its name and the arguments by position: id, requirement
        // type, level. Changing that method's name or parameters breaks this at run time, not at
        // compile time.
        container.BindInstance(Fake.Of<IRequirementsSystem>(("HasPendingLevelRequirements", (Fake.Answer)(args =>
        {
            _asked.Add(((string)args[0]!, (string)args[1]!, (int)args[2]!));
            return _pending.Contains((string)args[0]!);
        }))));
        container.Bind<WitchBetsService>().AsSingle();
        return (container.Resolve<WitchBetsService>(), repository);
    }

    [Fact]
    public void The_unlocked_bets_keep_the_tables_order_and_are_read_when_listed_not_when_asked_for()
    {
        var (service, _) = Bets();
        _pending.Add("BET_3");

        var unlocked = service.GetUnlockedBets();
        // Must come before the first listing: it shows that GetUnlockedBets has only handed out a
        // deferred sequence.
        Assert.Empty(_asked);
        Assert.Equal(["BET_2", "BET_1"], unlocked.Select(b => b.Id));
        // Index 1 is the second question, and BET_1 is the second row, so the questions follow the
        // table too. The level asked for is 1.
        Assert.Equal(("BET_1", RequirementsConstants.WITCH_BET_TYPE, 1), _asked[1]);

        // the castle's improvement came in between: the same listing now has the third bet, and the first fell behind one
        _pending.Clear();
        _pending.Add("BET_2");
        // Listing the same sequence a second time asks everything anew. Code that needs a stable
        // list has to copy it.
        Assert.Equal(["BET_1", "BET_3"], unlocked.Select(b => b.Id));
        Assert.False(service.IsUnlocked("BET_2"));
        Assert.True(service.IsUnlocked("BET_1"));
    }

    [Fact]
    public void A_bet_carries_its_rows_cost_cards_and_power_and_a_missing_one_is_logged_and_none()
    {
        var (_, repository) = Bets();

        var bet = repository.GetStaticModel("BET_3")!;
        Assert.Equal(("BET_3", 12, 6, 8), (bet.Id, bet.Cost, bet.Multiplier, bet.InitialPower));
        // The lookup by id and the list share one object per bet, and BET_3 is last in the list as
        // in the table.
        Assert.Same(bet, repository.Bets.Last());
        var lines = new List<string>();
        // Listens only around the failing lookup, so the one expected line cannot be mixed with
        // logging from the set-up.
        using (FrameworkLog.Listen((_, line) => lines.Add(line)))
        {
            Assert.Null(repository.GetStaticModel("BET_9"));
        }
        Assert.Equal(["#WITCH# could not find static model for id = BET_9"], lines);
    }
}
