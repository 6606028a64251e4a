/*
 * Checks how buildings become a save record and how a record changes buildings that already exist.
 * The broad test makes every configured building, gives them state, saves, loads the JSON into a
 * second world and compares text summaries of both. The smaller tests feed handwritten JSON to
 * LoadPersistentModel and look at one rule each: level range, renamed ids, jobs, record types and
 * the older barracks form. In all of them the buildings are created before the load, since a
 * record without a matching building is skipped.
 */
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Persistence;
using Duskwold.Modules.Buildings.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using Duskwold.Server.Save;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>The buildings' part of the city's record: written, read back as JSON, restored, clamped and mapped.</summary>
public sealed class BuildingsSaveTests
{
    /// <summary>
    /// With Auto, Json.NET adds a $type tag where an item's runtime type differs from the declared
    /// one. The broad test uses this setting and still demands text without the tag, so the model
    /// itself must settle the record types.
    /// </summary>
    private static readonly JsonSerializerSettings DocumentSettings = new() { TypeNameHandling = TypeNameHandling.Auto };

    private static string Json(BuildingsSaveModel model) => JsonConvert.SerializeObject(model, DocumentSettings);

    private static BuildingsSaveModel Read(string json) => JsonConvert.DeserializeObject<BuildingsSaveModel>(json, DocumentSettings)!;

    /// <summary>
    /// Sums up a building's restorable state as one line, so a failed comparison shows what
    /// differs. Specific kinds stand before general ones: a converter also has the output state,
    /// and the BuildingController arm catches what is left, such as houses. Times are rounded to a
    /// tenth.
    /// </summary>
    private static string StateOf(IBuildingController building) => building switch
    {
        ConverterBuildingController c => $"{c.Model.RawLevel} w{c.Workers.AssignedWorkerSlotsCount} j{c.OutputBuildingModel.HasJob} t{c.OutputBuildingModel.WorkRemainingTime:0.0} s{c.ConverterModel.HasStoredInputResource}",
        OutputBuildingController o => $"{o.Model.RawLevel} w{o.Workers.AssignedWorkerSlotsCount} j{o.OutputBuildingModel.HasJob} t{o.OutputBuildingModel.WorkRemainingTime:0.0}",
        WorkshopBuildingController w => $"{w.Model.RawLevel} w{w.Workers.AssignedWorkerSlotsCount} q{string.Join(",", w.Queue.QueueItems.Select(i => $"{i.ItemId}x{i.Amount}@{i.RemainingTime:0.0}"))}",
        RecruitmentBuildingController r => $"{r.Model.RawLevel} q{string.Join(",", r.Queue.QueueItems.Select(i => $"{i.ItemId}x{i.Amount}@{i.RemainingTime:0.0}"))}",
        WonderBuildingController w => $"{w.Model.RawLevel} s{string.Join(",", w.Storage.Values.Select(p => p.Key + p.Value))}",
        BuildingController b => $"{b.Model.RawLevel} job{b.LevelUpSubController.IsJobInProgress} {b.LevelUpSubController.Progress:0.00}",
        _ => "?",
    };

