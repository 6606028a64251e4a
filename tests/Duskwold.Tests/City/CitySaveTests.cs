using Duskwold.Framework.Json;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Cities.Persistence;
using Duskwold.Server.Configuration;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.City;

public class CitySaveTests
{
    private sealed class FakeCities : IDuskwoldCitySystem
    {
        private readonly Dictionary<int, CityController> _cities = new()
        {
            [1] = City(1, "CITY_01"), [2] = City(2, "CITY_02"), [50] = City(50, "CITY_EVENT_50"),
        };

        private static CityController City(int n, string id) => new(new CityModel(n, new DuskwoldCityGameStaticModel { id = id, is_event = id.Contains("EVENT") }));

        public CityController? CurrentLoadedCity { get; set; }
        public CityController? CityToLoad { get; set; }
        public IReadOnlyDictionary<int, CityController> Cities => _cities;
        public CityController? CurrentNormalCity => null;
        public bool IsCurrentCityEvent => false;
        public int CurrentCityTheme => 0;
        public float CurrentExpectedMultiplier => 0;
        public void Initialize() { }
        public void Dispose() { }
        public void Tick(float deltaTime) { }
        public List<int> Loaded { get; } = [];

        public Task<CityController?> LoadCity(int cityNumber, CancellationToken ct)
        {
            Loaded.Add(cityNumber);
            return Task.FromResult(FindCity(cityNumber));
        }
        public void SetCityToLoad(int cityNumber) => CityToLoad = _cities[cityNumber];
        public CityController? FindCity(string cityId) => _cities.Values.FirstOrDefault(c => c.Id == cityId);
        public CityController? FindCity(int cityNumber) => _cities.GetValueOrDefault(cityNumber);
        public bool IsCityEvent(string staticId) => staticId.Contains("EVENT");
        public void SetCurrentNormalCity(string staticId) { }
        public DuskwoldCityGameStaticModel? FindRow(string cityId) => FindCity(cityId)?.Model.staticModel;
    }

    private static DuskwoldCitiesSaveModel Old(string current, string normal, string eventCity, params string[] records) => new()
    {
        currentCityLevelId = current,
        normalCityId = normal,
        eventCityId = eventCity,
        cities = records.ToDictionary(r => r, r => new DuskwoldCitySaveModel { cityId = r }),
    };

    public static TheoryData<string, string?, bool, string, string, string, string[]> Travels => new()
    {
        // loaded, travel destination, has an old save → current, normal, event, records kept
        { "CITY_01", null, false, "CITY_01", "CITY_01", "", ["CITY_01"] },                                   // the first save
        { "CITY_01", "CITY_02", true, "CITY_02", "CITY_02", "CITY_EVENT_50", ["CITY_EVENT_50"] },           // to the next village: the old village is dropped
        { "CITY_EVENT_50", null, true, "CITY_EVENT_50", "CITY_01", "CITY_EVENT_50", ["CITY_01", "CITY_EVENT_50"] }, // in the event city
        { "CITY_01", "CITY_EVENT_50", true, "CITY_EVENT_50", "CITY_01", "CITY_EVENT_50", ["CITY_01", "CITY_EVENT_50"] }, // leaving for the event
    };

    [Theory]
    [MemberData(nameof(Travels))]
    public void The_cities_part_names_the_destination_and_keeps_only_the_normal_and_the_event_city(
        string loaded, string? destination, bool hasOld, string current, string normal, string eventCity, string[] records)
    {
        var kit = new CityTestKit();
        var cities = new FakeCities();
        cities.CurrentLoadedCity = cities.FindCity(loaded);
        if (destination != null) cities.CityToLoad = cities.FindCity(destination);
        kit.Container.Bind<IDuskwoldCitySystem>().FromInstance(cities);
        var service = kit.Make<DuskwoldCityPersistenceService>();

        var save = service.Save(hasOld ? Old("CITY_01", "CITY_01", "CITY_EVENT_50", "CITY_01", "CITY_EVENT_50") : null);

        Assert.Equal((current, normal, eventCity), (save.currentCityLevelId, save.normalCityId, save.eventCityId));
        Assert.Equal(records.OrderBy(r => r), save.cities.Keys.OrderBy(k => k));
        if (save.FindCitySave(loaded) is { } record) Assert.Equal(loaded.Contains("EVENT"), record.isEvent);
    }

