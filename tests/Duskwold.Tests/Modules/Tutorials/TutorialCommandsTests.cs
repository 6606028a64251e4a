/*
 * Checks the tutorial script commands first by parsing alone and then by running them. For
 * parsing, the first word of a line picks a new command from Commands, Parse reads the line and
 * Describe flattens the result to one string. For running, ScriptEngine builds a container over a
 * bare engine, the test binds fakes for the services its commands use, and RunScript starts the
 * container and runs frames until the script reports its end. Everything must be bound before
 * RunScript, and the results are read from lists that the fakes and the log listener fill.
 */
using System.Globalization;
using Duskwold.Modules.Tutorials.UseCases.Commands;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Tests.Modules.Tutorials;

/// <summary>How the game's tutorial commands read their lines: the words they need, the forms they refuse, and the
/// numbers read in the fixed "en-US" form whatever the device's language.</summary>
public sealed class TutorialCommandsTests
{
    /// <summary>
    /// An unread word prints as nothing, which is why some expected strings hold double or trailing
    /// spaces. BOARD and POI take an instruction by exact name or by number: 1 becomes SHOW, "show"
    /// becomes UNKNOWN, and 9 stays a bare 9 and is refused. NAVIGATE ignores case for the targets
    /// it knows and passes others through unchanged. Flags such as NO_WAIT and RESCAN count only in
    /// capitals.
    /// </summary>
    [Theory]
    [InlineData("BOARD SHOW TEST", "SHOW TEST  ok")]
    [InlineData("BOARD SEND OPEN", "SEND  OPEN ok")]
    [InlineData("BOARD HIDE", "HIDE   ok")]
    [InlineData("BOARD 1 TEST", "SHOW TEST  ok")]
    [InlineData("BOARD SHOW", "SHOW   refused")]
    [InlineData("BOARD SEND", "SEND   refused")]
    [InlineData("BOARD show TEST", "UNKNOWN   refused")]
    [InlineData("BOARD 9 TEST", "9   refused")]
    [InlineData("BOARD", "UNKNOWN   refused")]
    [InlineData("GIVE_RESOURCE gems 5", "gems 5 False")]
    [InlineData("GIVE_RESOURCE wood 2.5 SHOW_CLAIM_MENU", "wood 2.5 True")]
    [InlineData("GIVE_RESOURCE wood 2,5 SHOW_CLAIM_MENU", "wood 0 True")]
    [InlineData("GIVE_RESOURCE wood 10 show_claim_menu", "wood 10 False")]
    [InlineData("GIVE_RESOURCE wood", " 0 False")]
    [InlineData("LAUNCH_SPIN SPIN_A", "SPIN_A")]
    [InlineData("LAUNCH_SPIN SPIN_A SPIN_B", "")]
    [InlineData("NAVIGATE castleroom ROOM_1", "castleRoom ROOM_1")]
    [InlineData("NAVIGATE CASTLEROOM ROOM_1", "castleRoom ROOM_1")]
    [InlineData("NAVIGATE Menu MAIN_MENU", "menu MAIN_MENU")]
    [InlineData("NAVIGATE somewhere X", "somewhere X")]
    [InlineData("NAVIGATE building", " ")]
    [InlineData("OVERLAY BLACK SHOW 0.5", "BLACK SHOW 0.5 True")]
    [InlineData("OVERLAY BLACK HIDE 0.5 NO_WAIT", "BLACK HIDE 0.5 False")]
    [InlineData("OVERLAY BLACK SHOW 0.5 WAIT", "BLACK SHOW 0.5 True")]
    [InlineData("OVERLAY BLACK SHOW half", "BLACK SHOW 0 True")]
    [InlineData("POI GOBLIN_CAVE ACTIVATE", "GOBLIN_CAVE ACTIVATE")]
    [InlineData("POI GOBLIN_CAVE 1", "GOBLIN_CAVE ACTIVATE")]
    [InlineData("POI GOBLIN_CAVE activate", "GOBLIN_CAVE UNKNOWN")]
    [InlineData("POI GOBLIN_CAVE 7", "GOBLIN_CAVE 7")]
    [InlineData("POI GOBLIN_CAVE", " UNKNOWN")]
    [InlineData("MAIN_MENU", "False")]
    [InlineData("MAIN_MENU NOW SHOW", "True")]
    [InlineData("MAIN_MENU show", "False")]
    [InlineData("MUSIC PLAY music_city_1_day", "PLAY music_city_1_day")]
    [InlineData("PLAY_SOUND ButtonClick", "ButtonClick")]
    [InlineData("SPAWN OBJECT Crates C P (1,2,5) 2", "OBJECT Crates C P <1, 2, 5> 2")]
    [InlineData("SPAWN CHARACTER Trader C P (1,2,5) big", "CHARACTER Trader C P <1, 2, 5> 1")]
    [InlineData("SPAWN CHARACTER Trader C P", "CHARACTER Trader C P <0, 0, 0> 1")]
    [InlineData("MOVE Visitor Well", "Visitor Well <0, 0, 0> True")]
    [InlineData("MOVE Visitor Well (0,1,0) NO_WAIT", "Visitor Well <0, 1, 0> False")]
    [InlineData("TELEPORT Visitor Well (0,-1.5,0)", "Visitor Well <0, -1.5, 0>")]
    [InlineData("DISABLE Crates RESCAN", "Crates True")]
    [InlineData("DISABLE Crates rescan", "Crates False")]
    [InlineData("ENABLE Crates RESCAN", "Crates True")]
    [InlineData("DESPAWN Crates", "Crates")]
    [InlineData("DAYLIGHT SET 07:45", "SET 7")]
    [InlineData("DAYLIGHT SET 14:30", "SET 14")]
    [InlineData("DAYLIGHT SET 745", "SET ")]
    [InlineData("DAYLIGHT SET 7:45 LATER", " ")]
    [InlineData("CLIMATE STOP", " STOP")]
    [InlineData("CLIMATE RAIN PAUSE", "RAIN PAUSE")]
    [InlineData("SCENE Extra LOAD", "Extra LOAD")]
    [InlineData("PATHFINDING SCAN", "SCAN")]
    public void Each_command_reads_its_words(string line, string parsed)
    {
        // The text before the first space is the key; a word missing from the table throws here.
        // The factory returns a new command each time, so nothing read by one case leaks into
        // another.
        var command = Commands[line.Split(' ')[0]]();
        command.Parse(line);
        // Numbers that cannot be read fall back instead of failing: "2,5" and "half" become 0, and
        // a scale of "big" becomes 1. Too few or too many words can leave every field unset, as
        // with "GIVE_RESOURCE wood", where even the currency stays empty.
        Assert.Equal(parsed, Describe(command));
    }