    [Fact]
    public async Task Every_building_of_the_first_content_set_is_made_as_its_type_says_and_comes_back_from_its_record()
    {
        using var world = new BuildingsWorld(FirstContentSet.Load());
        // A large stock of each resource keeps costs from blocking the level-ups, recipe and
        // recruits below.
        foreach (var id in new[] { "gold", "wood", "food", "stone", "clay", "iron", "brick", "plank", "iron_ingot" })
            world.Currencies.Add(id, 100000);
        // The id list is kept because the second world must create the same buildings before it
        // can load the record.
        var ids = world.StaticModel.buildingsNew!.Keys.ToList();
        var made = ids.Select(id => world.Buildings.Create(id)).ToList();

        Assert.All(made, Assert.NotNull);
        Assert.DoesNotContain(world.Lines, l => l.Contains("could not find static model", StringComparison.Ordinal));
        foreach (var building in made)
        {
            var expected = building!.Model.StaticModel.Type switch
            {
                eBuildingType.House => typeof(HouseController),
                eBuildingType.Producer => typeof(ProducerBuildingController),
                eBuildingType.Converter => typeof(ConverterBuildingController),
                eBuildingType.Wonder => typeof(WonderBuildingController),
                eBuildingType.Recruitment => typeof(RecruitmentBuildingController),
                eBuildingType.Workshop => typeof(WorkshopBuildingController),
                _ => typeof(BuildingController),
            };
            // IsType wants the exact class, so a controller derived from the expected one would
            // fail too.
            Assert.IsType(expected, building);
        }

        // give every kind some state: levels, a running build job, workers, queues and a wonder's store
        foreach (var building in made)
        {
            // Starts a job where the building is built and its next step is allowed; the others
            // keep their state, so the record holds buildings with and without a job.
            if (building!.Model.IsBuilt && building.LevelUpSubController.CanLevelUp(out _))
                await building.LevelUpSubController.TryLevelUp(null);
        }
        // The result is ignored: a building that cannot take another worker stays as it is, and
        // its count is compared all the same.
        foreach (var building in made.OfType<IWorkersBuildingController>())
            building.Workers.TryAssignWorker(out _);
        var smithy = (WorkshopBuildingController)world.Buildings.Find("C03_BLACKSMITH")!;
        // Sets the level directly instead of building the smithy, so a recipe of tier 1 can be
        // started at once.
        smithy.Model.RawLevel = 1;
        // A recipe without duration could leave nothing waiting in the queue to save.
        var recipe = smithy.WorkshopModel.WorkshopStaticModel.Recipes.First(r => r.RequiredTier <= 1 && r.Duration.Seconds > 0);
        var answer = "";
        await smithy.TryStartProducing(recipe.OutputItemId, 2, (ok, reason) => answer = ok + " " + reason);
        Assert.Equal("True None", answer);
        var barracks = (RecruitmentBuildingController)world.Buildings.Find("C03_BARRACKS")!;
        barracks.Model.RawLevel = 1;
        var recruit = world.Container.Resolve<IBuildingsRecruitService>();
        // A recruit time above 10 s outlasts the 7.5 s run below, so the queue still holds units
        // when the state is taken.
        var unit = barracks.RecruitmentModel.RecruitmentStaticModel.Units.First(u => u.RequiredTier <= 1 && recruit.GetRecruitTime(u.Id) > 10);
        await barracks.TryAddToRecruitQueue(unit.Id, 2, (ok, reason) => answer = ok + " " + reason);
        Assert.Equal("True None", answer);
        ((WonderBuildingController)world.Buildings.Find("C02_MONUMENT")!).AddToStorage("stone", 40, true);
        // Fifteen ticks of half a second leave timers partly run down, so the record must carry
        // remaining times and not just full ones.
        world.Run(7.5f, 0.5f);
        Assert.NotEmpty(smithy.Queue.QueueItems);
        Assert.NotEmpty(barracks.Queue.QueueItems);
        // Taken right before saving with no tick between, so it describes the same moment as the
        // record.
        var before = made.ToDictionary(b => b!.Model.StaticModel.Id, b => StateOf(b!));

        var saved = world.Buildings.GeneratePersistentModel();
        var json = Json(saved);
        // each record with its own type's keys and no type tag, the form documents have always held
        var plain = JsonSerializer.CreateDefault(new JsonSerializerSettings { TypeNameHandling = TypeNameHandling.None });
        // The expected text is built record by record from the runtime type with type names off.
        // Comparing unformatted strings also fixes the order of the keys.
        Assert.Equal(new JObject { ["buildings"] = new JArray(saved.buildings.Select(r => JObject.FromObject(r, plain))) }.ToString(Formatting.None), json);
        await The_city_records_part_is_the_json_systems_text(saved);
        // A fresh world from the same content has none of the state given above, so whatever
        // matches at the end came through the JSON.
        using var again = new BuildingsWorld(FirstContentSet.Load());
        foreach (var id in ids)
            again.Buildings.Create(id);
        again.Buildings.LoadPersistentModel(Read(json));

        Assert.DoesNotContain("$type", json);
        // Compared by building id, covering each building made, including those with nothing but a
        // level.
        Assert.Equal(before, again.Buildings.Buildings.ToDictionary(b => b.Model.StaticModel.Id, StateOf));
    }

    /// <summary>
    /// Hands out the same model at each save, so differences in the part's text can come from the
    /// writing alone.
    /// </summary>
    private sealed class SavedBuildings(BuildingsSaveModel saved) : IBuildingsPersistenceService
    {
        public BuildingsSaveModel Save() => saved;
        public void Load(BuildingsSaveModel? saveModel) { }
    }