    [Theory]
    [InlineData("CITY_02", "CITY_01", 2)]   // the saved city opens
    [InlineData("CITY_77", "CITY_02", 2)]   // no longer configured: the normal city opens instead
    [InlineData("CITY_77", "CITY_66", 1)]   // neither is configured: the first city
    public async Task A_saved_city_that_is_no_longer_configured_opens_the_normal_city_else_the_first(string current, string normal, int opened)
    {
        var kit = new CityTestKit();
        var cities = new FakeCities();
        kit.Container.Bind<IDuskwoldCitySystem>().FromInstance(cities);
        var service = kit.Make<DuskwoldCityPersistenceService>();

        await service.Load(Old(current, normal, ""), CancellationToken.None);

        Assert.Equal([opened], cities.Loaded);
        Assert.Equal(current != "CITY_77" ? 0 : 1, kit.Lines.Count(l => l == "#CITIES# could not find any city with id = CITY_77"));
    }

    /// <summary>A part that writes a fixed record and keeps what it is given back.</summary>
    private sealed class BuildingsPart(string json) : ICityRecordPart
    {
        public string Key => CityRecordLayout.Buildings;
        public string? Save() => json;
        public void Load(string? given) => Loaded.Add(given);
        public List<string?> Loaded { get; } = [];
    }

    /// <summary>A city whose record lists no building was never played: it opens fresh and no part is handed its text.</summary>
    [Theory]
    [InlineData("{\"buildings\":[{\"id\":\"mill \\\"1\\\"\",\"level\":2,\"rate\":0.5}]}", true)]
    [InlineData("{\"buildings\":[]}", false)]
    public void A_record_the_game_wrote_opens_its_city_with_every_part_as_written_and_one_listing_no_building_as_never_played(string buildings, bool played)
    {
        // the parts' JSON goes into the record as it is: a load from the live document (no file read in between) must
        // still see a played city and hand each part its own text
        var kit = new CityTestKit();
        var cities = new FakeCities { CurrentLoadedCity = new FakeCities().FindCity("CITY_01") };
        var part = new BuildingsPart(buildings);
        kit.Container.Bind<IDuskwoldCitySystem>().FromInstance(cities);
        kit.Container.Bind<ICityRecordPart>().FromInstance(part);
        var service = kit.Make<DuskwoldCityPersistenceService>();
        kit.Container.Bind<IDuskwoldCityPersistenceService>().FromInstance(service);

        var save = service.Save(null);
        Assert.Equal(played, save.FindCitySave("CITY_01")!.HasBuildings);
        Assert.Contains("\"buildings\":" + buildings, new JsonSystem(new JsonTypeBinder()).SerializeObject(save), StringComparison.Ordinal);

        _ = service.Load(save, CancellationToken.None);
        Assert.Equal(played, kit.Make<DuskwoldCityPersistentDataService>().TryLoadPersistentModel());
        Assert.Equal([played ? buildings : null], part.Loaded);
    }

    public sealed class Stock
    {
        public string id = "";
        public double amount;
        public float rate;
        public List<int> levels = [];
        public Dictionary<string, Stock?> byName = [];
    }

    private sealed class StockPart : CityRecordPart<Stock>
    {
        public Stock Model { get; } = new()
        {
            id = "gold \"é\"\n", amount = 1.0 / 3, rate = 2f, levels = [1, -2],
            byName = { ["a"] = new Stock { id = "inner", amount = 1e20 }, ["none"] = null },
        };

        public override string Key => "stock";
        public override Stock? SaveModel() => Model;
        public override void LoadModel(Stock? model) { }
    }

    [Fact]
    public async Task A_parts_record_is_the_json_systems_text_whether_or_not_the_save_writers_are_compiled()
    {
        var kit = new CityTestKit();
        var json = new JsonSystem(new JsonTypeBinder());
        kit.Container.Bind<IJsonSystem>().FromInstance(json);
        var part = kit.Make<StockPart>();
        var expected = json.SerializeObject(part.Model);

        Assert.Equal(expected, part.Save());
        // the part's text, once the save's writers are compiled (which its first save starts on a worker)
        var compiled = new Duskwold.Server.Save.CompiledSaveText(typeof(Stock));
        Assert.Null(await compiled.Prepare(json));
        using var text = compiled.TryWrite(json, part.Model, out var reason);
        Assert.Null(reason);
        Assert.Equal(expected, text!.ToString());
        Assert.Equal(expected, part.Save());

        // a part that stands still between saves hands in the bytes it was kept as; one that changed, its new text
        var kept = Bytes(part.SaveToken());
        Assert.Same(kept, Bytes(part.SaveToken()));
        part.Model.byName["a"]!.levels.Add(3);
        var changed = Bytes(part.SaveToken());
        Assert.NotSame(kept, changed);
        Assert.Equal(json.SerializeObject(part.Model), changed.ToString());
        Assert.Equal(expected, kept.ToString());
    }

