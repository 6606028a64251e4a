/*
 * Installs DiCombatLogInstaller into an EntityClient connected to a freshly started EntityServer
 * and tests what the container resolves. One test sends the real refresh call and inspects it; the
 * others place entries in the warehouse with Store, then read them through FindEntries or from the
 * entry itself. xUnit makes a new instance for each test and awaits InitializeAsync before it and
 * DisposeAsync after it, so each test has its own server and client.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.CombatLog.Domain;
using Duskwold.Modules.CombatLog.Installer;
using Duskwold.Modules.CombatLog.Services;
using Duskwold.Server.Calls;
using Duskwold.Server.Model;
using Duskwold.Tests.Entities;

namespace Duskwold.Tests.Modules.CombatLog;

/// <summary>The combat log as the game composes it, against the local server.</summary>
public sealed class CombatLogSystemTests : IAsyncLifetime
{
    private EntityServer _server = null!;
    private EntityClient _device = null!;

    public async Task InitializeAsync()
    {
        _server = await EntityServer.StartAsync();
        _device = new EntityClient(_server, new CombatLogBindings());
    }

    public async Task DisposeAsync()
    {
        // The client goes first because it was built on the server, which has to outlast it.
        _device.Dispose();
        await _server.DisposeAsync();
    }

    private sealed class CombatLogBindings : Installer
    {
        public override void InstallBindings() => Container.Install(new DiCombatLogInstaller());
    }

    /// <summary>
    /// Creates an entry through the factory, fills it from a dynamic model and registers it under
    /// the same id, with no refresh involved. The model gets no deltas or visuals, which the last
    /// test relies on.
    /// </summary>
    private ICombatLogEntry Store(string id, string context, bool victory, bool defense)
    {
        var entry = _device.Resolve<CombatLogEntryFactory>().Create();
        entry.AssociateWith(new CombatLogEntryDynamicModel { id = id, context = context, isVictory = victory, isDefense = defense });
        _device.Resolve<IWarehouse<ICombatLogEntry>>().Register(id, entry);
        return entry;
    }

    [Fact]
    public void The_refresh_asks_for_the_sessions_own_history_and_reports_the_answer()
    {
        var combatLog = _device.Resolve<ICombatLogSystem>();
        bool? answered = null;

        combatLog.RefreshData(ok => answered = ok);
        // The answer arrives while the client runs, so the test has to keep it running until the
        // callback has set answered.
        _device.RunUntil(() => answered != null);

        Assert.True(answered);
        // Single also checks that one RefreshData starts one call, not several.
        var call = _device.Harness.Events.OfType<CallStartedEvent>().Select(e => e.Call).Single(c => c.command == "CombatLog/RefreshData");
        Assert.Equal(_device.User.id_user, call.callParameters["id_user"]);
        Assert.True(call.callParameters.ContainsKey(CallBase.SESSION));
        Assert.IsType<int>(call.callParameters["time"]);
        // A null context and both filters at None let every entry through, so an empty result
        // means that the refresh stored nothing.
        Assert.Empty(combatLog.FindEntries(null, EVictoryFilter.None, ETypeFilter.None));
    }

    [Fact]
    public void The_filters_keep_the_entries_that_pass_all_three_in_store_order()
    {
        var combatLog = _device.Resolve<ICombatLogSystem>();
        Store("won-defence-arena", "ARENA", victory: true, defense: true);
        Store("lost-attack-arena", "ARENA", victory: false, defense: false);
        Store("won-defence-lower", "arena", victory: true, defense: true);
        Store("won-attack-raid", "RAID", victory: true, defense: false);

        string[] Ids(string? context, EVictoryFilter victory, ETypeFilter type) =>
            [.. combatLog.FindEntries(context, victory, type).Select(e => ((CombatLogEntry)e).Id)];

        // An empty context filters nothing, just like null further down. "ARENA" is matched with
        // case, so won-defence-lower, stored under "arena", is missing from the next result.
        Assert.Equal(["won-defence-arena", "lost-attack-arena", "won-defence-lower", "won-attack-raid"], Ids("", EVictoryFilter.None, ETypeFilter.None));
        Assert.Equal(["won-defence-arena"], Ids("ARENA", EVictoryFilter.Victory, ETypeFilter.Defense));
        Assert.Equal(["lost-attack-arena"], Ids(null, EVictoryFilter.Defeat, ETypeFilter.None));
        Assert.Equal(["lost-attack-arena", "won-attack-raid"], Ids(null, EVictoryFilter.None, ETypeFilter.Attack));
        Assert.Empty(Ids("NOWHERE", EVictoryFilter.None, ETypeFilter.None));
    }

    [Fact]
    public void An_entry_without_deltas_or_visuals_answers_zero_and_the_empty_text_with_one_warning_a_call()
    {
        var entry = Store("fight-1", "ARENA", victory: false, defense: true);
        var warnings = new List<string>();
        _device.Resolve<Log>().MessageLogged += line =>
        {
            if (line.Level == LogLevel.Warning)
                warnings.Add(line.Message);
        };

        Assert.Empty(entry.ResourceIds);
        Assert.Equal(0, entry.GetResourceDelta("gold"));
        Assert.Equal(0, entry.GetItemDelta("CARD_WOLF"));
        // Both flags are the reverse of stored ones: isVictory false makes it a defeat, and
        // isDefense true means it isn't an attack.
        Assert.True(entry.IsDefeat && !entry.IsAttack);
        Assert.Equal("", entry.GetOpponentClanVisual("flag"));
        Assert.Equal("", entry.GetOpponentClanVisual("flag"));
        // Two calls give two warnings, so the line isn't held back after the first. Counting by
        // exact text keeps other warnings out of the result.
        Assert.Equal(2, warnings.Count(w => w == "No visual element flag found in combat log entry fight-1 for the opponents clan."));
    }
}
