/*
 * Checks the texts, progress, lists and counts that QuestUIModelsService derives from real local
 * quests, and the claim and go actions of QuestsUIService. The constructor writes a small text
 * sheet into a temporary folder, and World builds a quest world whose Localization reads it. Each
 * test configures its quests as "id:statistic:goal", reports progress where it needs some, and
 * creates the service under test from the world's container. Collaborators outside the quests are
 * fakes that a test binds through the extra container callback.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Framework.Audio;
using Duskwold.Server.Model;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.LocalQuests.Services;
using Duskwold.Tests.Game;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.Tests.Modules.LocalQuests;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Screens.Quests.Services;
using static Duskwold.Tests.Modules.LocalQuests.QuestsWorld;

namespace Duskwold.Tests.UI.Screens.Quests;

/// <summary>
/// The quest models and actions over the real local quests: the description's text key and arguments by the quest's
/// type, the progress text, an all-claimed list, a claim of an unfinished quest and the claimable count's cap.
/// Each description text of the fixture's sheet shows its key and its three arguments, so what was chosen reads plainly.
/// </summary>
public sealed class QuestUIModelsServiceTests : IDisposable
{
    /// <summary>The text keys the quests below read; each text is "KEY {0}|{1}|{2}".</summary>
    private static readonly string[] Keys =
    [
        "QUEST_SAWMILL_LEVEL", "QUEST_SAWMILL_LEVEL_SINGLE", "QUEST_EXCAVATION_TIER", "QUEST_X1_MILL_LEVEL",
        "QUEST_CASTLE_ROOM_ADVISOR_ATTRIBUTE", "QUEST_REACH_CITY", "QUEST_MYSTERY_GOAL", "QUEST_HERO_RARITY_COUNT",
    ];

    /// <summary>
    /// A folder of its own for each test instance, so tests running side by side do not overwrite
    /// each other's sheet.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("quest-texts").FullName;

    public QuestUIModelsServiceTests()
    {
        // For QUEST_REACH_CITY this gives the entry "QUEST_REACH_CITY": "QUEST_REACH_CITY
        // {0}|{1}|{2}". Keys missing from the sheet, such as building names, are expected to show
        // as the key itself.
        var texts = string.Join(",\n", Keys.Select(k => "\"" + k + "\": \"" + k + " {0}|{1}|{2}\""));
        File.WriteAllText(Path.Combine(_folder, "QUESTS.json"), "{ \"EN\": {\n" + texts + "\n} }");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Puts the one quest into an active city group, which is all that most tests need.
    /// </summary>
    private QuestsWorld World(string quest, Action<DiContainer>? more = null) =>
        World(c => Group(c, "C01_QUESTS", eQuestGroupType.CITY, 3, "CITY_01", quest), more);

    private QuestsWorld World(Action<DuskwoldGameStaticModel> configure, Action<DiContainer>? more = null, params string[] enabled)
    {
        var world = new QuestsWorld(configure, container =>
        {
            container.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
            container.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
            container.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
            container.BindInstance(new Localization(_folder)).AsSingle();
            // Runs after the common bindings, so a test can add the fakes its own quest type asks
            // for.
            more?.Invoke(container);
        }, "CITY_01", enabled);
        // The groups are read here, so a test gets a world whose quests can be reported on and
        // listed straight away.
        world.Quests.RefreshQuestGroups();
        return world;
    }

    /// <summary>The go-to's places and the sounds, written down.</summary>
    private static Action<DiContainer> Actions(List<string> journal, ISoundService? sounds = null) => container =>
    {
        container.BindInstance(CallLog.Create<INavigationUIService>(journal)).AsSingle();
        container.BindInstance(CallLog.Create<IBuildingsUIModelsService>(journal)).AsSingle();
        // Without sounds this adds no ISoundService binding, so a test that makes a sound play has
        // to pass one.
        if (sounds != null)
            container.BindInstance(sounds).AsSingle();
    };

    /// <summary>
    /// Answers with one advisor for each attribute, in the order given and whatever room is asked
    /// for; no attributes means a room without advisors.
    /// </summary>
    private static ICastleRoomAdvisorsSystem Advisors(params eHeroAttribute[] attributes) =>
        Fake.Of<ICastleRoomAdvisorsSystem>((nameof(ICastleRoomAdvisorsSystem.FindAdvisorsForRoom), (Fake.Answer)(_ => attributes
            .Select(a => Fake.Of<ICastleRoomAdvisorController>((nameof(ICastleRoomAdvisorController.StaticModel),
                new CastleRoomAdvisorStaticModel("ADVISOR", "THRONE", default, "", default, a, [], "")))).ToList())));

    /// <summary>
    /// The goal's leading city code is dropped from the text key but kept in the building's name:
    /// C01_SAWMILL_LEVEL reads QUEST_SAWMILL_LEVEL and names C01_SAWMILL_NAME. A goal of 1 takes
    /// the _SINGLE text instead. X1 is not taken for a city code, so it stays in the key.
    /// </summary>
    [Theory]
    [InlineData("C01_SAWMILL_LEVEL", 5, "QUEST_SAWMILL_LEVEL 5|C01_SAWMILL_NAME|")]
    [InlineData("C01_SAWMILL_LEVEL", 1, "QUEST_SAWMILL_LEVEL_SINGLE 1|C01_SAWMILL_NAME|")]
    [InlineData("C02_EXCAVATION_TIER", 2, "QUEST_EXCAVATION_TIER 2|C02_EXCAVATION_NAME|")]
    [InlineData("X1_MILL_LEVEL", 2, "QUEST_X1_MILL_LEVEL 2|X1_MILL_NAME|")] // no city prefix: the whole target
    [InlineData("CASTLE_THRONE_ADVISOR_ATTRIBUTE", 3, "QUEST_CASTLE_ROOM_ADVISOR_ATTRIBUTE 3|THRONE_NAME|")] // a room without advisors
    [InlineData("REACH_CITY", 7, "QUEST_REACH_CITY 7|???|")] // no city of that number
    [InlineData("MYSTERY_GOAL", 2, "QUEST_MYSTERY_GOAL 2||")] // any other type: the goal's parameter
    public void A_quest_s_description_reads_the_text_its_type_and_goal_choose(string parameter, int goal, string expected)
    {
        using var world = World("Q1:" + parameter + ":" + goal, c => c.BindInstance(Advisors()).AsSingle());
        var models = world.Container.Instantiate<QuestUIModelsService>();

        Assert.Equal(expected, QuestScreens.Plain(models.GetQuestDescriptionLocalized("Q1")));
        // Checks the markup that Plain strips above. Cutting at the first space removes the key
        // and cutting at the first bar leaves argument {0}, so a goal of 5 must read as 5 inside
        // the spacing and font tags.
        Assert.Equal("<cspace=-1><font=\"Numbers\">" + goal + "</font></cspace>", models.GetQuestDescriptionLocalized("Q1").Split(' ', 2)[1].Split('|')[0]);
    }

    [Fact]
    public void A_room_advisor_s_attribute_shows_as_the_icon_of_the_room_s_first_advisor()
    {
        // Two advisors with different attributes, so that the result shows which one is taken:
        // Wits comes first and Charm must not appear.
        using var world = World("Q1:CASTLE_THRONE_ADVISOR_ATTRIBUTE:3", c => c.BindInstance(Advisors(eHeroAttribute.Wits, eHeroAttribute.Charm)).AsSingle());
        var description = world.Container.Instantiate<QuestUIModelsService>().GetQuestDescriptionLocalized("Q1");

        // Compared without Plain, which would strip the sprite tag along with the others.
        Assert.EndsWith("|THRONE_NAME|<sprite name=\"wits\">", description);
    }

    /// <summary>
    /// The middle part of the parameter is the rarity, and its letter case does not matter: "epic"
    /// still gives Epic. MYTHIC is no known rarity, so the text falls back to Common and the failed
    /// parse is logged.
    /// </summary>
    [Theory]
    [InlineData("HERO_RARE_COUNT", "QUEST_HERO_RARITY_COUNT 4|Rare card|", null)]
    [InlineData("HERO_epic_COUNT", "QUEST_HERO_RARITY_COUNT 4|Epic card|", null)]
    [InlineData("HERO_MYTHIC_COUNT", "QUEST_HERO_RARITY_COUNT 4|Common card|", "could not parse Mythic as eCollectionCardRarity")]
    public void A_rarity_quest_names_its_rarity_as_the_cards_do(string parameter, string expected, string? logged)
    {
        // Returns the rarity it was asked for followed by " card", which shows both that the
        // cards' wording is used and which rarity was passed.
        var cards = Fake.Of<ICardsUIModelsService>((nameof(ICardsUIModelsService.GetRarityLocalized), (Fake.Answer)(args => args[0] + " card")));
        using var world = World("Q1:" + parameter + ":4", c => c.BindInstance(cards).AsSingle());

        Assert.Equal(expected, QuestScreens.Plain(world.Container.Instantiate<QuestUIModelsService>().GetQuestDescriptionLocalized("Q1")));
        // A null here only means that the log is not looked at.
        if (logged != null)
            Assert.Contains(logged, world.Lines);
    }

    [Theory]
    [InlineData(25, "25/60", 25f / 60f)]
    [InlineData(80, "60/60", 1f)] // past the goal: the goal on both sides
    public void The_progress_text_caps_the_value_at_the_goal(int collected, string text, float progress)
    {
        using var world = World("Q1:COLLECT_WOOD:60");
        world.Report("COLLECT_WOOD", collected);
        var models = world.Container.Instantiate<QuestUIModelsService>();

        // The fraction is a float division, such as 25/60 or about 0.41667, so the pair is
        // compared with a tolerance.
        Assert.Equal((text, progress), (models.GetQuestProgressFormatted("Q1"), models.GetQuestProgress01("Q1")), new ProgressComparer());
        // An unknown id must yield these placeholders and not throw.
        Assert.Equal(("???", 0f, ""), (models.GetQuestProgressFormatted("Q9"), models.GetQuestProgress01("Q9"), models.GetQuestDescriptionLocalized("Q9")));
    }

    private sealed class ProgressComparer : IEqualityComparer<(string, float)>
    {
        /// <summary>
        /// The text has to match exactly; only the fraction may differ, by less than 0.00001.
        /// </summary>
        public bool Equals((string, float) x, (string, float) y) => x.Item1 == y.Item1 && Math.Abs(x.Item2 - y.Item2) < 1e-5f;
        /// <summary>
        /// Leaves the fraction out, since two pairs that count as equal may differ slightly in it
        /// and must still share a hash code.
        /// </summary>
        public int GetHashCode((string, float) obj) => obj.Item1.GetHashCode(StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_draw_whose_quests_are_all_claimed_lists_none()
    {
        // The two quests follow different statistics, A and B, so they can be finished and claimed
        // one after the other.
        using var world = World(c => Group(c, "D", eQuestGroupType.DAILY, 2, "", "D1:A:1", "D2:B:1"), null, LocalQuestGroupActiveService.DailyQuestsEnabled);
        var models = world.Container.Instantiate<QuestUIModelsService>();
        world.Report("A", 1, eStatisticType.Global);
        Assert.True(await world.Claim("D1"));
        // The same models instance is asked before and after the second claim, so it has to follow
        // the world's current state.
        Assert.Equal(["D2"], models.GetQuestsWidgetModel(eQuestGroupType.DAILY).Quests.Select(q => q.Id));

        world.Report("B", 1, eStatisticType.Global);
        Assert.True(await world.Claim("D2"));

        // Claimed quests stay in the draw, so the empty list below comes from leaving them out and
        // not from a draw that has run empty.
        Assert.Equal(2, world.Group("D").ActiveQuests.Count);
        var widget = models.GetQuestsWidgetModel(eQuestGroupType.DAILY);
        Assert.Equal((eQuestsWidgetState.NO_QUESTS, 0), (widget.State, widget.Quests.Count));
        Assert.Empty(models.GetQuestModelsSorted(eQuestGroupType.DAILY, prioritizeCompletedQuests: false));
    }

    [Fact]
    public void Claiming_a_quest_not_yet_done_plays_the_claim_sound_and_grants_nothing()
    {
        var sounds = new QuestScreens.PlayedSounds();
        // The journal is not kept, because this test looks only at sounds and grants.
        using var world = World("Q1:COLLECT_WOOD:60", Actions([], sounds));
        var actions = world.Container.Instantiate<QuestsUIService>();

        // Q1 exists but has no progress, and Q9 does not exist. One sound over both calls means
        // that only the unfinished quest plays it.
        actions.ClaimQuestReward("Q1", null);
        actions.ClaimQuestReward("Q9", null);

        Assert.Equal([nameof(eSound.QuestClaimed)], sounds.Played);
        Assert.Empty(world.Grants.Granted);
        // The sound alone must not mark the quest as claimed.
        Assert.False(world.Quest("Q1").IsClaimed);
    }

    [Theory]
    [InlineData(12, 10, 10)]
    [InlineData(3, 10, 3)]
    [InlineData(3, 0, 0)]
    public void The_claimable_count_stops_at_its_limit(int done, int limit, int expected)
    {
        // The first "done" quests count statistic A and the rest count B, which is never reported.
        // With done = 3, D01 to D03 become claimable and D04 to D12 do not.
        var quests = Enumerable.Range(1, 12).Select(i => "D" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + (i <= done ? ":A:1" : ":B:1")).ToArray();
        using var world = World(c => Group(c, "D", eQuestGroupType.DAILY, 12, "", quests), null, LocalQuestGroupActiveService.DailyQuestsEnabled);
        world.Report("A", 1, eStatisticType.Global);

        // The result is the smaller of the two numbers: 12 claims with a limit of 10 give 10, 3
        // claims give 3, and a limit of 0 gives 0.
        Assert.Equal(expected, world.Container.Instantiate<QuestUIModelsService>().GetClaimableQuestsCount(limit));
    }

    [Theory]
    [InlineData("DAYS_COUNT", null)]
    [InlineData("MYSTERY_GOAL", "could not navigate to quest with id = Q1")]
    [InlineData("REACH_CITY", null)] // no city of that number: nowhere, without a word
    public void Go_on_a_quest_with_nowhere_to_go_goes_nowhere_and_only_an_unknown_type_logs(string parameter, string? logged)
    {
        var journal = new List<string>();
        using var world = World("Q1:" + parameter + ":7", Actions(journal));
        // Building the world may already have written log lines, so only those added after this
        // point are compared.
        var before = world.Lines.Count;

        world.Container.Instantiate<QuestsUIService>().GoToQuest("Q1");

        Assert.Empty(journal);
        // The match is exact: a silent row allows no new line at all, and the unknown type allows
        // just the one.
        Assert.Equal(logged is null ? [] : [logged], world.Lines.Skip(before));
    }
}