    private static Duskwold.Server.Save.JsonBytes Bytes(JToken? token) =>
        Assert.IsType<Duskwold.Server.Save.JsonBytes>(Assert.IsType<JRaw>(token).Value);
    /// <summary>A city's amount as its currencies part writes it: the city being played holds it, any other city
    /// only in its record.</summary>
    private sealed class AmountPart : CityRecordPart<Stock>
    {
        public double Amount { get; set; }
        public List<double?> Loaded { get; } = [];
        public override string Key => "currencies";
        public override Stock? SaveModel() => new() { id = "clay", amount = Amount };
        public override void LoadModel(Stock? model) => Loaded.Add(model?.amount);
    }

    private static double? SavedAmount(DuskwoldCitiesSaveModel save, string city) =>
        save.FindCitySave(city)?.parts["currencies"] is { } part ? (double?)JToken.Parse(part.ToString(Newtonsoft.Json.Formatting.None))["amount"] : null;

    /// <summary>
    /// The village is played, changes after a save, is left for the event city, which plays and changes while the
    /// village is not the current city, and the player goes home: each save holds every city as it stood when that
    /// save was made (the village as it was left, the event city as played), and home opens with what it held when
    /// left. Saved each time over the document the last save left, as the game does, either as that live document
    /// (the parts' texts kept as written) or as read back from its text.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_city_not_being_played_keeps_the_record_it_was_left_with_and_the_played_one_is_saved_as_it_stands(bool readBack)
    {
        var kit = new CityTestKit();
        var json = new JsonSystem(new JsonTypeBinder());
        kit.Container.Bind<IJsonSystem>().FromInstance(json);
        var cities = new FakeCities();
        cities.CurrentLoadedCity = cities.FindCity("CITY_01");
        var amount = kit.Make<AmountPart>();
        kit.Container.Bind<IDuskwoldCitySystem>().FromInstance(cities);
        kit.Container.Bind<ICityRecordPart>().FromInstance(amount);
        kit.Container.Bind<ICityRecordPart>().FromInstance(new BuildingsPart("{\"buildings\":[{\"id\":\"CLAYPIT\"}]}"));
        var service = kit.Make<DuskwoldCityPersistenceService>();
        kit.Container.Bind<IDuskwoldCityPersistenceService>().FromInstance(service);
        var opened = kit.Make<DuskwoldCityPersistentDataService>();
        DuskwoldCitiesSaveModel? document = null;
        DuskwoldCitiesSaveModel Save() => document = readBack
            ? json.DeserializeObject<DuskwoldCitiesSaveModel>(json.SerializeObject(service.Save(document)))!
            : service.Save(document);
        void Arrive(string city)
        {
            (cities.CurrentLoadedCity, cities.CityToLoad) = (cities.FindCity(city), null);
            _ = service.Load(document, CancellationToken.None);
            opened.TryLoadPersistentModel();
        }

        amount.Amount = 80;
        Save();
        amount.Amount = 98;
        cities.CityToLoad = cities.FindCity("CITY_EVENT_50");
        Assert.Equal(98, SavedAmount(Save(), "CITY_01"));
        Arrive("CITY_EVENT_50");
        amount.Amount = 5;
        Assert.Equal((98, 5), (SavedAmount(Save(), "CITY_01"), SavedAmount(document!, "CITY_EVENT_50")));
        amount.Amount = 7;
        cities.CityToLoad = cities.FindCity("CITY_01");
        Assert.Equal((98, 7), (SavedAmount(Save(), "CITY_01"), SavedAmount(document!, "CITY_EVENT_50")));
        Arrive("CITY_01");

        // the event city opened fresh (its first visit), home with what it was left with
        Assert.Equal([null, 98], amount.Loaded);
        amount.Amount = 99;
        Assert.Equal((99, 7), (SavedAmount(Save(), "CITY_01"), SavedAmount(document!, "CITY_EVENT_50")));
    }
}
