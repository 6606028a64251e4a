using System.Diagnostics;
using System.Numerics;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Loop;
using Duskwold.Modules.Attack.Domain;
using Duskwold.UI.Screens.Attack.Views;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Playthrough.Dungeons;
using Duskwold.Playthrough.Raids;
using Duskwold.Platform.Ads;
using Duskwold.Server.Save;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Screens.Battles.Views;
using Duskwold.UI.Screens.DevOverlay.Installer;
using Duskwold.UI.Screens.DevOverlay.Views;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.UI.Screens.Events.Views;
using Duskwold.UI.Screens.Videos.Views;
using Duskwold.UI.Screens.WelcomeBack.Views;
using Newtonsoft.Json.Linq;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Xunit.Abstractions;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Shell.Transitions;

namespace Duskwold.Playthrough;

/// <summary>
/// A restless player over every feature, all from one seed: stretches of random input over whatever screen is up (taps
/// on what answers taps, taps anywhere, drags, wheel notches, the back key, waits and hours of device sleep), and
/// between them a turn taken at random: a journey to another city or out of the event city (now and then quit in the
/// middle), a raid, an event battle, a dungeon room, a quit, a kill. After every stretch nothing has thrown or logged an
/// error, some screen answers, and the header shows no amount below zero; at every quit the save holds no amount below
/// zero, loads back as it was, and the server's balances equal its ledger. The game's managed heap after the first
/// stretch and at the end is written to the output and may not double; no boot that ended is still held at the end.
/// </summary>
internal sealed class SoakRun(int seed, int frames, ITestOutputHelper output)
{
    /// <summary>Frames in a row with nothing to tap before the game counts as stuck: as long as the harness gives a
    /// journey, since a tap may start one (or a battle) and those frames wait for the server.</summary>
    private const int StuckFrames = 3000;

    private const int FightFrames = 60 * 150;

    private static readonly string[] Villages = ["CITY_01", "CITY_02", "CITY_03"];
    private const string EventCity = "CITY_50";

    private readonly Random _random = new(seed);
    private readonly List<string> _history = [];

    /// <summary>How often each kind of turn was taken, for the output.</summary>
    private readonly SortedDictionary<string, int> _turns = [];
    private readonly VillagePlayer _player = new();

    /// <summary>Every boot quit or killed, held weakly: none may outlive the soak.</summary>
    private readonly List<WeakReference> _endedBoots = [];
    private long _framesOfEndedBoots;

    private CityTour Game => _player.Game;

    private long Played => _framesOfEndedBoots + (_player.IsRunning ? Game.Loop.Time.FrameCount : 0);

