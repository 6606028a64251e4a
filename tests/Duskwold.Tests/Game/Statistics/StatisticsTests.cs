/*
 * Checks the statistics service: integer, float and double counters kept by name in a city scope
 * and a global scope. Create wires the service through its real installer and initialises it, with
 * logged errors gathered in a list. The smaller tests pin the rules for zero, overflow, unknown
 * scopes and loading, which differ between setting and adding and between the number types. The
 * two larger ones compare saved records as JSON text, to show that a save follows the live
 * counters, leaves earlier records untouched and reuses the last record while nothing changes.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Game.Statistics.Installer;
using Duskwold.Game.Statistics.Persistence;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Game.Statistics;

public class StatisticsTests
{
    /// <summary>
    /// Collects the messages of every service Create makes in a test, since each new log is
    /// subscribed to the same list.
    /// </summary>
    private readonly List<string> _errors = new();

    private IStatisticsService Create() => Create(out _);

    private IStatisticsService Create(out DiContainer container)
    {
        var log = new Log();
        // Subscribed before the installer runs, so errors logged during the wiring or by
        // Initialize are caught too.
        log.MessageLogged += e => { if (e.Level >= LogLevel.Error) _errors.Add(e.Message); };
        container = new DiContainer(log: log);
        container.BindInstance(log);
        new DuskwoldStatisticsModuleInstaller().InstallBindings(container);
        var service = container.Resolve<IStatisticsService>();
        service.Initialize();
        return service;
    }

    /// <summary>The city's part is written from the live counters: its text is the one the scope's kept record
    /// writes, keys in the same order after one was cleared between others, and each save holds the counters as they
    /// stand then while a record saved before keeps its own.</summary>
    [Fact]
    public void The_city_part_writes_the_counters_as_they_stand_as_the_kept_record_does()
    {
        var s = Create(out var container);
        var json = new JsonSystem(new JsonTypeBinder());
        // The JSON system is bound before the record parts are resolved, and the same instance
        // writes the text the part is compared with.
        container.Bind<IJsonSystem>().FromInstance(json);
        var part = container.ResolveAll<ICityRecordPart>().Single(p => p.Key == "statistics");
        // The character converts to its code, so the counters start as a=97, b=98 and c=99.
        foreach (var key in new[] { "a", "b", "c" })
            s.SetInt(key, key[0], eStatisticType.City);
        // Clearing b, adding d and bringing b back disturbs the key order, so the texts below
        // match only if the part and the record list their keys alike.
        s.SetInt("b", 0, eStatisticType.City);
        s.SetInt("d", 4, eStatisticType.City);
        s.SetInt("b", 2, eStatisticType.City);
        s.AddFloat("f", 0.5f, eStatisticType.City);
        s.SetDouble("x", 1e20, eStatisticType.City);
        // A counter of the other scope: it would make the texts differ if it leaked into the
        // city's part.
        s.SetInt("global", 9, eStatisticType.Global);
        var kept = s.Save(eStatisticType.City);

        Assert.Equal(json.SerializeObject(kept), part.Save());
        // Raises a from 97 to 98 and removes c after the first record was taken. The new text must
        // show both changes, while the kept record still holds c=99.
        s.AddInt("a", 1, eStatisticType.City);
        s.SetInt("c", 0, eStatisticType.City);
        var later = part.Save();
        Assert.Equal(json.SerializeObject(s.Save(eStatisticType.City)), later);
        Assert.Contains("\"a\":98", later);
        Assert.DoesNotContain("\"c\"", later);
        Assert.Equal(99, kept.intValues!["c"]);
    }

    [Fact]
    public void Setting_an_int_to_zero_removes_it_while_adding_to_zero_keeps_it()
    {
        var s = Create();
        s.SetInt("k", 5, eStatisticType.City);
        // Setting zero drops the key itself, not just its value.
        s.SetInt("k", 0, eStatisticType.City);
        Assert.DoesNotContain("k", s.Save(eStatisticType.City).intValues!.Keys);

        // An absent counter counts from zero, so this gives -3. Adding 3 then reaches 0, and
        // unlike a set to zero the key stays in the record.
        s.AddInt("g", -3, eStatisticType.Global);
        Assert.Equal(-3, s.GetInt("g", eStatisticType.Global));
        s.AddInt("g", 3, eStatisticType.Global);
        Assert.Equal(0, s.Save(eStatisticType.Global).intValues!["g"]);
    }

    [Fact]
    public void Int_addition_wraps_around()
    {
        var s = Create();
        s.SetInt("k", int.MaxValue, eStatisticType.Global);
        // One past the largest int becomes the smallest: no exception is thrown and the value is
        // not clamped.
        s.AddInt("k", 1, eStatisticType.Global);
        Assert.Equal(int.MinValue, s.GetInt("k", eStatisticType.Global));
    }

    [Fact]
    public void A_zero_double_is_saved_but_not_loaded_back()
    {
        var s = Create();
        // Unlike SetInt, SetDouble keeps a key whose value is zero. Load is what leaves it out,
        // which is why a second, empty service reads the record.
        s.SetDouble("d", 0.0, eStatisticType.City);
        var record = s.Save(eStatisticType.City);
        Assert.Equal(0.0, record.doubleValues!["d"]);

        var fresh = Create();
        fresh.Load(record, eStatisticType.City);
        Assert.DoesNotContain("d", fresh.Save(eStatisticType.City).doubleValues!.Keys);
    }

    [Fact]
    public void The_three_types_and_the_two_scopes_are_independent()
    {
        var s = Create();
        s.AddFloat("playtime", 2.5f, eStatisticType.City);
        s.AddDouble("playtime", 7, eStatisticType.City);
        s.AddInt("playtime", 1, eStatisticType.Global);

        // The city has a float and a double called playtime but no int, so the int reads as zero
        // and is not converted from its namesakes.
        Assert.Equal(0, s.GetInt("playtime", eStatisticType.City));
        Assert.Equal(2.5f, s.GetFloat("playtime", eStatisticType.City));
        Assert.Equal(7, s.GetDouble("playtime", eStatisticType.City));
        Assert.Equal(1, s.GetInt("playtime", eStatisticType.Global));
        Assert.Equal(0f, s.GetFloat("playtime", eStatisticType.Global));
    }

    [Fact]
    public void An_unknown_scope_is_logged_and_changes_no_real_scope()
    {
        var s = Create();
        // Neither call throws. The undeclared-looking value 7 is handled as an unknown scope just
        // like Unknown itself.
        s.SetInt("k", 4, eStatisticType.Unknown);
        s.AddDouble("k", 4, (eStatisticType)7);

        Assert.Equal(0, s.GetInt("k", eStatisticType.Unknown));
        Assert.Empty(s.Save(eStatisticType.City).intValues!);
        Assert.Empty(s.Save(eStatisticType.Global).doubleValues!);
        Assert.Contains("could not find any container for statistic type = Unknown", _errors);
        // Three calls used a bad scope, the set, the add and the get, and the two saves of real
        // scopes add no error.
        Assert.Equal(3, _errors.Count);
    }

    [Fact]
    public void Loading_merges_into_what_is_held_and_skips_zeroes_and_missing_maps()
    {
        var s = Create();
        s.SetInt("kept", 1, eStatisticType.Global);
        s.SetInt("replaced", 1, eStatisticType.Global);
        // A loaded value replaces the held one, so replaced goes from 1 to 9, while kept is absent
        // from the record and stays. The zero entry, the null map and the null record below change
        // nothing.
        s.Load(new StatisticsSaveModel
        {
            intValues = new() { ["replaced"] = 9, ["zero"] = 0 },
            doubleValues = null,
            floatValues = new() { ["f"] = 1.5f },
        }, eStatisticType.Global);
        s.Load(null, eStatisticType.Global);

        var saved = s.Save(eStatisticType.Global);
        Assert.Equal(new Dictionary<string, int> { ["kept"] = 1, ["replaced"] = 9 }, saved.intValues);
        Assert.Equal(1.5f, saved.floatValues!["f"]);
    }

    [Fact]
    public void A_new_initialise_starts_empty()
    {
        var s = Create();
        s.AddInt("k", 2, eStatisticType.City);
        s.Dispose();
        // The same instance is used again after Dispose, so the counters must be emptied and not
        // carried over.
        s.Initialize();
        Assert.Equal(0, s.GetInt("k", eStatisticType.City));
    }

    /// <summary>Each save of a scope holds its counters as they stand, through every way they change, and hands in the
    /// scope's last record while they stand still; a record handed in never changes afterwards, and the other scope's
    /// changes leave it be. Global counters a=1, b=2 (an int cleared between them once), f=0.5 and x=3 are saved first.</summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("set-int a 1", false)]
    [InlineData("set-int a 5", true)]
    [InlineData("set-int a 0", true)]
    [InlineData("set-int z 0", false)]
    [InlineData("add-int b 1", true)]
    [InlineData("add-int b 0", false)]
    [InlineData("add-int new 0", true)]
    [InlineData("set-float f 0.5", false)]
    [InlineData("set-float f 0.25", true)]
    [InlineData("add-float f 0", false)]
    [InlineData("add-float g -0", true)]
    [InlineData("set-double x 3", false)]
    [InlineData("set-double x -0", true)]
    [InlineData("add-double x 1", true)]
    [InlineData("reorder", true)]
    [InlineData("city", false)]
    [InlineData("load", true)]
    [InlineData("load-same", false)]
    [InlineData("initialize", true)]
    public void Each_save_holds_the_counters_as_they_stand_and_the_last_record_while_they_stand_still(string step, bool changes)
    {
        var s = Create();
        var json = new JsonSystem(new JsonTypeBinder());
        const eStatisticType Global = eStatisticType.Global;
        s.SetInt("a", 1, Global);
        s.SetInt("c", 3, Global);
        s.SetInt("b", 2, Global);
        // Clearing c leaves a=1 and b=2 with a gap between them in the insertion history, which
        // the reorder and load-same steps build on.
        s.SetInt("c", 0, Global);
        s.SetFloat("f", 0.5f, Global);
        s.SetDouble("x", 3, Global);
        var first = s.Save(Global);
        // Taken before the step, so that a record altered in place can be told from one left
        // alone.
        var text = json.SerializeObject(first);
        Assert.Same(first, s.Save(Global));

        // A step reads as verb, name and value. The empty step matches no case, so it checks a
        // plain repeated save.
        var words = step.Split(' ');
        // A local function and not a variable, because steps such as reorder have no third word to
        // parse. The invariant culture keeps 0.25 readable where the decimal sign is a comma.
        float Float() => float.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture);
        double Double() => double.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture);
        switch (words[0])
        {
            case "set-int": s.SetInt(words[1], int.Parse(words[2]), Global); break;
            // Adding 0 to b changes nothing, but adding 0 to an absent name creates the key, so
            // that row expects a new record.
            case "add-int": s.AddInt(words[1], int.Parse(words[2]), Global); break;
            case "set-float": s.SetFloat(words[1], Float(), Global); break;
            case "add-float": s.AddFloat(words[1], Float(), Global); break;
            // Setting x to -0 replaces 3 and keeps the key, so it counts as a change.
            case "set-double": s.SetDouble(words[1], Double(), Global); break;
            case "add-double": s.AddDouble(words[1], Double(), Global); break;
            // the same pairs, listed in another order
            case "reorder": s.SetInt("b", 0, Global); s.SetInt("a", 0, Global); s.SetInt("b", 2, Global); s.SetInt("a", 1, Global); break;
            case "city": s.SetInt("a", 7, eStatisticType.City); s.Save(eStatisticType.City); break;
            case "load": s.Load(new StatisticsSaveModel { intValues = new() { ["d"] = 4 } }, Global); break;
            case "load-same": s.Load(json.DeserializeObject<StatisticsSaveModel>(text), Global); break;
            case "initialize": s.Initialize(); break;
        }

        KeptRecords.AssertNextSave(first, text, () => s.Save(Global), json.SerializeObject, changes);
    }
}