    /// <summary>The part of the city's record, at each save: while the save's writers of the record types compile and
    /// once they are done, the JSON system's text of the part.</summary>
    private static async Task The_city_records_part_is_the_json_systems_text(BuildingsSaveModel saved)
    {
        // One JsonSystem instance is bound for the part and also passed to SaveTextWriter.For
        // below; Prepare has to work on the writers that belong to this instance.
        var json = new JsonSystem(new JsonTypeBinder());
        var parts = new DiContainer(log: new Log());
        parts.BindInstance(new Log());
        parts.Bind<IJsonSystem>().FromInstance(json);
        parts.Bind<IBuildingsPersistenceService>().FromInstance(new SavedBuildings(saved));
        var part = parts.Instantiate<BuildingsCityRecordPart>();
        var expected = json.SerializeObject(saved);
        // The first save comes before Prepare is called, so it covers the text while no writer has
        // been readied by the test.
        Assert.Equal(expected, part.Save());
        // compiled ahead on the shared writers, so the part's own compiles are done within a few saves
        foreach (var type in saved.buildings.Select(r => r.GetType()).Distinct())
            Assert.True(SaveTextWriter.For(json).Prepare(type, out var reason), reason);
        // The delays give background compiles time to finish between saves. The text is compared
        // on each round, because the moment a compiled writer takes over is not known.
        for (var i = 0; i < 20; i++)
        {
            await Task.Delay(10);
            Assert.Equal(expected, part.Save());
        }
    }

    /// <summary>
    /// With tiers of 3 and 2 levels the raw level may run from 2 to 7: -3 is raised to 2, 4 stays
    /// and 99 drops to 7. The top equals one raw step more than the levels of each tier, (3 + 1) +
    /// (2 + 1).
    /// </summary>
    [Theory]
    [InlineData(-3, 2)]
    [InlineData(4, 4)]
    [InlineData(99, 7)]
    public void A_saved_level_is_clamped_into_the_building_range(int saved, int expected)
    {
        using var world = new Config().Add(Building("B", "Basic", initialLevel: 1), Tier("B", 1, 3), Tier("B", 2, 2)).Start();
        world.Buildings.Create("B");

        // The double dollar makes doubled braces the inserted values and leaves single braces as
        // JSON text.
        world.Buildings.LoadPersistentModel(Read($$"""{"buildings":[{"id":"B","level":{{saved}},"job":null}]}"""));

        Assert.Equal(expected, world.Buildings.Find("B")!.Model.RawLevel);
    }

    [Fact]
    public void An_obsolete_id_loads_into_its_successor_and_records_of_other_cities_are_skipped()
    {
        // Nine levels leave room for the saved 5, so the clamp does not touch it.
        using var world = new Config()
            .Add(Building("C04_BRIDGE_01", "Basic"), Tier("C04_BRIDGE_01", 1, 9))
            .Start();
        world.Buildings.Create("C04_BRIDGE_01");

        // The first record carries the old id of the created building; the second belongs to a
        // building this world does not have.
        world.Buildings.LoadPersistentModel(Read("""{"buildings":[{"id":"C04_BRIDGE","level":5},{"id":"C01_FARM","level":3}]}"""));

        Assert.Equal(5, world.Buildings.Find("C04_BRIDGE_01")!.Model.RawLevel);
        Assert.Contains("#BUILDINGS# could not find building with id = C01_FARM, can happen naturally when switching cities", world.Lines);
        // The event is sent once for the whole load, not once per record, and the skipped record
        // does not hold it back.
        Assert.Equal(1, world.Events.Count(nameof(IBuildingsEventsListener.OnBuildingsLoaded)));
    }