    /// <summary>
    /// Keyed by each command's own Id, so the table follows the word the game uses. A new command
    /// needs an entry here and an arm in Describe, or its cases throw.
    /// </summary>
    private static readonly Dictionary<string, Func<TxtCommandBase>> Commands = new()
    {
        [TxtCommandBoard.Id] = () => new TxtCommandBoard(),
        [TxtCommandGiveResource.Id] = () => new TxtCommandGiveResource(),
        [TxtCommandLaunchSpin.Id] = () => new TxtCommandLaunchSpin(),
        [TxtCommandNavigate.Id] = () => new TxtCommandNavigate(),
        [TxtCommandOverlay.Id] = () => new TxtCommandOverlay(),
        [TxtCommandPoi.Id] = () => new TxtCommandPoi(),
        [TxtCommandMainMenu.Id] = () => new TxtCommandMainMenu(),
        [TxtCommandMusic.Id] = () => new TxtCommandMusic(),
        [TxtCommandSound.Id] = () => new TxtCommandSound(),
        [TxtCommandSpawn.Id] = () => new TxtCommandSpawn(),
        [TxtCommandMove.Id] = () => new TxtCommandMove(),
        [TxtCommandTeleport.Id] = () => new TxtCommandTeleport(),
        [TxtCommandDisable.Id] = () => new TxtCommandDisable(),
        [TxtCommandEnable.Id] = () => new TxtCommandEnable(),
        [TxtCommandDespawn.Id] = () => new TxtCommandDespawn(),
        [TxtCommandDaylight.Id] = () => new TxtCommandDaylight(),
        [TxtCommandClimate.Id] = () => new TxtCommandClimate(),
        [TxtCommandScene.Id] = () => new TxtCommandScene(),
        [TxtCommandPathfinding.Id] = () => new TxtCommandPathfinding(),
    };