    public void Play()
    {
        using (_player)
        {
            try
            {
                Run();
                // out here, where no frame of the soak's own still holds the last boot
                TheEndedBootsAreGone();
            }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                throw new Xunit.Sdk.XunitException($"seed {seed}: {e.GetType().Name} after {Describe()}:\n{e}");
            }
        }
    }

    // not inlined: its frame may hold the last boot until it returns
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void Run()
    {
        _player.Start();
        Game.StepUntil(() => Game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        Game.WaitsForServer = false;
        var clock = Stopwatch.StartNew();
        SoakHeap? heapAtStart = null;
        while (Played < frames)
        {
            RandomPlay(_random.Next(800, 3_000));
            heapAtStart ??= Heap("after the first stretch");
            TakeATurn();
            CheckTheHeader();
        }
        var played = Played;
        var seconds = clock.Elapsed.TotalSeconds;
        // what is left waits for the server's replies, as a turn does
        Game.WaitsForServer = true;
        // the last turn may end on the welcome back, which holds the start until it is answered, and under an ad the
        // random play started from it; a journey or scene change under way holds the scene left and the one entered at
        // once: the last measure waits until one stands, as the first was taken in a city that stood, and a welcome
        // back on the arrival holds the change until the player closes it, which the random play ended before doing
        WatchTheAd();
        ClaimTheWelcomeBack("the welcome back's claim");
        ClaimTheWelcomeBack("the welcome back's claim at the end");
        NoJourneyUnderWay();
        BackToTheFirstCity();
        var heapAtEnd = Heap("at the end");
        output.WriteLine($"seed {seed}: grown most: {heapAtEnd.GrowthSince(heapAtStart!.Value)}");
        QuitAndCheck(last: true);
        output.WriteLine($"seed {seed}: {played} frames in {seconds:0.0} s ({played / seconds:0} frames a second unpaced), {_history.Count} actions, "
                         + string.Join(", ", _turns.Select(t => $"{t.Value} {t.Key}")));
        // What a game holds moves with what it shows (a battle, a dungeon, the screens open: up to 1.6 times the first
        // figure over the two seeds); a game that kept what it no longer shows over fifty thousand frames doubles it.
        Assert.True(heapAtEnd.Bytes < heapAtStart!.Value.Bytes * 2, $"seed {seed}: the game's managed heap grew from {heapAtStart} to {heapAtEnd}; grown most: {heapAtEnd.GrowthSince(heapAtStart.Value)}");
    }

    private void NoJourneyUnderWay() =>
        Game.StepUntil(() => Game.Game<Duskwold.Modules.Travel.Domain.ITravelService>() is { IsTravelling: false }
                             && Game.Game<Duskwold.Framework.Kernel.Core.Kernel>() is { changingMainScene: false }, what: "no journey under way for the last measure");

    /// <summary>
    /// The last measure is taken where the first was: the third village shows about twice the first's pictures and
    /// labels, so a run ending there held twice the first figure with nothing kept that it no longer showed (which
    /// city a run ends in moves with the server's reply times on a busy machine). The journey back does not quit.
    /// </summary>
    private void BackToTheFirstCity()
    {
        for (var leg = 0; leg < 2 && CurrentCity() != FirstHourScript.FirstCity; leg++)
        {
            // a screen that will not close keeps the player where it is, as it skips a turn; a raid's result, which the
            // back key leaves up, answers its finish button (it may come up while the others close)
            var settled = false;
            for (var tries = 0; tries < 3 && !settled; tries++)
            {
                FinishTheRaidsResult();
                settled = Settle();
            }
            if (!settled)
            {
                output.WriteLine($"seed {seed}: no journey back to {FirstHourScript.FirstCity} for the last measure: {Game.Game<DuskwoldUISystem>()?.TopmostMenu?.MenuId ?? "no menu"} will not close");
                return;
            }
            var from = CurrentCity();
            if (from == EventCity)
                LeaveTheEvent(mayQuit: false);
            else
            {
                Note($"travel {from} to {FirstHourScript.FirstCity} for the last measure");
                Game.StartTravel(FirstHourScript.FirstCity, from);
                Arrive(FirstHourScript.FirstCity);
            }
            ClaimTheWelcomeBack("the welcome back's claim after the journey back");
            NoJourneyUnderWay();
        }
    }

    private void FinishTheRaidsResult()
    {
        if (Game.Game<DuskwoldUISystem>()?.TopmostMenu is not AttackFinishedPopup)
            return;
        StepUntilTappable(AttackFinishedPopup.FinishButtonName, $"seed {seed}: the raid's finish button");
        Game.Tap(AttackFinishedPopup.FinishButtonName);
        Game.StepUntil(() => Game.Game<DuskwoldUISystem>()?.TopmostMenu is not AttackFinishedPopup, 3000, "the raid's result closing");
        Note("the raid's result finished");
    }

    /// <summary>What the game running now holds (<see cref="SoakHeap"/>: this game's alone, whatever runs beside it).</summary>
    private SoakHeap Heap(string when)
    {
        var heap = SoakHeap.Of(Game.App);
        output.WriteLine($"seed {seed}: the game's managed heap {when}: {heap} (frame {Played}, in {CurrentCity()})");
        return heap;
    }

    /// <summary>Each quit or kill ends a boot of the game; once the soak is over nothing may still hold one.</summary>
    private void TheEndedBootsAreGone()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var kept = _endedBoots.Count(b => b.IsAlive);
        output.WriteLine($"seed {seed}: {_endedBoots.Count} boots ended, {kept} still held");
        Assert.True(kept == 0, $"seed {seed}: {kept} of the {_endedBoots.Count} ended boots of the game are still held");
    }

    private void Turn(string kind, string action)
    {
        _turns[kind] = _turns.GetValueOrDefault(kind) + 1;
        Note(action);
    }

    private void Note(string action)
    {
        _history.Add(action);
        var failures = _player.Failures();
        if (failures.Count > 0)
            Assert.Fail($"seed {seed}: after {Describe()}:\n{string.Join('\n', failures)}");
    }

    private string Describe() => $"{_history.Count} actions, frame {Played}, the last: {string.Join("; ", _history.TakeLast(12))}";

    private void RandomPlay(int stretch)
    {
        var width = Game.Loop.World.MainCamera.PixelWidth;
        var height = Game.Loop.World.MainCamera.PixelHeight;
        Vector2 AnyPoint() => new(_random.NextSingle() * width, _random.NextSingle() * height);
        var end = Played + stretch;
        var untappable = 0;
        var tappable = Game.Tappable();
        while (Played < end)
        {
            var before = Played;
            var roll = _random.Next(100);
            string action;
            if (tappable.Count == 0 && !RaidGoesOn())
            {
                // a curtain or a loading screen: a player waits, and its replies come from the server meanwhile
                action = "wait for the screen";
                Game.WaitsForServer = true;
                Game.Step(30);
                Game.WaitsForServer = false;
            }
            else if (roll < 45 && tappable.Count > 0)
            {
                var element = tappable[_random.Next(tappable.Count)];
                action = $"tap {element.Name}{(element.Text is { Length: > 0 } t ? $" \"{t}\"" : "")}";
                Game.TapAt(VisibleElementSearch.Centre(element));
            }
            else if (roll < 60)
            {
                var at = AnyPoint();
                action = $"tap at {at.X:0},{at.Y:0}";
                Game.TapAt(at);
            }
            else if (roll < 72)
            {
                var (from, to) = (AnyPoint(), AnyPoint());
                action = $"drag {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0}";
                Game.Drag(from, to, _random.Next(2, 20));
            }
            else if (roll < 82)
            {
                action = "back";
                Game.Back();
            }
            else if (roll < 87)
            {
                var notches = _random.Next(-3, 4);
                action = $"wheel {notches}";
                Game.Wheel(notches, AnyPoint());
            }
            else if (roll < 89)
            {
                var seconds = _random.Next(10, 120);
                action = $"wait {seconds} s";
                Game.Wait(seconds);
            }
            else if (roll < 90)
            {
                // the device slept: hours pass on the server's and the device's clock and in engine time
                var minutes = _random.Next(10, 600);
                action = $"sleep {minutes} min";
                Game.AdvanceClocks(TimeSpan.FromMinutes(minutes));
            }
            else
            {
                var idle = _random.Next(1, 40);
                action = $"idle {idle} frames";
                Game.Step(idle);
            }
            Note(action);
            tappable = Game.Tappable();
            untappable = tappable.Count > 0 || RaidGoesOn() || BattleGoesOn() ? 0 : untappable + (int)(Played - before);
            if (untappable > StuckFrames)
                Assert.Fail($"seed {seed}: nothing could be tapped for {untappable} frames after {Describe()}");
        }
    }

    /// <summary>A turn waits for the server each frame, as a player's journeys, fights and starts do (their calls
    /// answer within a few frames then); the random play between turns runs its frames without the wait.</summary>
    private void TakeATurn()
    {
        Game.WaitsForServer = true;
        try
        {
            TakeATurnWaitingForTheServer();
        }
        finally
        {
            if (_player.IsRunning)
                Game.WaitsForServer = false;
        }
    }

    private void TakeATurnWaitingForTheServer()
    {
        var roll = _random.Next(100);
        if (roll < 12)
        {
            QuitAndCheck();
            return;
        }
        if (roll < 18)
        {
            var away = TimeSpan.FromMinutes(_random.Next(0, 600));
            Turn("kills", $"kill, away {away.TotalMinutes:0} min");
            _framesOfEndedBoots += Game.Loop.Time.FrameCount;
            _endedBoots.Add(new WeakReference(Game.App));
            Game.Kill(away);
            ComeBack();
            return;
        }
        // the other turns start from the city itself, as a player's would; a screen that will not close skips them
        if (!Settle())
        {
            var skipped = $"turns skipped under {Game.Game<DuskwoldUISystem>()?.TopmostMenu?.MenuId ?? "no menu"}";
            _turns[skipped] = _turns.GetValueOrDefault(skipped) + 1;
            return;
        }
        var city = CurrentCity();
        if (city == EventCity)
        {
            // a turn in the event city fights its battle and goes back to the village, as a player's visit does
            EventBattle();
            if (Settle() && CurrentCity() == EventCity)
                LeaveTheEvent();
        }
        else if (roll < 65)
            Travel(city);
        // the dungeon's turn opens its run from the developer page, which a release build does not have
        else if (roll < 84 || DevOverlayBuild.SkipReason is not null)
            Raid();
        else
            DungeonRoom();
    }

    private string CurrentCity() => Game.Game<ICitySystem>()!.CurrentLoadedCity!.Id;

    /// <summary>Closes what is open with the back key (an ad by its button, once it has played) until the city's own
    /// screen is up and no navigation is still taking the player somewhere (a quest's Go into the castle opens the
    /// room's panel once the castle stands); false when it will not close.</summary>
    private bool Settle()
    {
        for (var i = 0; i < 12; i++)
        {
            WatchTheAd();
            if (Game.Game<DuskwoldUISystem>() is { TopmostMenu: null, IsTransitioning: false } && Game.Game<INavigationUIService>() is { IsNavigating: false }
                && Game.Game<ICitySystem>()?.CurrentLoadedCity is { } city
                && Game.IsPlayingIn(city.Id) && !RaidGoesOn() && !BattleGoesOn() && Game.Tappable().Count > 0)
                return true;
            Game.Back();
            Game.Step(30);
            Note("back, to settle");
        }
        return false;
    }

    /// <summary>
    /// A journey to another village, or to the event city while the week's event runs (its own Enter button takes the
    /// player there); now and then the game is quit on the way.
    /// </summary>
    private void Travel(string from)
    {
        // every other journey goes where the events are: the third village until they open, then the event city
        var villages = Villages.Where(c => c != from).ToList();
        var eventsOpen = Game.Game<IRotatingEventsSystem>() is { HasEvent: true };
        var to = _random.Next(2) == 0 && from != (eventsOpen ? EventCity : "CITY_03")
            ? eventsOpen ? EventCity : "CITY_03"
            : villages[_random.Next(villages.Count)];
        Turn("journeys to " + to, $"travel {from} to {to}");
        Game.StartTravel(to, from);
        Journey(to);
    }

    /// <summary>The event's way back: the header's event button, and the event menu's button back to the village the
    /// player came from.</summary>
    private void LeaveTheEvent(bool mayQuit = true)
    {
        var home = Game.Game<IDuskwoldCitySystem>()!.CurrentNormalCity!.Id;
        Turn("journeys out of the event city", $"leave the event for {home}");
        // in the castle, its footer's village button goes back to the city first (the castle's header has the event
        // button too, but the event menu's way back is the city's)
        if (Game.CanTap(MainScreensBuilder.VillageButtonName))
        {
            Game.Tap(MainScreensBuilder.VillageButtonName);
            Game.StepUntil(() => Game.Game<Duskwold.Modules.Castle.Domain.ICastleSystem>() is { IsCastlePhase: false }, 3000, "out of the castle");
        }
        // the event city's scene may still be landing (on a busy machine its entry's answer comes seconds after the
        // city is named), and its arrival can welcome the player back, which covers the header until it is claimed
        StepUntilTappable(RotatingEventHeaderEntry.ButtonName, "the header's event button", orWhen: WelcomesBack);
        ClaimTheWelcomeBack("the welcome back on the event city's arrival");
        StepUntilTappable(RotatingEventHeaderEntry.ButtonName, "the header's event button");
        Game.Tap(RotatingEventHeaderEntry.ButtonName);
        StepUntilTappable(RotatingEventsMenu.LeaveButtonName, "the event menu's way back");
        Game.Tap(RotatingEventsMenu.LeaveButtonName);
        if (mayQuit)
            Journey(home);
        else
            Arrive(home);
    }

    /// <summary>A journey under way, to its arrival or, now and then, quit on the way.</summary>
    private void Journey(string to)
    {
        if (_random.Next(4) == 0)
        {
            var frames = _random.Next(1, 120);
            Game.Step(frames);
            Turn("quits on the way", $"quit {frames} frames into the journey");
            QuitAndCheck(onTheWay: true);
            return;
        }
        Arrive(to);
    }

    private void Arrive(string to)
    {
        // a village left hours ago welcomes the player back on arrival, which the taps will close
        Game.StepUntil(() => Game.Game<ICitySystem>()?.CurrentLoadedCity?.Id == to && (Game.IsPlayingIn(to) || WelcomesBack()), 3000, $"arriving in {to}");
        Note($"arrived in {to}");
        if (to == "CITY_03")
            OpenTheEvents();
    }

    /// <summary>
    /// The events open once the third village is past its first chapter: an earlier session of this player got it
    /// there, so that journeys to the event city and its battles belong to the soak.
    /// </summary>
    private void OpenTheEvents()
    {
        var village = Game.Game<IPrestigeSystem>()!.CurrentVillage!;
        if (village.CurrentChapterIndex < 1)
            Game.OnMainThread(() => village.CurrentChapterIndex = 1);
    }

    /// <summary>The event city's battle from the header's Battle button, the army topped up with soldiers first.</summary>
    private void EventBattle()
    {
        if (!Game.CanTap(EventBattleHeaderEntry.ButtonName))
            return;
        if (Game.Game<IBattlesUIService>()!.GetEventBattleContext().BattleType == eBattleType.Unknown)
        {
            // the event has ended, or its last battle is won: the header's button stays and its tap does nothing
            Turn("event battles with none to enter", "event battle, none to enter");
            Game.Tap(EventBattleHeaderEntry.ButtonName);
            Game.Step(30);
            return;
        }
        Turn("event battles", "event battle");
        var battles = Game.Game<IBattleSystem>()!;
        if (battles.PlayerArmy.GetUnitCount("SOLDIER") < 20)
            Game.OnMainThread(() => battles.PlayerArmy.AddUnits("SOLDIER", 20));
        EventBattlePlaythroughTests.OpenBattle(Game);
        Fight(BattleMenu.AutoDeployButtonName);
    }

    /// <summary>Starts the battle on the field (deploying first when asked), at the top speed, and takes its result.</summary>
    private void Fight(string? deploy)
    {
        var visual = Game.Game<IVisualBattleSystem>()!;
        // the start answers once a unit stands on the field
        Game.StepUntil(() => visual.Phase == eBattlePhase.Preparation && Game.CanTap(deploy ?? BattleMenu.StartButtonName), 900, "the battle field");
        if (deploy is not null)
        {
            Game.Tap(deploy);
            Game.StepUntil(() => Game.CanTap(BattleMenu.StartButtonName), 120, "the army deployed");
        }
        Game.Tap(BattleMenu.StartButtonName);
        Game.Tap(BattleMenu.SpeedButtonName);
        Game.Tap(BattleMenu.SpeedButtonName);
        Game.StepUntil(() => Game.CanTap(BattleResultPopup.AcceptButtonName) || Game.CanTap(BattleResultPopup.ClaimButtonName), FightFrames, "the battle's end");
        Note("the battle ended");
        Game.Tap(Game.CanTap(BattleResultPopup.AcceptButtonName) ? BattleResultPopup.AcceptButtonName : BattleResultPopup.ClaimButtonName);
        Note("the battle's result taken");
    }

    /// <summary>A reading's raid: the targets, the first one, and the village tapped until no tap is left.</summary>
    private void Raid()
    {
        Turn("raids", "raid");
        RaidTour.OpenTheTargets(Game, RaidTour.Reading(Game));
        RaidTour.RaidTheFirstTarget(Game);
        RaidTour.TapUntilNoTapIsLeft(Game);
        Note("the raid's taps spent");
    }

    /// <summary>
    /// The first dungeon from the developer page: the warrior and the cleric unlocked when they are not, the party
    /// chosen, and the first battle room fought; a run already past it is left to the random taps on its menu.
    /// </summary>
    private void DungeonRoom()
    {
        Turn("dungeon visits", "dungeon");
        var heroes = Game.Game<IHeroesSystem>()!;
        string[] party = ["WARRIOR", "CLERIC"];
        Game.OnMainThread(() =>
        {
            foreach (var hero in party.Select(heroes.Find).Where(h => h is { Model.IsUnlocked: false }))
                hero!.AddFragments(hero.NextTierFragmentsCost);
        });
        var dungeon = Game.Game<IDungeonsSystem>()!.Find("DUNGEON_A")!;
        // the developer page stays as the taps left it: closed first, it opens on its bar again
        HideTheDeveloperPage();
        DungeonTour.OpenMenu(Game, "DUNGEON_A");
        HideTheDeveloperPage();
        if (dungeon.Model.State != eDungeonState.Active || dungeon.Model.CompletedRoomIds.Contains("A_BATTLE_01"))
            return;
        if (dungeon.Model.AssignedHeroes.Count == 0)
        {
            Game.Tap(DungeonMenu.SelectHeroesButtonName);
            DungeonTour.ChooseParty(Game, party);
        }
        Game.OnMainThread(() => dungeon.AddUnits("SOLDIER", 40));
        DungeonTour.Explore(Game, "A_BATTLE_01");
        Fight(deploy: null);
    }

    private void HideTheDeveloperPage()
    {
        if (Game.Loop.ProjectContainer.Resolve<DevOverlayInstaller.DevOverlayStarter>().Editor is { IsShown: true })
            Game.PressKey(GameEditor.ToggleKey);
    }

    /// <summary>Quits, checks the save and the server's books, starts again and quits as soon as the saved city plays,
    /// the two saves compared; then stays away for a while and plays on.</summary>
    /// <param name="onTheWay">
    /// The game was quit during a journey: its save names the destination but still holds what the origin's points
    /// of interest and the deck of the resources its buildings make keep until the arrival, which the next start
    /// completes (the dungeon run of a point that the destination does not have ends, as on any arrival). The save
    /// written after that arrival is the one a later start must find as it was.
    /// </param>
    private void QuitAndCheck(bool last = false, bool onTheWay = false)
    {
        if (!onTheWay)
            Turn("quits", "quit");
        JObject saved;
        if (onTheWay)
        {
            QuitAndAudit();
            _player.Start();
            ComeBack();
            Note("arrived after the start, quit");
        }
        // The clock stands still from the quit whose save is compared to the check's own quit: a start credits the
        // time since the save to the work under way (a job that ends pays at once), and the seconds a busy machine
        // takes over the quit and the start are no play of the player's. Held, the check sees the save come back with
        // no time gone and only the check's few frames of play.
        using (_player.Device.Clock.Hold())
        {
            StepPastAJobsEnd();
            saved = QuitAndAudit();
            CheckTheStart(saved);
        }
        if (last)
            return;
        var away = TimeSpan.FromMinutes(_random.Next(0, 3 * 24 * 60));
        _player.StayAway(away);
        Note($"away {away.TotalMinutes:0} min");
        _player.Start();
        ComeBack();
    }

    /// <summary>Starts again and quits as soon as the saved city plays, and compares that save to the one it started from.</summary>
    private void CheckTheStart(JObject saved)
    {
        _player.Start();
        // Quit as soon as the saved city plays again, before its entry cinematic has let seconds of play pass.
        var city = (string)saved["cities"]!["currentCityLevelId"]!;
        // a game quit under the welcome-back screen shows it again, and saves nothing until it is closed
        Game.StepUntil(() => Game.Game<ICitySystem>()?.CurrentLoadedCity?.Id == city && (Game.Game<ISaveService>() is { IsSavingEnabled: true } || WelcomesBack()),
            what: $"seed {seed}: entering the saved city {city} again");
        Note($"started in {city}, quit");
        StepPastAJobsEnd();
        var checkFrames = Game.Loop.Time.FrameCount;
        var batches = Batches();
        var loaded = QuitAndAudit();
        Assert.True(SaveState.Of(saved) == SaveState.Of(loaded), $"seed {seed}: the save did not load back as it was after {Describe()}:\n"
            + SaveState.Difference(saved, loaded));
        // the few frames of play before the second quit may add a little production (and count it), and nothing is lost;
        // a job that was a moment from its end when the game quit pays its whole batch in them
        var amounts = SaveState.Amounts(loaded);
        var paid = SaveState.PaidBatches(saved, loaded, city, batches);
        foreach (var (path, amount) in SaveState.Amounts(saved))
            Assert.True(amounts[path] >= amount && amounts[path] <= amount * 1.02 + 10 + paid.GetValueOrDefault(path),
                $"seed {seed}: {path} was {amount} and loaded back as {amounts[path]} "
                + $"({checkFrames} frames played before the second quit) after {Describe()}; what else moved beside it:\n" + SaveState.Moved(saved, loaded, path));
    }

    /// <summary>
    /// Steps on while a producer stands between two jobs (<see cref="BetweenJobs"/>). A save in that frame and one a
    /// frame later hold the same game, but the first records no job and the second one under way ("isWorkingOnJob"),
    /// so a quit whose save is compared waits that frame out. Only while play runs: a building ticks only then.
    /// </summary>
    private void StepPastAJobsEnd() =>
        Game.StepUntil(() => Game.Game<GameSystem>() is not { IsPlaying: true } || BetweenJobs(Game) is null, 600, $"seed {seed}: no producer between two jobs");

    /// <summary>A producer whose job ended in the last frame: it paid its batch and has no job until its next tick
    /// starts the next one; null when none.</summary>
    public static IOutputBuildingController? BetweenJobs(CityTour game) =>
        game.Game<IBuildingsSystem>()?.FindAll<IOutputBuildingController>(b => b.OutputBuildingModel is { IsWorking: true, HasJob: false }).FirstOrDefault();

    /// <summary>What each producer of the city being played pays at the end of its job, by building id: currency and
    /// amount. Read between frames, so asking adds no frame of play.</summary>
    private Dictionary<string, (string Currency, double Amount)[]> Batches() =>
        Game.Game<IBuildingsSystem>()!.FindAll<IOutputBuildingController>(b => b.Model.IsBuilt)
            .ToDictionary(b => b.StaticModel.Id, b => b.GetSecondaryOutputResourceIds().Select(r => (r, b.GetSecondaryOutputAmount(r, false)))
                .Prepend((b.GetOutputResourceId(), b.GetOutputAmount(false))).ToArray());

    private JObject QuitAndAudit()
    {
        _framesOfEndedBoots += Game.Loop.Time.FrameCount;
        _endedBoots.Add(new WeakReference(Game.App));
        _player.Quit();
        Note("quit done");
        var saved = _player.Device.LocalDocument();
        var negative = SaveState.Negative(saved);
        Assert.True(negative.Count == 0, $"seed {seed}: the save holds amounts below zero after {Describe()}: {string.Join(", ", negative)}");
        var unbalanced = LedgerAudit.OfDatabase(Path.Combine(_player.Device.DataPath, Duskwold.App.EmbeddedGameServer.DatabaseFile));
        Assert.True(unbalanced.Count == 0, $"seed {seed}: the server's balances differ from its ledger after {Describe()}:\n{string.Join('\n', unbalanced)}");
        return saved;
    }

    /// <summary>Waits for a new boot to play its city.</summary>
    private void ComeBack()
    {
        // after hours away the welcome-back screen holds play (and saving) until it is closed, which the taps will do
        Game.StepUntil(() => Game.Game<ICitySystem>()?.CurrentLoadedCity is { } city && (Game.IsPlayingIn(city.Id) || WelcomesBack()),
            what: $"seed {seed}: playing again");
        Note($"playing in {CurrentCity()}");
    }

    /// <summary>Waits for the button, once the screen's change has ended (the castle's way back and the menu's opening
    /// run theirs; a busy machine draws them over many frames), or for <paramref name="orWhen"/>, and says what was up
    /// when neither comes.</summary>
    private void StepUntilTappable(string button, string what, Func<bool>? orWhen = null)
    {
        var transitions = (MenuTransitionService)Game.Game<IMenuTransitionService>()!;
        try
        {
            Game.StepUntil(() => transitions is { CurrentTransitionType: eMenuTransition.None, IsTransitioning: false } && Game.CanTap(button)
                                 || orWhen?.Invoke() == true, 3000, what);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"{e.Message}\nthe menu on top: {Game.Game<DuskwoldUISystem>()?.TopmostMenu?.MenuId ?? "none"}, the transition: "
                + $"{transitions.CurrentTransitionType}; tappable: {string.Join(", ", Game.Tappable().Select(t => t.Name))}", e);
        }
    }

    /// <summary>
    /// The desktop's ad (which the random taps start from a video button: the welcome back's double, a chest's, the
    /// witch's) covers every screen for its seconds of engine time, and then waits for its close button: nothing under
    /// it answers meanwhile, the back key neither. A player watches it to its end and closes it.
    /// </summary>
    private void WatchTheAd()
    {
        if (Game.TryFind(PlaceholderAdPlayer.CloseButtonName) is null)
            return;
        Game.StepUntil(() => Game.CanTap(PlaceholderAdPlayer.CloseButtonName), 2 * (int)(LocalVideoAdProvider.Duration / CityTour.FrameSeconds), "the ad playing to its end");
        Game.Tap(PlaceholderAdPlayer.CloseButtonName);
        Game.StepUntil(() => Game.TryFind(PlaceholderAdPlayer.CloseButtonName) is null, 600, "the ad closing");
        Turn("ads watched to their end", "the ad watched to its end and closed");
    }

    private void ClaimTheWelcomeBack(string what)
    {
        if (!WelcomesBack())
            return;
        // a player who bought no ads has no plain claim: the double claims, with no video to watch
        var claim = Game.Game<DuskwoldUISystem>()?.TopmostMenu is WelcomeBackMenu { ClaimButton.SceneObject.ActiveSelf: false }
            ? WelcomeBackMenu.DoubleButtonName : WelcomeBackMenu.ClaimButtonName;
        StepUntilTappable(claim, $"seed {seed}: {what}");
        Game.Tap(claim);
    }

    private bool WelcomesBack() => Game.Game<DuskwoldUISystem>()?.TopmostMenu is { MenuId: WelcomeBackMenu.Id, IsTransitioning: false };

    private void CheckTheHeader()
    {
        foreach (var currency in _player.HeaderCurrencies())
        {
            var shown = _player.HeaderAmount(currency);
            Assert.True(shown >= 0, $"seed {seed}: the header shows {shown} {currency} after {Describe()}");
        }
    }

    /// <summary>A raid's head-up screen has no buttons: the buildings of the village are what answers taps, and a drag
    /// brings the ones off the screen into view, so play goes on while one stands and taps are left.</summary>
    private bool RaidGoesOn() => Game.Game<IAttackSystem>()?.Model is { RemainingAttacks: > 0 } && RaidTour.Standing(Game).Count > 0;

    /// <summary>A battle being fought takes no input until it ends.</summary>
    private bool BattleGoesOn() => Game.Game<IVisualBattleSystem>() is { Phase: eBattlePhase.Started };
}
