/*
 * Checks what the local quests module writes to its two saved records, one for city quests and one
 * for global (daily) quests, and what it restores from them. The tests build a QuestsWorld on the
 * two groups from Configure, set statistics, refresh the groups so that goals take their starts,
 * then claim or report and compare ids, values or serialized text. The round trip uses two
 * separate worlds, so only the JSON strings carry state from one to the other. The last test takes
 * a baseline of both records, performs one named step and saves again.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.LocalQuests.Persistence;
using Duskwold.Modules.LocalQuests.Services;
using Task = System.Threading.Tasks.Task;
using static Duskwold.Tests.Modules.LocalQuests.QuestsWorld;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Modules.LocalQuests;

/// <summary>The two saved parts: what is written, what a load restores, and what it refuses.</summary>
public sealed class QuestsSaveTests
{
    private const string Daily = LocalQuestGroupActiveService.DailyQuestsEnabled;

    /// <summary>
    /// Quest texts read id:parameter:value:context. C2 is the QUEST goal: it counts from B's value
    /// when the quest became active, so with B at 4 it needs 9. The others default to GLOBAL and
    /// start at 0. Both groups show two of their three quests, which leaves one to move up after a
    /// claim and makes the daily draw a real choice.
    /// </summary>
    private static void Configure(Duskwold.Server.Model.DuskwoldGameStaticModel c)
    {
        Group(c, "C01_QUESTS", eQuestGroupType.CITY, 2, "CITY_01", "C1:A:1", "C2:B:5:QUEST", "C3:C:1");
        Group(c, "D", eQuestGroupType.DAILY, 2, "", "D1:X:1", "D2:Y:1", "D3:Z:1");
    }

    [Fact]
    public async Task A_game_saved_and_loaded_shows_the_same_quests_with_the_same_starts_claims_and_draw()
    {
        string city, global;
        List<string> draw;
        using (var world = new QuestsWorld(Configure, "CITY_01", Daily))
        {
            // Set before the first refresh, because C2 becomes active there and takes 4 as its
            // start.
            world.Statistics.SetInt("B", 4, eStatisticType.City);
            world.Quests.RefreshQuestGroups();
            world.Report("A", 1);
            Assert.True(await world.Claim("C1"));
            // Shown is lazy, so the ids are copied while this world still exists.
            draw = world.Shown("D").ToList();
            city = world.Json.SerializeObject(world.Quests.SaveCityQuests());
            global = world.Json.SerializeObject(world.Quests.SaveGlobalQuests());
        }
        // the draw's record carries its short tag, never a class or assembly name
        Assert.Contains("\"$type\":\"LocalQuestGroupTimed\"", global);
        Assert.DoesNotContain("Duskwold", global);

        using var loaded = new QuestsWorld(Configure, "CITY_01", Daily);
        // With B at 6, a kept start of 4 gives 2, while a start taken afresh would give 0.
        loaded.Statistics.SetInt("B", 6, eStatisticType.City);
        var globalRecord = loaded.Json.DeserializeObject<LocalQuestsSystemSaveModel>(global)!;
        Assert.IsType<LocalQuestGroupTimedSaveModel>(Assert.Single(globalRecord.questGroups));
        loaded.Quests.LoadCityQuests(loaded.Json.DeserializeObject<LocalQuestsSystemSaveModel>(city));
        loaded.Quests.LoadGlobalQuests(globalRecord);
        loaded.Quests.RefreshQuestGroups();

        Assert.True(loaded.Quest("C1").IsClaimed);
        Assert.Equal(["C2", "C3"], loaded.Shown("C01_QUESTS"));
        // the QUEST goal kept its start of 4 and counts the 2 gained since
        Assert.Equal(2d, loaded.Quest("C2").CurrentValue);
        Assert.Equal(draw, loaded.Shown("D"));
    }

    [Fact]
    public void A_record_for_another_goal_or_a_statistic_that_fell_starts_afresh_and_unknown_ids_are_skipped()
    {
        using var world = new QuestsWorld(Configure, "CITY_01", Daily);
        world.Statistics.SetInt("B", 3, eStatisticType.City);
        // The record is built by hand and no refresh follows, so the assertions see what the load
        // alone produced. Of its entries, only C2 and C3 match configured quests; GONE and
        // REMOVED_GROUP exist in no configuration, and D is configured as DAILY.
        world.Quests.LoadCityQuests(new LocalQuestsSystemSaveModel
        {
            questGroups =
            [
                new LocalQuestGroupSaveModel
                {
                    id = "C01_QUESTS",
                    quests =
                    [
                        new LocalQuestSaveModel { id = "C2", isActive = true, startValue = 10, goalContext = "QUEST", goalParameter = "B" },
                        new LocalQuestSaveModel { id = "GONE", isActive = true, goalContext = "GLOBAL", goalParameter = "A" },
                        new LocalQuestSaveModel { id = "C3", isActive = true, startValue = 9, goalContext = "QUEST", goalParameter = "OLD" },
                    ],
                },
                new LocalQuestGroupSaveModel { id = "REMOVED_GROUP" },
                new LocalQuestGroupSaveModel { id = "D" },
            ],
        });
        var quests = world.Group("C01_QUESTS");
        Assert.Equal(["C2", "C3"], quests.ActiveQuests.Select(q => q.Model.StaticModel.Id));
        // the statistic fell below the saved start: it starts from where it is now, never below 0
        Assert.Equal(3d, world.Quest("C2").Model.StartValue);
        // saved for another parameter: a GLOBAL goal now, which starts at 0
        Assert.Equal(0d, world.Quest("C3").Model.StartValue);
        Assert.Contains("quest group = D is not a city quest group!", world.Lines);
    }

    [Fact]
    public void A_type_tag_outside_the_list_is_refused_and_the_rest_of_the_record_loads()
    {
        using var world = new QuestsWorld(Configure, "CITY_01", Daily);
        // Both entries name D, so the results below can only come from the second: the first holds
        // neither quests nor a prize flag.
        const string tampered = """{"questGroups":[{"$type":"System.IO.FileInfo, System.IO.FileSystem","id":"D"},{"$type":"LocalQuestGroupTimed","id":"D","hasClaimedPrize":true,"quests":[{"id":"D2","isActive":true}]}]}""";
        var record = world.Json.DeserializeObject<LocalQuestsSystemSaveModel>(tampered)!;
        world.Quests.LoadGlobalQuests(record);
        world.Quests.RefreshQuestGroups();
        Assert.Contains(world.Lines, l => l.Contains("Refused the type name \"System.IO.FileInfo, System.IO.FileSystem\"", StringComparison.Ordinal));
        // D may show two quests, yet the refresh adds none to the one restored.
        Assert.Equal(["D2"], world.Shown("D"));
        Assert.True(world.Group("D").Model.HasClaimedPrize);
    }

    [Fact]
    public void Only_active_groups_are_written_each_to_its_own_part()
    {
        // C01_QUESTS belongs to CITY_01, so with CITY_02 loaded it is not active and the city
        // record stays empty, while D names no city.
        using var world = new QuestsWorld(Configure, "CITY_02", Daily);
        world.Quests.RefreshQuestGroups();
        Assert.Empty(world.Quests.SaveCityQuests().questGroups);
        Assert.Equal(["D"], world.Quests.SaveGlobalQuests().questGroups.Select(g => g.id));
    }

    /// <summary>Each save holds the quests as they stand, through every way a saved quest or group changes (a claim, a
    /// group's prize, the day's new draw, a load), and hands in the last records while they stand still (progress
    /// alone is not saved); a record handed in never changes afterwards. The city's and the daily quests are shown
    /// and saved first, the daily ones made claimable.</summary>
    [Theory]
    [InlineData("", false, false)]
    [InlineData("refresh", false, false)]
    [InlineData("progress", false, false)]
    [InlineData("claim C1", true, false)]
    [InlineData("claim daily", false, true)]
    [InlineData("prize", false, true)]
    [InlineData("day", false, true)]
    [InlineData("load-same", false, false)]
    [InlineData("load-other", true, false)]
    public async Task Each_save_holds_the_quests_as_they_stand_and_the_last_records_while_they_stand_still(string step, bool cityChanges, bool globalChanges)
    {
        using var world = new QuestsWorld(c =>
        {
            Configure(c);
            c.questGroups["D"].reward_type = ["gold"];
            c.questGroups["D"].reward_amount = [50];
            // With all three daily quests active, the draw cannot leave out D1 or D2, which steps
            // below claim by id, and claiming the three brings the group's prize within reach.
            c.questGroups["D"].active_quests = 3;
        }, "CITY_01", Daily);
        world.Statistics.SetInt("B", 4, eStatisticType.City);
        world.Quests.RefreshQuestGroups();
        world.Report("A", 1);
        foreach (var statistic in new[] { "X", "Y", "Z" })
            world.Report(statistic, 1, eStatisticType.Global);
        LocalQuestsSystemSaveModel city = null!, global = null!;
        string cityText = "", globalText = "";
        // Keeps each record both as the object handed out and as text taken at that moment: the
        // object shows whether the next save returns the same one, the text whether the kept
        // object was altered later.
        void Baseline()
        {
            cityText = world.Json.SerializeObject(city = world.Quests.SaveCityQuests());
            globalText = world.Json.SerializeObject(global = world.Quests.SaveGlobalQuests());
        }
        Baseline();
        Assert.Same(city, world.Quests.SaveCityQuests());

        switch (step)
        {
            case "refresh": world.Quests.RefreshQuestGroups(); break;
            // B goes from 4 to 5, so C2's progress becomes 1 while its saved start stays 4.
            case "progress": world.Report("B", 5); break;
            case "claim C1": Assert.True(await world.Claim("C1")); break;
            case "claim daily": Assert.True(await world.Claim("D1")); break;
            case "prize":
                foreach (var quest in world.Shown("D").ToList())
                    Assert.True(await world.Claim(quest));
                // A new baseline after the three claims leaves the prize as the one difference to
                // detect.
                Baseline();
                Assert.True(await world.Group("D").ClaimCompletionRewards());
                break;
            case "day":
                // The new draw again holds all three quests, so ids alone could match the
                // baseline. A claimed D2 in the baseline gives the day change something to undo.
                Assert.True(await world.Claim("D2"));
                Baseline();
                world.Timers.Editor_ForceDayChange();
                break;
            case "load-same": world.Quests.LoadCityQuests(world.Json.DeserializeObject<LocalQuestsSystemSaveModel>(cityText)); break;
            case "load-other":
                var other = world.Json.DeserializeObject<LocalQuestsSystemSaveModel>(cityText)!;
                // The saved start is 4, so 1 makes the loaded record differ in a single value.
                other.questGroups[0].quests.Single(quest => quest.id == "C2").startValue = 1;
                world.Quests.LoadCityQuests(other);
                break;
        }

        KeptRecords.AssertNextSave(city, cityText, world.Quests.SaveCityQuests, world.Json.SerializeObject, cityChanges);
        KeptRecords.AssertNextSave(global, globalText, world.Quests.SaveGlobalQuests, world.Json.SerializeObject, globalChanges);
    }
}