    /// <summary>
    /// Prints the fields in the fixed order that the expected strings use. Floating-point values go
    /// through the invariant culture, so 2.5 keeps its point on a machine set to a comma. A command
    /// without an arm throws instead of comparing as empty text.
    /// </summary>
    private static string Describe(TxtCommandBase command) => command switch
    {
        TxtCommandBoard c => $"{c.CommandType} {c.BoardId} {c.EventId} {(c.ParsingWasSuccessful ? "ok" : "refused")}",
        TxtCommandGiveResource c => $"{c.CurrencyType} {c.Amount.ToString(CultureInfo.InvariantCulture)} {c.ShowClaimMenu}",
        TxtCommandLaunchSpin c => c.SpinId ?? "",
        TxtCommandNavigate c => $"{c.TargetType} {c.TargetId}",
        TxtCommandOverlay c => $"{c.OverlayId} {c.Action} {c.Duration.ToString(CultureInfo.InvariantCulture)} {c.Waits}",
        TxtCommandPoi c => $"{c.PoiId} {c.Instruction}",
        TxtCommandMainMenu c => c.Shows.ToString(),
        TxtCommandMusic c => $"{c.Action} {c.Song}",
        TxtCommandSound c => c.Sound,
        TxtCommandSpawn c => $"{c.Type} {c.PrefabPath} {c.ID} {c.PointName} {V(c.Offset)} {c.Scale.ToString(CultureInfo.InvariantCulture)}",
        TxtCommandMove c => $"{c.ID} {c.PointName} {V(c.Offset)} {c.WaitFoFinish}",
        TxtCommandTeleport c => $"{c.ID} {c.PointName} {V(c.Offset)}",
        TxtCommandDisable c => $"{c.ID} {c.Rescan}",
        TxtCommandEnable c => $"{c.ID} {c.Rescan}",
        TxtCommandDespawn c => c.ID,
        TxtCommandDaylight c => $"{c.Action} {c.Hour}",
        TxtCommandClimate c => $"{c.ID} {c.Action}",
        TxtCommandScene c => $"{c.SceneName} {c.Action}",
        TxtCommandPathfinding c => c.Action,
        _ => throw new ArgumentOutOfRangeException(nameof(command)),
    };

    [Fact]
    public void An_object_switched_off_is_found_again_by_enable_though_despawn_does_not_see_it()
    {
        using var engine = new Duskwold.Engine.EngineLoop();
        // The recorded calls go to a list nobody reads, since this test looks only at the log and
        // at the object itself.
        var container = ScriptEngine(engine, []);
        // The commands look the object up by this name, so it must match the word in the script
        // exactly.
        var crates = engine.Scenes.PersistentScene.CreateRoot("Crates");
        var lines = new List<string>();
        // Listens only while the script runs; leaving the block ends the listening before the
        // assertions.
        using (Duskwold.Framework.FrameworkLog.Listen((_, message) => lines.Add(message)))
        {
            // DISABLE switches the object off, DESPAWN then misses it and logs, ENABLE finds it
            // again, and the last line names an object that does not exist. The script still runs
            // to its end, so a failed lookup does not stop the lines after it.
            Assert.True(RunScript(engine, container, "DISABLE Crates\nDESPAWN Crates\nENABLE Crates\nDISABLE Nothing"));
        }
        // Other log lines are filtered out by their first word. The two left must appear in script
        // order, and ENABLE must have added none.
        Assert.Equal(["Unable to find object Crates for TxtCommandDespawn.", "Unable to find object Nothing for TxtCommandDisable"],
            lines.Where(l => l.StartsWith("Unable", StringComparison.Ordinal)));
        // Active again proves that ENABLE reached the switched-off object; not destroyed proves
        // that DESPAWN did nothing to it.
        Assert.True(crates.ActiveSelf);
        Assert.False(crates.IsDestroyed);
    }

