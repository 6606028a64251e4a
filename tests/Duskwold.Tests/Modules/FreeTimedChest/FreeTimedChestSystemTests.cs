/*
 * Tests the free timed chest against a clock that the tests move by hand. Create wires the real
 * system and its data service to fakes for the shop test, the globals, the chest path and the
 * events emitter, then initializes the system. The fakes read this class's fields when they are
 * called, so a test steers them by setting a field, and reads the outcome from _events, _logged
 * and _advanced.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.ChestPaths.Domain;
using Duskwold.Modules.FreeTimedChest.Domain;
using Duskwold.Modules.FreeTimedChest.Persistence;
using Duskwold.Modules.FreeTimedChest.Services;
using Duskwold.Tests.Game;
using Duskwold.Framework.Collections;

namespace Duskwold.Tests.Modules.FreeTimedChest;

/// <summary>The free chest's wait on the server clock, its save, its events and its chest path.</summary>
public sealed class FreeTimedChestSystemTests
{
    private sealed class Clock : ITimeProvider
    {
        /// <summary>
        /// The start lies well above zero, so a saved target of 0 is a moment already past.
        /// </summary>
        public int Time { get; set; } = 500_000;
    }

    private readonly Clock _clock = new();
    private readonly List<string> _events = [];
    private readonly List<string> _logged = [];
    private bool _newShop = true;
    private string? _cooldown = "1d 2h";
    private bool _pathExists = true;
    private int _advanced;

    private IFreeTimedChestSystem Create()
    {
        var container = new DiContainer();
        var log = new Log();
        log.MessageLogged += entry => _logged.Add(entry.Message);
        container.BindInstance(log);
        container.BindInstance<ITimeProvider>(_clock);
        container.BindInstance(CallLog.Create<IShopTypeABTestService>([], c => c.Answers["IsNew"] = _ => _newShop));
        // A null _cooldown plays a missing setting: the answer is then the second argument, the
        // caller's own default.
        container.BindInstance(CallLog.Create<IGlobalsSystem>([], c => c.Answers["GetString"] = a => _cooldown ?? a[1]));
        container.BindInstance(CallLog.Create<IChestPathsService>(_events, c =>
        {
            // The answer hands back the chest id by writing it into the second argument's slot,
            // and the result says whether there is one.
            c.Answers["TryGetNext"] = a =>
            {
                a[1] = _pathExists ? "common" : null;
                return _pathExists;
            };
            c.Answers["TryAdvance"] = _ =>
            {
                // Counted even when the path does not exist, so the count shows that an advance
                // was asked for, not that it worked.
                _advanced++;
                return _pathExists;
            };
        }));
        container.BindInstance(CallLog.Create<IFreeTimedChestEventsEmitter>(_events));
        container.Bind<IFreeTimedChestDataService>().To<FreeTimedChestDataService>().AsSingle();
        container.Bind<IFreeTimedChestSystem>().To<FreeTimedChestSystem>().AsSingle();
        var system = container.Resolve<IFreeTimedChestSystem>();
        system.Initialize();
        return system;
    }

    /// <summary>
    /// One day and two hours are 86,400 + 7,200 = 93,600 seconds. A missing or unreadable duration
    /// gives no wait, so the chest is available again at once.
    /// </summary>
    [Theory]
    [InlineData("1d 2h", 93_600)]
    [InlineData("4h", 14_400)]
    [InlineData(null, 0)]
    [InlineData("soon", 0)]
    public void A_claim_restarts_the_wait_for_the_configured_duration_and_saves(string? cooldown, int seconds)
    {
        _cooldown = cooldown;
        var system = Create();
        Assert.True(system.IsChestAvailable, "a new player's first chest is there at once");

        system.ResetCooldown();

        Assert.Equal(seconds, system.ChestCooldown);
        Assert.Equal(seconds == 0, system.IsChestAvailable);
        Assert.Equal(_clock.Time + seconds, system.Save().targetTimestamp);
        Assert.Equal(1, _advanced);
        Assert.Equal(["OnCooldownReset()"], _events);
        // Moves the clock exactly onto the target, where the wait must already read 0.
        _clock.Time += seconds;
        Assert.Equal(0, system.ChestCooldown);
    }

    [Fact]
    public void The_end_of_the_wait_is_told_once_and_a_chest_already_there_at_load_is_not_told()
    {
        var system = Create();
        // The wait follows the clock and not the tick's delta, so 0 is enough here. A fresh system
        // that was not loaded does announce its first chest.
        system.Tick(0f);
        Assert.Equal(["OnChestCooldownFinished()"], _events);
        system.ResetCooldown();
        _events.Clear();
        system.Tick(0f);
        // One second short of the 93,600-second wait, so nothing may be told yet.
        _clock.Time += 93_599;
        system.Tick(0f);
        Assert.Empty(_events);
        _clock.Time += 1;
        system.Tick(0f);
        system.Tick(0f);
        Assert.Equal(["OnChestCooldownFinished()"], _events);

        // a save made while waiting, read after the wait passed
        var saved = new FreeTimedChestSaveModel { targetTimestamp = _clock.Time - 10 };
        _events.Clear();
        // The second system shares the clock and the event list, so an announcement by it would
        // show up in _events.
        var loaded = Create();
        loaded.Load(saved);
        loaded.Tick(0f);
        Assert.True(loaded.IsChestAvailable);
        Assert.Empty(_events);
    }

    [Fact]
    public void The_old_shop_never_has_a_free_chest_whatever_the_save_says()
    {
        _newShop = false;
        var system = Create();
        // A target of 0 has long passed, so it is the shop test alone that keeps the chest away.
        system.Load(new FreeTimedChestSaveModel { targetTimestamp = 0 });
        system.Tick(0f);
        _clock.Time += 100_000;
        system.Tick(0f);
        Assert.False(system.IsChestAvailable);
        Assert.Empty(_events);
    }

    [Fact]
    public void Without_its_chest_path_the_chest_is_none_and_a_claim_still_restarts_the_wait()
    {
        _pathExists = false;
        var system = Create();
        Assert.Null(system.ChestId);
        system.ResetCooldown();
        // The wait is still the full default of 1d 2h, although the path could not be advanced.
        Assert.Equal(93_600, system.ChestCooldown);
        Assert.Contains("Could not get chest id for path with id = free_daily", _logged);
        Assert.Contains("Could not advance path with id = free_daily", _logged);
    }
}
