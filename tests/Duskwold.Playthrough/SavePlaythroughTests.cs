using System.Reflection;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Framework.Json;
using Duskwold.Modules.Cities.Persistence;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Currencies.Persistence;
using Duskwold.Modules.Heroes.Persistence;
using Duskwold.Modules.LocalQuests.Persistence;
using Duskwold.Modules.RotatingEvents.Persistence;
using Duskwold.Modules.Witch.Persistence;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.Game.Save;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Server.Save;
using Newtonsoft.Json.Linq;
using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.Playthrough;

/// <summary>The way into the game and the save, as a player meets them: the whole program headless, booted again
/// and again on one data folder, against its embedded game server.</summary>
public sealed class SavePlaythroughTests : IDisposable
{
    private readonly PlayerDevice _device = new();

    public void Dispose() => _device.Dispose();

    private int ServerSaves => _device.Server<int>("SELECT COUNT(*) FROM saves WHERE id_user = @p0", _device.UserId);

    private int ServerSaveTime => _device.ServerSaveTime();

    private string ServerCopy => _device.ServerCopy();

    /// <summary>Puts a newer copy of the player's game on the server, as another device would have saved it.</summary>
    private void SaveOnOtherDevice(int timestamp, string marker)
    {
        var document = JObject.Parse(ServerCopy);
        document["timestamp"] = timestamp;
        document["savedBy"] = "another device";
        document["dig"] = marker;
        _device.ServerExecute("INSERT INTO saves (id_user, data_name, data_time, body) VALUES (@p0, 'Save', @p1, @p2)",
            _device.UserId, timestamp, ZipWrapper.CompressString(document.ToString(Newtonsoft.Json.Formatting.None)));
        _device.ServerExecute("UPDATE users SET data_save_time = @p1 WHERE id_user = @p0", _device.UserId, timestamp);
    }

    [Fact]
    public void A_new_player_registers_and_the_first_save_is_on_the_device_and_on_the_server()
    {
        var boot = _device.StartUntilUploaded();

        Assert.Equal(0, boot.ExitCode);
        Assert.NotNull(boot.SaveService);
        var local = _device.LocalDocument();
        Assert.Equal(DuskwoldGamePersistentModel.CURRENT_VERSION, (int)local["version"]!);
        Assert.Equal("CITY_01", (string?)local["cities"]!["currentCityLevelId"]);
        Assert.True((int)local["timestamp"]! > 0);
        // a new document has none of these two; the first save writes them from their modules
        Assert.Equal(JTokenType.Object, local["gemsMultipliers"]?.Type);
        Assert.Equal(JTokenType.Object, local["chestPaths"]?.Type);
        // the mine writes its own text only once it is played
        Assert.True(local["dig"] is null or { Type: JTokenType.Null });
        Assert.NotEmpty(_device.UserId);
        Assert.Equal(3, ServerSaves); // the first save's copy, the witch's first day of card offers and the quit's
        AssertTheServerHoldsTheLocalSave();
    }

    /// <summary>Sections whose feature runs but does not bind them yet: loading the cities opens city scenes that are
    /// not registered yet, the villagers' refresh needs a loaded city, and the day/night clock's progress would make
    /// every save differ from the last upload.</summary>
    [Fact]
    public void Every_feature_of_the_game_that_keeps_state_in_the_save_has_bound_its_section()
    {
        var boot = _device.StartUntilSaved();
        var scene = boot.GameScene!;
        var sections = scene.Resolve<DuskwoldSaveSections>();

        // A section is made here only when its feature's save service is part of the game.
        var running = typeof(DuskwoldGamePersistentModel).Assembly.GetTypes()
            .Where(t => typeof(ISaveSection).IsAssignableFrom(t) && !t.IsAbstract)
            .Where(t => t.GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
                .Where(f => f.IsDefined(typeof(InjectAttribute)))
                .All(f => scene.HasBinding(f.FieldType)))
            .Select(t => ((ISaveSection)scene.Instantiate(t)).Key)
            .ToList();

        Assert.Contains("timers", running);
        Assert.DoesNotContain(running, key => sections.Find(key) == null);
    }