    /// <summary>A point is opened by the instruction's name or number; a number that names no instruction is logged
    /// and opens nothing. A sound is played by its name, a game sound's or a framework one's.</summary>
    [Theory]
    [InlineData("POI GOBLIN_CAVE ACTIVATE", "ForceActivate(GOBLIN_CAVE)", "")]
    [InlineData("POI GOBLIN_CAVE 1", "ForceActivate(GOBLIN_CAVE)", "")]
    [InlineData("POI GOBLIN_CAVE UNKNOWN", "", "")]
    [InlineData("POI GOBLIN_CAVE 7", "", "Unhandled instruction: 7")]
    [InlineData("PLAY_SOUND ButtonClick", "PlaySound(ButtonClick)", "")]
    [InlineData("PLAY_SOUND ui_button_click", "PlaySound(ui_button_click)", "")]
    public void A_line_does_what_its_words_ask(string line, string call, string logged)
    {
        using var engine = new Duskwold.Engine.EngineLoop();
        // One list takes the calls of every fake, so the assertion below has to pick out the two
        // kinds it cares about.
        var calls = new List<string>();
        var container = ScriptEngine(engine, calls);
        // Bound after ScriptEngine returns but before RunScript starts the container, when the
        // commands first need it.
        container.BindInstance(Duskwold.Tests.Game.CallLog.Create<Duskwold.Modules.PointsOfInterest.Domain.IPointsOfInterestSystem>(calls)).AsSingle();
        container.BindInstance(Duskwold.Tests.Game.CallLog.Create<Duskwold.Modules.Audio.Domain.IDuskSoundService>(calls)).AsSingle();
        var lines = new List<string>();
        using (Duskwold.Framework.FrameworkLog.Listen((_, message) => lines.Add(message)))
        {
            // The script must end even for the rows that do nothing: UNKNOWN is passed over
            // without a log line, while 7 is logged as unhandled.
            Assert.True(RunScript(engine, container, line));
        }
        // With no matching call the join gives an empty string, so an expected "" proves that no
        // point was opened and no sound was played.
        Assert.Equal(call, string.Join(" ", calls.Where(c => c.StartsWith("ForceActivate", StringComparison.Ordinal) || c.StartsWith("PlaySound", StringComparison.Ordinal))));
        Assert.Equal(logged, string.Join(" ", lines.Where(l => l.StartsWith("Unhandled", StringComparison.Ordinal))));
    }