    /// <summary>
    /// The record has 30 s elapsed of its own 60. Against a configured 20 s the job is over and the
    /// building rises to raw level 1; against 100 s it goes on.
    /// </summary>
    [Theory]
    [InlineData(20f, 1, false)]
    [InlineData(100f, 0, true)]
    public void A_saved_job_is_finished_or_resumed_against_the_configured_build_time(float buildTime, int rawLevel, bool running)
    {
        using var world = new Config().Add(Building("B", "Basic"), Tier("B", 1, 2, buildTime)).Start();
        world.Buildings.Create("B");

        world.Buildings.LoadPersistentModel(Read("""{"buildings":[{"id":"B","level":0,"job":{"duration":60,"timeElapsed":30,"speedLevel":0}}]}"""));

        var building = world.Buildings.Find("B")!;
        Assert.Equal(rawLevel, building.Model.RawLevel);
        Assert.Equal(running, building.LevelUpSubController.IsJobInProgress);
        // 30 / 100 = 0.3 proves that the configured time replaces the saved duration, which would
        // give 30 / 60 = 0.5.
        if (running)
            Assert.Equal(0.3f, building.LevelUpSubController.Progress, 4);
    }

    /// <summary>
    /// Elapsed equals the record's own duration here, and the job is dropped without a level. This
    /// differs from the 30 of 60 case above, where the shorter configured time completes the job
    /// and grants the step.
    /// </summary>
    [Fact]
    public void A_job_saved_as_done_restores_no_job_and_takes_no_step()
    {
        using var world = new Config().Add(Building("B", "Basic"), Tier("B", 1, 2, 60)).Start();
        world.Buildings.Create("B");

        world.Buildings.LoadPersistentModel(Read("""{"buildings":[{"id":"B","level":0,"job":{"duration":60,"timeElapsed":60,"speedLevel":0}}]}"""));

        Assert.Equal(0, world.Buildings.Find("B")!.Model.RawLevel);
        Assert.False(world.Buildings.Find("B")!.LevelUpSubController.IsJobInProgress);
    }

    /// <summary>
    /// Four workers and 12.5 s differ from the configured 2 workers and 60 s, so the summary shows
    /// whether the record was applied.
    /// </summary>
    private const string ProducerKeys = "\"assignedWorkers\":4,\"isWorkingOnJob\":true,\"workRemainingTime\":12.5";
    /// <summary>
    /// Extends the producer's keys by one, which is what tells the two records apart in untagged
    /// JSON.
    /// </summary>
    private const string ConverterKeys = ProducerKeys + ",\"hasStoredInputResource\":true";
    /// <summary>
    /// Shares assignedWorkers and isWorkingOnJob with the producer's record; a reader that went by
    /// these keys alone would take one for the other.
    /// </summary>
    private const string WorkshopKeys = "\"queue\":{\"items\":[{\"itemId\":\"tool\",\"amount\":1,\"remainingTime\":5}]},\"assignedWorkers\":4,\"isWorkingOnJob\":true";

    /// <summary>A record restores a building's own state only when it is the record of the building's type or of a kind
    /// of it (a converter's record is a producer's and more); any other record (the configuration changed the type)
    /// restores the level alone, however many keys the two records share.</summary>
    [Theory]
    [InlineData("MILL", "\"storage\":{\"wood\":5}", "3 w2 jFalse t60.0")]
    [InlineData("MILL", WorkshopKeys, "3 w2 jFalse t60.0")]
    [InlineData("MILL", ConverterKeys, "3 w4 jTrue t12.5")]
    [InlineData("SAW", ProducerKeys, "3 w2 jFalse t60.0 sFalse")]
    [InlineData("SAW", ConverterKeys, "3 w4 jTrue t12.5 sTrue")]
    [InlineData("SMITHY", ConverterKeys, "3 w2 q")]
    [InlineData("SMITHY", WorkshopKeys, "3 w4 qtoolx1@5.0")]
    public void A_record_restores_a_buildings_own_state_only_when_it_is_of_the_buildings_type(string id, string keys, string expected)
    {
        // The three buildings start with 2 workers of 4 slots. A refused record therefore ends in
        // w2 with a full 60 s or an empty queue, an accepted one in w4 with the saved job or
        // queue; level 3 is restored in both cases.
        using var world = new Config()
            .Add(Building("MILL", "Producer", "MILL", initialLevel: 1, actionTime: 60), Tier("MILL", 1, 5))
            .Producer("MILL", "wood", 1, 0).Workers("MILL", 0, 0, 2, 4)
            .Add(Building("SAW", "Converter", "SAW", initialLevel: 1, actionTime: 60), Tier("SAW", 1, 5))
            .Converter("SAW", "planks", 1, 0, ("wood", 1)).Workers("SAW", 0, 0, 2, 4)
            .Add(Building("SMITHY", "Workshop", "SMITHY", initialLevel: 1), Tier("SMITHY", 1, 5))
            .Workers("SMITHY", 0, 0, 2, 4).Recipe("R_TOOL", "tool", 1, "10", 1, 1, ("wood", 1)).Workshop("SMITHY", [10], "R_TOOL")
            .Start();
        world.Buildings.Create(id);

        world.Buildings.LoadPersistentModel(Read($$"""{"buildings":[{"id":"{{id}}","level":3,{{keys}}}]}"""));

        Assert.Equal(expected, StateOf(world.Buildings.Find(id)!));
    }

