using System.Reflection;
using Duskwold.Modules.RotatingEvents.Persistence;
using Duskwold.Modules.RotatingEvents.Services;
using Newtonsoft.Json;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Modules.RotatingEvents;

/// <summary>The event's tallies as saved: every save holds them as they stand, through every way they change (any
/// tally set, any map changed in place or swapped, a reset, a load, a disposal), and hands in the last record while
/// they stand still; a record handed in never changes afterwards.</summary>
public sealed class EventTalliesSaveTests
{
    private static RotatingEventsProgressGoalsService Tallies()
    {
        var tallies = new RotatingEventsProgressGoalsService();
        tallies.Initialize();
        tallies.StartTimestamp = 100;
        tallies.Playtime = 2.5f;
        tallies.TotalUsdStart = 4.99;
        tallies.PremiumEarned["chest"] = 3;
        tallies.PremiumEarned["quest"] = 1;
        tallies.CityProgressOnBattle[1] = 0.5f;
        return tallies;
    }

    private static IEnumerable<PropertyInfo> Properties() =>
        typeof(RotatingEventsProgressGoalsService).GetProperties().Where(property => property.CanWrite);

    /// <summary>Each tally the service holds, set to another value: every one of them is in the record.</summary>
    public static TheoryData<string> Scalars() => [.. Properties().Where(p => !p.PropertyType.IsGenericType).Select(p => p.Name)];

    public static TheoryData<string> Maps() => [.. Properties().Where(p => p.PropertyType.IsGenericType).Select(p => p.Name)];

    [Theory]
    [MemberData(nameof(Scalars))]
    public void A_tally_set_to_another_value_is_in_the_next_save_and_set_to_the_same_one_keeps_the_record(string name)
    {
        var tallies = Tallies();
        var property = typeof(RotatingEventsProgressGoalsService).GetProperty(name)!;
        var (first, text) = Saved(tallies);
        property.SetValue(tallies, property.GetValue(tallies));
        Assert.Same(first, tallies.Save());

        property.SetValue(tallies, Other(property.GetValue(tallies)!));
        AssertNew(tallies, first, text);
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_map_changed_in_place_or_swapped_is_in_the_next_save(string name)
    {
        var tallies = Tallies();
        var property = typeof(RotatingEventsProgressGoalsService).GetProperty(name)!;
        var map = (System.Collections.IDictionary)property.GetValue(tallies)!;
        var key = map.GetType().GetGenericArguments()[0] == typeof(string) ? (object)"new" : 7;
        var value = map.GetType().GetGenericArguments()[1] == typeof(float) ? (object)1.5f : 2;

        var (first, text) = Saved(tallies);
        map[key] = value;
        (first, text) = AssertNew(tallies, first, text);
        var isFloat = map.GetType().GetGenericArguments()[1] == typeof(float);
        map[key] = isFloat ? (object)0f : 0;
        (first, text) = AssertNew(tallies, first, text);
        if (isFloat)
        {
            // -0 is written apart from 0
            map[key] = -0f;
            (first, text) = AssertNew(tallies, first, text);
        }
        map.Remove(key);
        (first, text) = AssertNew(tallies, first, text);

        // a map of the same pairs in the same order saves the same text; the same pairs in another order do not
        var copy = (System.Collections.IDictionary)Activator.CreateInstance(map.GetType())!;
        foreach (System.Collections.DictionaryEntry entry in map)
            copy[entry.Key] = entry.Value;
        property.SetValue(tallies, copy);
        Assert.Same(first, tallies.Save());
        if (map.Count > 1)
        {
            var reversed = (System.Collections.IDictionary)Activator.CreateInstance(map.GetType())!;
            var keys = map.Keys.Cast<object>().Reverse().ToList();
            foreach (var each in keys)
                reversed[each] = map[each];
            property.SetValue(tallies, reversed);
            AssertNew(tallies, first, text);
        }
    }

    [Theory]
    [InlineData("premium-earned")]
    [InlineData("reset")]
    [InlineData("load")]
    [InlineData("dispose")]
    [InlineData("initialize")]
    public void The_services_own_changes_are_in_the_next_save(string step)
    {
        var tallies = Tallies();
        var (first, text) = Saved(tallies);
        switch (step)
        {
            case "premium-earned": tallies.AddPremiumEarned("chest", 2); break;
            case "reset": tallies.ResetProgressGoals(); break;
            case "load": tallies.Load(new RotatingEventProgressGoalsSaveModel { startTimestamp = 100, eventScore = 9 }); break;
            case "dispose": tallies.Dispose(); break;
            case "initialize": tallies.Initialize(); break;
        }
        AssertNew(tallies, first, text);
    }

    /// <summary>A new event clears every tally but the count of events played, which runs on across events; a save
    /// without the tallies' record changes nothing, the fresh maps included.</summary>
    [Fact]
    public void A_reset_clears_all_but_the_events_played_and_an_absent_record_loads_nothing()
    {
        var tallies = Tallies();
        foreach (var property in Properties().Where(p => !p.PropertyType.IsGenericType))
            property.SetValue(tallies, Other(property.GetValue(tallies)!));
        tallies.EventsPlayedCount = 4;
        tallies.BattleAttempts[2] = 3;

        tallies.ResetProgressGoals();

        foreach (var property in Properties().Where(p => p.Name != nameof(tallies.EventsPlayedCount)))
        {
            var value = property.GetValue(tallies)!;
            if (value is System.Collections.IDictionary map)
                Assert.True(map.Count == 0, property.Name);
            else
                Assert.True(value.Equals(Activator.CreateInstance(property.PropertyType)), property.Name);
        }
        Assert.Equal(4, tallies.EventsPlayedCount);

        var maps = Properties().Where(p => p.PropertyType.IsGenericType).Select(p => p.GetValue(tallies)).ToList();
        tallies.Load(null);
        Assert.All(Properties().Where(p => p.PropertyType.IsGenericType).Zip(maps), pair => Assert.Same(pair.Second, pair.First.GetValue(tallies)));
        Assert.Equal(4, tallies.EventsPlayedCount);
    }

    [Fact]
    public void A_load_of_the_last_saves_text_keeps_the_record()
    {
        var tallies = Tallies();
        var (first, text) = Saved(tallies);
        tallies.Load(JsonConvert.DeserializeObject<RotatingEventProgressGoalsSaveModel>(text));
        Assert.Same(first, tallies.Save());
    }

    private static (RotatingEventProgressGoalsSaveModel Record, string Text) Saved(RotatingEventsProgressGoalsService tallies)
    {
        var record = tallies.Save();
        return (record, JsonConvert.SerializeObject(record));
    }

    /// <summary>The next save is a new record of the tallies as they stand, the one before is as it was, and the new
    /// one is handed in again while nothing moves.</summary>
    private static (RotatingEventProgressGoalsSaveModel Record, string Text) AssertNew(RotatingEventsProgressGoalsService tallies,
        RotatingEventProgressGoalsSaveModel first, string text)
    {
        var later = KeptRecords.AssertNextSave(first, text, tallies.Save, record => JsonConvert.SerializeObject(record), changes: true);
        return (later, JsonConvert.SerializeObject(later));
    }

    private static object Other(object value) => value switch
    {
        bool flag => !flag,
        int number => number + 1,
        float number => number == 0 ? -0f : number + 1,
        double number => number + 1,
        _ => throw new InvalidOperationException("a tally of a kind this test does not change: " + value.GetType()),
    };
}