    /// <summary>An effect named on the line is played or stopped alone (one the weather does not hold, not at all);
    /// a pause or a resume, and a stop named by no effect, act on the whole weather. The day's clock is held at the
    /// hour of the time given.</summary>
    [Theory]
    [InlineData("CLIMATE RAIN START", "Play(RAIN)")]
    [InlineData("CLIMATE RAIN STOP", "RAIN Stop(False)")]
    [InlineData("CLIMATE FOG START", "")]
    [InlineData("CLIMATE RAIN PAUSE", "Pause()")]
    [InlineData("CLIMATE RAIN RESUME", "Resume()")]
    [InlineData("CLIMATE STOP", "Stop()")]
    [InlineData("CLIMATE RAIN FADE", "")]
    [InlineData("DAYLIGHT SET 07:45", "SetForcedHour(7)")]
    [InlineData("DAYLIGHT SET 745", "")]
    [InlineData("DAYLIGHT RESUME", "Resume()")]
    public void The_weather_and_the_days_clock_do_what_the_line_asks(string line, string calls)
    {
        using var engine = new Duskwold.Engine.EngineLoop();
        // The weather service and the day clock share this journal, while the effect writes to a
        // list of its own. That separates a Stop sent to one effect from a Stop sent to the whole
        // weather.
        var journal = new List<string>();
        var container = ScriptEngine(engine, []);
        var effects = new List<string>();
        var rain = Duskwold.Tests.Game.CallLog.Create<Duskwold.Modules.ClimateEffects.Domain.IClimateEffect>(effects, log => log.Answers["get_ID"] = _ => "RAIN");
        // The weather holds only the rain effect, so a line naming FOG finds no match and plays
        // nothing.
        container.BindInstance(Duskwold.Tests.Game.CallLog.Create<Duskwold.Modules.ClimateEffects.Domain.IClimateEffectsService>(journal,
            log => log.Answers["get_ClimateEffects"] = _ => new[] { rain })).AsSingle();
        container.BindInstance(Duskwold.Tests.Game.CallLog.Create<Duskwold.Modules.DayNightCycle.Domain.IDayNightCycleService>(journal)).AsSingle();

        Assert.True(RunScript(engine, container, line));

        // The prefix marks calls made on the effect itself: "RAIN Stop(False)" comes from the
        // effect and "Stop()" from the service. An unknown action such as FADE, or a time without
        // a colon such as 745, must leave both lists empty.
        Assert.Equal(calls, string.Join(" ", effects.Select(call => "RAIN " + call).Concat(journal)));
    }

    /// <summary>The script engine with the game's commands over a bare engine; the selection and the analytics are
    /// written to <paramref name="calls"/>.</summary>
    private static Duskwold.Engine.Injection.DiContainer ScriptEngine(Duskwold.Engine.EngineLoop engine, List<string> calls)
    {
        // The engine's own container is the parent, so whatever the commands need from the engine
        // is resolved through it, and messages go to the engine's log.
        var container = new Duskwold.Engine.Injection.DiContainer(engine.ProjectContainer, "script commands", engine.Log);
        container.BindInstance(Duskwold.Tests.Game.CallLog.Create<Duskwold.Modules.Select2d.Domain.ISelect2dService>(calls)).AsSingle();
        container.BindInstance(Duskwold.Tests.Game.CallLog.Create<Duskwold.Platform.Analytics.IAnalyticsService>(calls)).AsSingle();
        container.Install(new Duskwold.Modules.TxtCommands.Installer.TxtCommandsInstaller());
        container.Install(new Duskwold.Modules.TxtCommands.Installer.TxtCommandsServiceInstaller());
        container.Install(new Duskwold.Modules.Tutorials.Installer.DuskwoldTutorialsInstaller());
        return container;
    }

    /// <summary>Starts the container and runs <paramref name="script"/> to its end; whether it ended within the frames.</summary>
    private static bool RunScript(Duskwold.Engine.EngineLoop engine, Duskwold.Engine.Injection.DiContainer container, string script)
    {
        // The order matters: the container is started, then the tutorials service is initialized,
        // and only then is the script launched.
        engine.StartContext(container);
        container.Resolve<Duskwold.Modules.Tutorials.Domain.ITutorialsGameService>().Initialize();
        // Set by the end callback. If the script ends within Launch, the loop below runs no frame
        // at all.
        var ended = false;
        container.Resolve<ITxtCommandEngine>().Launch(script, () => ended = true, "t");
        // At most 600 frames of 1/60 second, ten seconds of game time. A script that never ends
        // gives false and a failed assertion rather than a test that hangs.
        for (var i = 0; i < 600 && !ended; i++)
            engine.RunFrame(1.0 / 60.0);
        return ended;
    }

    /// <summary>
    /// The invariant culture fixes both the decimal point and the comma between the parts, so the
    /// offset (0,-1.5,0) prints as &lt;0, -1.5, 0&gt; on any machine.
    /// </summary>
    private static string V(System.Numerics.Vector3 v) => v.ToString("G", CultureInfo.InvariantCulture);
}