    /// <summary>A barracks record of the older form loads its queue from "items" when they hold a unit, else from "queue".</summary>
    [Theory]
    [InlineData("\"items\":[{\"unitId\":\"SOLDIER\",\"amount\":2,\"remainingTime\":10}],\"queue\":{\"items\":[{\"itemId\":\"KNIGHT\",\"amount\":1,\"remainingTime\":5}]}", "2 qSOLDIERx2@10.0")]
    [InlineData("\"items\":[{\"unitId\":\"SOLDIER\",\"amount\":2,\"remainingTime\":10}]", "2 qSOLDIERx2@10.0")]
    [InlineData("\"items\":[],\"queue\":{\"items\":[{\"itemId\":\"KNIGHT\",\"amount\":1,\"remainingTime\":5}]}", "2 qKNIGHTx1@5.0")]
    [InlineData("\"items\":null,\"queue\":{\"items\":[{\"itemId\":\"KNIGHT\",\"amount\":1,\"remainingTime\":5}]}", "2 qKNIGHTx1@5.0")]
    public void A_barracks_record_loads_its_older_items_when_they_hold_a_unit_and_its_queue_otherwise(string keys, string expected)
    {
        // Both units are configured, so the result depends on which list is read and not on an
        // unknown unit id.
        using var world = new Config()
            .Add(Building("BARRACKS", "Recruitment", "BARRACKS", initialLevel: 1), Tier("BARRACKS", 1, 5))
            .Unit("SOLDIER", "SOLDIER", 1, 30, 1, ("wood", 1)).Unit("KNIGHT", "KNIGHT", 1, 30, 1, ("wood", 1))
            .Barracks("BARRACKS", [10], ("SOLDIER", 1), ("KNIGHT", 1))
            .Start();
        world.Buildings.Create("BARRACKS");

        // No tick follows the load, so the remaining times must come back exactly as written.
        world.Buildings.LoadPersistentModel(Read($$"""{"buildings":[{"id":"BARRACKS","level":2,{{keys}}}]}"""));

        // When both lists are filled the soldiers win and the knight is left out, not merged; an
        // empty or null "items" falls through to the queue.
        Assert.Equal(expected, StateOf(world.Buildings.Find("BARRACKS")!));
    }

    [Fact]
    public void The_first_tick_after_a_load_reports_the_building_working_once_and_resumes_its_saved_job()
    {
        // The mill needs one worker and has one, so it is able to work from the first tick.
        using var world = new Config()
            .Add(Building("MILL", "Producer", "MILL", initialLevel: 1, actionTime: 60), Tier("MILL", 1, 5))
            .Producer("MILL", "wood", 1, 0).Workers("MILL", 1, 0, 1, 4)
            .Start();
        world.Buildings.Create("MILL");

        world.Buildings.LoadPersistentModel(Read("""{"buildings":[{"id":"MILL","level":1,"assignedWorkers":1,"isWorkingOnJob":true,"workRemainingTime":12.5}]}"""));
        // Two ticks are needed: the first may report the start of work, the second shows that the
        // report is not repeated.
        world.Buildings.Tick(0.5f);
        world.Buildings.Tick(0.5f);

        var mill = (ProducerBuildingController)world.Buildings.Find("MILL")!;
        // The count covers the world's whole life, so creating and loading the mill must not have
        // reported it as well.
        Assert.Equal(1, world.Events.Count(nameof(IBuildingsEventsListener.OnBuildingStartedWorking)));
        // 12.5 - 0.5 - 0.5 = 11.5. A job started anew would stand near 60.
        Assert.Equal(11.5f, mill.OutputBuildingModel.WorkRemainingTime, 3);
    }
}