    [Fact]
    public void The_games_document_is_copied_for_the_write_off_the_frame_and_the_copy_writes_the_same_text()
    {
        var boot = _device.StartUntilSaved();
        var scene = boot.GameScene!;
        var document = scene.Resolve<IPersistentModelGeneratorService<DuskwoldGamePersistentModel>>().GeneratePersistentModel();
        var serializer = scene.Resolve<GameSaveSerializerService<DuskwoldGamePersistentModel>>();

        var copy = serializer.Snapshot(document);

        Assert.NotNull(copy);
        Assert.NotSame(document.cities, copy.cities);
        Assert.Equal(serializer.Write(document), serializer.Write(copy));
        Assert.DoesNotContain("Its text is made in the frame.", boot.Output, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_games_document_is_written_by_the_saves_compiled_writers_as_the_json_system_writes_it()
    {
        var boot = _device.StartUntilSaved();
        var scene = boot.GameScene!;
        var document = scene.Resolve<IPersistentModelGeneratorService<DuskwoldGamePersistentModel>>().GeneratePersistentModel();
        var serializer = scene.Resolve<GameSaveSerializerService<DuskwoldGamePersistentModel>>();

        Assert.Null(await serializer.PrepareWriter());
        using var text = serializer.WriteNow(document);

        Assert.NotNull(text);
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(serializer.Write(document)), text.Span.ToArray());
    }

    [Fact]
    public void Quitting_right_after_a_save_still_sends_its_server_copy()
    {
        var boot = _device.StartUntilSaved();

        Assert.Equal(0, boot.ExitCode);
        Assert.NotEqual(0, ServerSaves);
        AssertTheServerHoldsTheLocalSave();
    }

    /// <summary>A pack bought with gems, and the game closed in the frame after the tap: the purchase is answered while
    /// the game quits, and the quit waits for it before it sends the server copy, which holds the eyes as the device's
    /// save does.</summary>
    [Fact]
    public void A_purchase_answered_while_the_game_quits_is_in_the_server_copy()
    {
        using var player = new VillagePlayer();
        player.Start();
        var tour = player.Game;
        // the monster eyes are sold once the witch has come to the islands
        FeatureGates.BringTheWitch(tour);
        var eyes = tour.Game<ICurrencyService>()!.Get("monster_eye");
        tour.Tap(MainScreensBuilder.ShopButtonName);
        tour.StepUntil(() => tour.CanTap(ShopMenu.CloseButtonName), what: "the shop");
        tour.Tap(ShopMenu.SectionButtonPrefix + eShopSubSection.MonsterEyes);
        var buy = ShopMenuBuilder.BuyButtonPrefix + "VURO_EYES_PACK_01";
        tour.StepUntil(() => tour.CanTap(buy) && !tour.Game<INavigationUIService>()!.IsNavigating, 300, "the monster eyes on screen");
        tour.Step(5);

        tour.Tap(buy);
        player.Quit();

        var local = player.Device.LocalDocument();
        Assert.Equal(eyes + 50, Eyes(local));
        var copy = JObject.Parse(player.Device.ServerCopy());
        Assert.Equal(((long)local["saveSequence"]!, eyes + 50), ((long)copy["saveSequence"]!, Eyes(copy)));
    }

    /// <summary>The game closed on the way to another village, after the save that names it: that save reaches the
    /// server as well as the device.</summary>
    [Fact]
    public void A_quit_on_the_way_to_another_village_sends_the_save_that_names_it_to_the_server()
    {
        using var player = new VillagePlayer();
        player.Start();
        var tour = player.Game;
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        tour.StartTravel("CITY_03", "CITY_01");
        tour.StepUntil(() => (string?)tour.Game<ISaveService>()!.GetPersistentModel<DuskwoldGamePersistentModel>()!.cities!.currentCityLevelId == "CITY_03",
            600, "the save that names the destination");
        player.Quit();

        var local = player.Device.LocalDocument();
        var copy = JObject.Parse(player.Device.ServerCopy());
        Assert.Equal("CITY_03", (string?)local["cities"]!["currentCityLevelId"]);
        Assert.Equal(((long)local["saveSequence"]!, "CITY_03"), ((long)copy["saveSequence"]!, (string?)copy["cities"]!["currentCityLevelId"]));
    }

    /// <summary>The game closed in the first moments of a journey, before the save that names the destination: the
    /// journey's first save sent no copy (one had gone moments before), and the quit sends it, so the server holds the
    /// device's last save whatever step the journey was at.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(15)]
    [InlineData(60)]
    public void A_quit_in_the_first_frames_of_a_journey_leaves_the_server_with_the_last_local_save(int frames)
    {
        using var player = new VillagePlayer();
        player.Start();
        var tour = player.Game;
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        tour.StartTravel("CITY_03", "CITY_01");
        tour.Step(frames - 1);
        player.Quit();

        var local = player.Device.LocalDocument();
        var copy = JObject.Parse(player.Device.ServerCopy());
        Assert.Equal((long)local["saveSequence"]!, (long)copy["saveSequence"]!);
        Assert.Equal(PlayerDevice.WithoutClocks(local), PlayerDevice.WithoutClocks(copy));
    }

    /// <summary>
    /// The game closed in the frame a producer's job ends: that frame pays the batch and leaves the building without a
    /// job until its next tick starts the next. The save holds the batch and no job; the next start begins the next job
    /// at its first tick with its whole time and pays nothing again, as the frame after the end would have. The clock is
    /// held from the quit, so the start credits no time away.
    /// </summary>
    [Fact]
    public void A_quit_in_the_frame_a_job_ends_keeps_its_batch_and_the_next_start_begins_the_next_job()
    {
        using var player = new VillagePlayer();
        player.Start();
        var tour = player.Game;
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        IOutputBuildingController? ended = null;
        tour.StepUntil(() => (ended = SoakRun.BetweenJobs(tour)) is not null, what: "a producer's job ending");
        var (id, currency, batch, cycle) = (ended!.StaticModel.Id, ended.GetOutputResourceId(), ended.GetOutputAmount(false), ended.OutputBuildingModel.OutputBuildingStaticModel.ActionTime);
        var held = tour.Game<ICurrencyService>()!.Get(currency);
        using (player.Device.Clock.Hold())
        {
            player.Quit();
            var city = player.Device.LocalDocument().SelectToken("cities.cities.CITY_01")!;
            var record = city["buildings"]!["buildings"]!.Single(b => (string?)b["id"] == id);
            Assert.Equal((false, cycle), ((bool)record["isWorkingOnJob"]!, (float)record["workRemainingTime"]!));
            Assert.Equal(held, (double)city.SelectTokens($"$..currencies[?(@.currencyType == '{currency}')].amount").Single());

            player.Start();
            tour = player.Game;
            // the first tick of play, before the entry's frames let the new job run on
            tour.StepUntil(() => tour.Game<Duskwold.Game.Loop.GameSystem>() is { IsPlaying: true }, what: "play starting again");
            tour.Step();
            var again = tour.Game<IBuildingsSystem>()!.FindAll<IOutputBuildingController>(b => b.StaticModel.Id == id).Single().OutputBuildingModel;
            Assert.True(again is { HasJob: true, IsWorking: true }, $"{id} has no job under way after the start");
            Assert.InRange(again.WorkRemainingTime, cycle - 0.1f, cycle);
            Assert.InRange(tour.Game<ICurrencyService>()!.Get(currency), held, held + batch - 1);
        }
    }

    /// <summary>The quit waits for the server calls in flight before it raises its events: what a call's answer
    /// hands out (a purchase tapped just before the quit) is in the game when the quit saves it.</summary>
    [Fact]
    public void The_quit_waits_for_the_calls_in_flight_before_its_save()
    {
        using var player = new VillagePlayer();
        player.Start();
        var tour = player.Game;
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        var answered = false;
        bool? answeredAtQuit = null;
        tour.Loop.Application.Quitting += () => answeredAtQuit ??= answered;
        tour.OnMainThread(() =>
        {
            var call = tour.Game<Duskwold.Server.Calls.CallFactory>()!.Create<Duskwold.Server.Calls.User.CallAddPremium>()!;
            call.Currency = "gems";
            call.Amount = 1;
            call.Call(_ => answered = true, _ => { });
        });
        Assert.Equal(1, tour.Game<Duskwold.Server.Calls.IWebCallEngine>()!.PendingCalls);

        player.Quit();

        Assert.True(answeredAtQuit);
    }

    private static double Eyes(JObject document) =>
        document.SelectTokens("$..currencies[?(@.currencyType == 'monster_eye')].amount").Select(a => (double)a).Single();

    /// <summary>The server's newest copy is the device's last save, and the server recorded it as sent at or after
    /// that save was made: the copy is stamped with the server's time when it is sent, which a busy machine puts a
    /// second or more past the document's own stamp.</summary>
    private void AssertTheServerHoldsTheLocalSave()
    {
        var local = _device.LocalDocument();
        var copy = JObject.Parse(ServerCopy);
        Assert.Equal(((int)local["timestamp"]!, (long)local["saveSequence"]!), ((int)copy["timestamp"]!, (long)copy["saveSequence"]!));
        Assert.Equal(PlayerDevice.WithoutClocks(local), PlayerDevice.WithoutClocks(copy));
        Assert.InRange(ServerSaveTime, (int)local["timestamp"]!, (int)_device.Clock.GetUtcNow().ToUnixTimeSeconds());
    }

    [Fact]
    public void Booting_again_logs_in_and_keeps_the_saved_game()
    {
        _device.StartUntilUploaded();
        var saved = _device.LocalDocument();
        saved["dig"] = "mine level 3";
        _device.WriteLocalDocument(saved);
        var before = File.ReadAllBytes(_device.LocalSavePath);
        var untouchedWhileLoading = true;

        var user = _device.UserId;
        var boot = _device.Start(b =>
        {
            if (b.SaveService is not { IsSavingEnabled: true })
                untouchedWhileLoading &= File.ReadAllBytes(_device.LocalSavePath).SequenceEqual(before);
            return b.SaveService is { IsSavingEnabled: true };
        });

        Assert.Equal(0, boot.ExitCode);
        Assert.True(untouchedWhileLoading);
        Assert.Equal(user, _device.UserId);
        Assert.Equal("mine level 3", boot.Document!.dig);
        Assert.Equal("mine level 3", (string?)_device.LocalDocument()["dig"]);

    }

    [Fact]
    public void The_log_marks_each_step_of_the_way_into_the_game()
    {
        const string entered = "#Kernel# Entered the scene Duskwold - Game.";
        var first = _device.Start(b => b.Output.Contains(entered, StringComparison.Ordinal));
        // The quit's copy is stamped with the server's time when it is sent, which a busy machine may put a second
        // past the document's stamp: the next start then reads that copy too, and keeps the same game from the file.
        var copyStampedLater = ServerSaveTime > (int)_device.LocalDocument()["timestamp"]!;
        var again = _device.Start(b => b.Output.Contains(entered, StringComparison.Ordinal));

        Assert.Contains("#Login# Registered a new player.", first.Output, StringComparison.Ordinal);
        Assert.Contains("#Save# The server holds no save either: a new game starts.", first.Output, StringComparison.Ordinal);
        Assert.Contains(entered, first.Output, StringComparison.Ordinal);
        Assert.Contains("#Login# Logged in.", again.Output, StringComparison.Ordinal);
        Assert.Contains(copyStampedLater ? "#Save# The copy read is an earlier game than the one on this device, which is kept." : "#Save# Loaded save data from the local file.",
            again.Output, StringComparison.Ordinal);
        // A new player's first start and the next one are no trouble: the start-up, the login and the save warn of nothing.
        string[] steps = ["#App#", "#Login#", "#Save#", "#Prefs#", "#Kernel#"];
        Assert.DoesNotContain((first.Output + again.Output).Split('\n'), line =>
            (line.Contains("[Warning]", StringComparison.Ordinal) || line.Contains("[Error]", StringComparison.Ordinal))
            && steps.Any(tag => line.Contains(tag, StringComparison.Ordinal)));
        Assert.DoesNotContain(_device.UserId, first.Output + again.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_corrupt_local_file_and_backup_give_way_to_the_server_copy_and_are_kept_aside()
    {
        _device.StartUntilUploaded();
        SaveOnOtherDevice(ServerSaveTime, "from the server");
        var garbage = new byte[] { 1, 2, 3, 4, 5, 6, 7 };
        File.WriteAllBytes(_device.LocalSavePath, garbage);
        File.WriteAllText(_device.LocalSavePath + ".bak", "{\"timestamp\":2000000000,\"dig\":\"half");

        var boot = _device.StartUntilSaved();

        Assert.Equal("from the server", boot.Document!.dig);
        Assert.Equal(garbage, File.ReadAllBytes(_device.LocalSavePath + ".damaged"));
        Assert.True(File.Exists(_device.LocalSavePath + ".bak.damaged"));
        Assert.Equal("from the server", (string?)_device.LocalDocument()["dig"]);
    }

    /// <summary>A save whose records cannot all be read (a number beyond its field, a city's amount that is no
    /// number): the game plays on from that copy, those records as a new game has them, not from an older copy.</summary>
    [Fact]
    public void A_save_with_records_that_cannot_be_read_is_played_from_with_those_records_left_out()
    {
        _device.StartUntilUploaded();
        var saved = _device.LocalDocument();
        saved["witch"]!["betsDone"] = 1e308;
        var city = saved.SelectToken("cities.cities.CITY_01.currencies.currencies")!;
        city.Single(c => (string?)c["currencyType"] == "gold")["amount"] = "NaN";
        city.Single(c => (string?)c["currencyType"] == "wood")["amount"] = 4321;
        _device.WriteLocalDocument(saved);

        var boot = _device.StartUntilSaved();

        Assert.Equal(0, boot.Document!.witch!.betsDone);
        var currencies = boot.GameScene!.Resolve<ICurrencyService>();
        Assert.InRange(currencies.Get("wood"), 4321, 4400);
        Assert.InRange(currencies.Get("gold"), 0, 50);
        Assert.Contains("#Save# The save's \"witch.betsDone\" could not be read", boot.Output, StringComparison.Ordinal);
        Assert.Contains("#CITIES# The city record's \"currencies.currencies[", boot.Output, StringComparison.Ordinal);
        Assert.False(File.Exists(_device.LocalSavePath + ".damaged"));
    }

    [Fact]
    public void A_newer_copy_on_the_server_wins_over_the_local_file()
    {
        _device.StartUntilUploaded();
        SaveOnOtherDevice(ServerSaveTime + 500, "played elsewhere");

        var boot = _device.StartUntilSaved();

        Assert.Equal("played elsewhere", boot.Document!.dig);
        Assert.Contains("Loaded save data from remote S3.", boot.Output);
    }

    [Fact]
    public void The_server_copy_is_sent_at_most_once_per_interval_while_playing_and_always_at_the_quit()
    {
        _device.StartUntilUploaded();
        var copies = ServerSaves;
        var firstCopy = ServerSaveTime;

        var sentWhilePlaying = false;
        var soon = _device.Start(b =>
        {
            sentWhilePlaying |= b.LastServerSaveTime != b.LastServerSaveTimeAtStart;
            return b.FramesPlaying > 60;
        });
        Assert.False(sentWhilePlaying);
        Assert.Equal(copies + 1, ServerSaves);

        SetLastServerSaveTime(firstCopy - new SaveSettings().minSecondsBetweenRemoteSaves - 1);
        var later = _device.StartUntilUploaded();

        Assert.Equal(0, soon.ExitCode);
        Assert.Equal(0, later.ExitCode);
        Assert.Equal(copies + 3, ServerSaves);
        Assert.Equal(PlayerDevice.WithoutClocks(_device.LocalDocument()), PlayerDevice.WithoutClocks(JObject.Parse(ServerCopy)));
    }

    /// <summary>A copy the server took before it checked what it stores: the game plays on from the device's save and
    /// the copy is replaced, rather than saving being off in every later run.</summary>
    [Fact]
    public void A_server_copy_that_is_no_save_is_kept_aside_and_replaced_and_saving_stays_on()
    {
        _device.StartUntilUploaded();
        var saved = _device.LocalDocument();
        _device.ServerExecute("INSERT INTO saves (id_user, data_name, data_time, body) VALUES (@p0, 'Save', @p1, @p2)",
            _device.UserId, ServerSaveTime + 500, ZipWrapper.CompressString("{\"a\":1}"));
        _device.ServerExecute("UPDATE users SET data_save_time = @p1 WHERE id_user = @p0", _device.UserId, ServerSaveTime + 500);

        var boot = _device.StartUntilUploaded();

        Assert.Equal(eSavingBlock.None, boot.SaveService!.SavingBlocked);
        Assert.Equal(PlayerDevice.CitiesWithoutClocks(saved), PlayerDevice.CitiesWithoutClocks(JObject.Parse(ServerCopy)));
        Assert.Equal("{\"a\":1}", File.ReadAllText(Path.Combine(Path.GetDirectoryName(_device.LocalSavePath)!, SaveController.ServerCopyFileName + ".damaged")));
        Assert.DoesNotContain("Saving is off", boot.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_save_from_a_newer_game_version_is_neither_played_nor_written_over()
    {
        _device.StartUntilUploaded();
        var future = _device.LocalDocument();
        future["version"] = DuskwoldGamePersistentModel.CURRENT_VERSION + 1;
        _device.WriteLocalDocument(future);
        var copies = ServerSaves;
        var before = File.ReadAllBytes(_device.LocalSavePath);

        var user = _device.UserId;
        var boot = _device.Start(b => b.SaveService is { SavingBlocked: eSavingBlock.NewerVersion } && b.Frames > 120);

        Assert.False(boot.SaveService!.IsSavingEnabled);
        Assert.Equal(before, File.ReadAllBytes(_device.LocalSavePath));
        Assert.Equal(copies, ServerSaves);
    }

    /// <summary>The game builds its document aside as often as its warm-up says, early in play, and nothing a save
    /// reads goes stale for it: a change made between its builds (after one of them kept the record it made) and one
    /// made after the last are both in the next save, whether the section compares its record or is told of changes;
    /// and that save writes what a build aside in its frame wrote, but for its stamps.</summary>
    [Fact]
    public void The_warm_up_builds_the_document_aside_and_the_next_save_holds_the_changes_made_meanwhile_and_after()
    {
        var (changedDuring, built) = (false, 0);
        DuskwoldGamePersistentModel? saved = null;
        string? aside = null, written = null;
        var boot = _device.Start(b =>
        {
            if (b.SaveService is not { IsSavingEnabled: true } saves)
                return false;
            var warmUp = b.GameScene!.Resolve<SaveDocumentWarmUp>();
            var statistics = b.GameScene.Resolve<IStatisticsService>();
            if (!changedDuring && warmUp.Built >= SaveDocumentWarmUp.Builds / 2)
            {
                statistics.SetInt("WARM_UP_DURING", 7, eStatisticType.Global);
                b.GameScene.Resolve<ITutorialProgressService>().Complete("WARM_UP_DURING");
                changedDuring = true;
            }
            if (!warmUp.IsDone)
                return false;
            built = warmUp.Built;
            statistics.SetInt("WARM_UP_AFTER", 8, eStatisticType.Global);
            b.GameScene.Resolve<ITutorialProgressService>().Complete("WARM_UP_AFTER");
            var serializer = b.GameScene.Resolve<GameSaveSerializerService<DuskwoldGamePersistentModel>>();
            aside = serializer.Write(b.GameScene.Resolve<DuskwoldPersistentModelGeneratorService>().BuildAside());
            saves.Save();
            saved = b.Document;
            written = serializer.Write(saved!);
            return true;
        });

        Assert.Equal(0, boot.ExitCode);
        Assert.Equal(SaveDocumentWarmUp.Builds, built);
        Assert.Equal((7, 8), (saved!.globalStatistics!.intValues!["WARM_UP_DURING"], saved.globalStatistics.intValues["WARM_UP_AFTER"]));
        Assert.Contains("WARM_UP_DURING", saved.tutorials!.completedTutorials);
        Assert.Contains("WARM_UP_AFTER", saved.tutorials.completedTutorials);
        Assert.Equal(Unstamped(aside!), Unstamped(written!));
    }

    /// <summary>A document's text without what each save stamps anew: its time and its sequence.</summary>
    private static string Unstamped(string text)
    {
        var document = JObject.Parse(text);
        foreach (var stamp in new[] { "timestamp", "latestTimestamp", "saveSequence" })
            document.Remove(stamp);
        return document.ToString();
    }

    /// <summary>A save made in a frame hands its records to the worker that writes its text: the grown game plays on
    /// (ten minutes of production, timers and events) and saves again meanwhile, and what it handed in stays as it
    /// was, shares nothing the next save's records are made of (but the records a section keeps whole while its state
    /// stands still), and the file holds the text of the document as the save left it.</summary>
    [Fact]
    public void A_grown_game_plays_on_and_saves_again_while_the_worker_writes_without_changing_what_the_last_save_handed_in()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_device.LocalSavePath)!);
        var grown = JObject.Parse(GrownGameSave.Text());
        _device.WriteLocalDocument(grown);
        // The clock stands where the journey that grew this game began, the Wednesday noon before its save, as every
        // play's clock starts: the boot meets the days and the week's event it was made in, whatever day the test
        // runs (on the next Wednesday, days after the save, the start waits for the player's answers).
        _device.Clock.SetTo(SettableClock.MidweekNoonFrom(DateTimeOffset.FromUnixTimeSeconds((long)grown["timestamp"]!)).AddDays(-7));
        var members = typeof(DuskwoldGamePersistentModel).GetFields().Where(f => f.FieldType.IsClass && f.FieldType != typeof(string)).ToList();
        Dictionary<string, object?>? handed = null, next = null;
        Dictionary<string, string>? textsAtSave = null, textsLater = null;
        string? documentText = null, fileText = null;
        long sequence = 0;
        var frames = 0;

        var boot = _device.Start(b =>
        {
            if (b.SaveService is not { IsSavingEnabled: true } saves || ++frames < 30)
                return false;
            var serializer = b.GameScene!.Resolve<GameSaveSerializerService<DuskwoldGamePersistentModel>>();
            var json = b.GameScene.Resolve<IJsonSystem>();
            var document = b.Document!;
            if (handed is null)
            {
                saves.Save();
                handed = members.ToDictionary(f => f.Name, f => f.GetValue(document));
                textsAtSave = handed.ToDictionary(m => m.Key, m => json.SerializeObject(m.Value));
                _device.Clock.Advance(TimeSpan.FromMinutes(10));
            }
            else if (next is null && frames >= 90)
            {
                saves.Save();
                next = members.ToDictionary(f => f.Name, f => f.GetValue(document));
                textsLater = handed.ToDictionary(m => m.Key, m => json.SerializeObject(m.Value));
                documentText = serializer.Write(document);
                sequence = document.saveSequence;
            }
            else if (next is not null && File.Exists(_device.LocalSavePath) && _device.LocalDocument() is var saved && (long)saved["saveSequence"]! == sequence)
            {
                fileText = saved.ToString(Newtonsoft.Json.Formatting.None);
                return true;
            }
            return false;
        });

        Assert.Equal(0, boot.ExitCode);
        GrownGameSave.Check(documentText!);
        Assert.Equal(textsAtSave, textsLater);
        Assert.Equal(documentText, fileText);
        // The sections that keep their record while their state stands still hand in the same one.
        string[] keptWhole = ["decks", "news", "tutorials", "chestPaths", "versions", "gameplayLimits", "purchases", "castleCurrencies", "heroes", "globalStatistics", "globalQuests", "witch"];
        var sharing = new List<string>();
        foreach (var (key, earlier) in handed!)
        {
            var later = next![key];
            if (ReferenceEquals(earlier, later) && (earlier is null || keptWhole.Contains(key)))
                continue;
            var before = Reachable(earlier).ToHashSet(ReferenceEqualityComparer.Instance);
            var shared = Reachable(later).Where(before.Contains).ToList();
            // A city not being played keeps the record it was left with, whole.
            var keptCities = shared.OfType<DuskwoldCitySaveModel>().SelectMany(Reachable).ToHashSet(ReferenceEqualityComparer.Instance);
            sharing.AddRange(shared.Where(o => !keptCities.Contains(o)).Select(o => key + ": " + o.GetType().Name));
        }
        Assert.Equal("", string.Join("; ", sharing.Distinct()));
    }

    /// <summary>The records a module hands in again while they hold what it would write now: a currency's, a hero's,
    /// the event's tallies and artifacts, a quest's, a quest group's and a witch's deck.</summary>
    private static readonly Type[] KeptEntries =
    [
        typeof(DuskwoldCurrencySaveModel), typeof(HeroSaveModel), typeof(RotatingEventProgressGoalsSaveModel), typeof(LocalQuestSaveModel),
        typeof(LocalQuestGroupSaveModel), typeof(LocalQuestGroupTimedSaveModel), typeof(WitchDeckSaveModel),
        typeof(ArtifactsPersistentModel),
    ];

    /// <summary>What a record is made of that could be changed in place: itself, its collections, their elements and
    /// the members of each, down to texts and values.</summary>
    private static IEnumerable<object> Reachable(object? record)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var open = new Stack<object?>([record]);
        while (open.Count > 0)
        {
            // a city part's bytes, like a string, are never changed once made: two records may share them; so are the
            // records handed in again while they hold what their module would write
            if (open.Pop() is not { } value || value is string or JsonBytes || KeptEntries.Contains(value.GetType()) || value.GetType().IsValueType || !seen.Add(value))
                continue;
            yield return value;
            switch (value)
            {
                case JValue token:
                    open.Push(token.Value);
                    break;
                case JToken token:
                    foreach (var child in token.Children())
                        open.Push(child);
                    break;
                case System.Collections.IDictionary map:
                    foreach (System.Collections.DictionaryEntry entry in map)
                    {
                        open.Push(entry.Key);
                        open.Push(entry.Value);
                    }
                    break;
                case System.Collections.IEnumerable list:
                    foreach (var element in list)
                        open.Push(element);
                    break;
                default:
                    for (var type = value.GetType(); type != null; type = type.BaseType)
                        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                            open.Push(field.GetValue(value));
                    break;
            }
        }
    }

    private void SetLastServerSaveTime(int value) => _device.Preferences().SetInt(SaveController.LastServerSaveTimeKey, value);
}
