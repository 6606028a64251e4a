/*
 * Fills description templates from two in-memory combat rows and compares the resulting rich text
 * character by character. Service builds a new container around the description service, with the
 * prettifiers bound to concrete classes and the battle UI service replaced by scripted answers.
 * The small string helpers build the expected markup, so a change to a style, atlas or link name
 * in the service shows up here as a mismatch. The table of cases covers one level at a time; the
 * last test compares two levels and asks for a row that does not exist.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.TestSupport;
using Duskwold.Tests.Game;
using Duskwold.UI.Screens.Battles.Services;
using Texts = Duskwold.Engine.Localization.Localization;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Shell.Ports;
namespace Duskwold.Tests.UI.Screens.Battles;

/// <summary>
/// A battle skill's description filled from two small combat rows: each placeholder shape, the change between two
/// levels written old, arrow, new, and every placeholder it cannot fill written "???" on its own.
/// </summary>
public sealed class BattleSkillDescriptionTests
{
    private const string Arrow = ScreenIconNames.InlineArrow;

    /// <summary>
    /// Loaded once and used on both sides: the container hands it to the service, and Stat and the
    /// cooldown check read expected words from it, so a reworded text does not break the tests.
    /// </summary>
    private static readonly Texts GameTexts_ = GameTexts.Load();

    /// <summary>
    /// The two levels differ only in cooldown and damages, so every other figure must read the same
    /// at both. The conditions and their arguments are parallel arrays, matched by position. The
    /// damages text is spliced unquoted into the applicator's JSON, so it has to be a valid JSON
    /// array.
    /// </summary>
    private static BattleSkillGameStaticModel Row(string id, float cooldown, string damages) => new()
    {
        id = id, uses = 3, targets_count = 2, cooldown = cooldown,
        conditions = ["HasTag", "IsHPLower", "Other"], conditions_args = ["undead", "30", "raw"],
        applicator_01 = "BonusDamage", applicator_01_data = "{\"damages\":" + damages + ",\"attribute\":\"Damage_All\",\"duration\":\"4\",\"status\":\"Stunned\"}",
        applicator_02 = "ModifyAttribute", applicator_02_data = "{\"attribute\":\"Attack\",\"amount\":\"-10%\",\"units\":[{\"type\":\"SKELETON_SOLDIER\",\"amount\":2}]}",
        applicator_03 = "Heal", applicator_03_data = "{\"amount\":\"15%\",\"on_hit\":{\"status_effects\":[{\"status\":\"Burning\",\"duration\":2}]}}",
    };

    private static IBattleSkillDescriptionService Service()
    {
        var container = new DiContainer();
        container.BindInstance(GameTexts_).AsSingle();
        container.BindInstance(new DuskwoldGameStaticModel
        {
            combatSkills = new Dictionary<string, BattleSkillGameStaticModel>
            {
                ["S_LVL_01"] = Row("S_LVL_01", 10f, "[{\"type\":\"Physical\",\"amount\":\"+30\"},{\"type\":\"Fire\",\"amount\":\"-5\"}]"),
                ["S_LVL_02"] = Row("S_LVL_02", 8f, "[{\"type\":\"Physical\",\"amount\":\"+40\"},{\"type\":\"Fire\",\"amount\":\"-5\"}]"),
            },
        }).AsSingle();
        // Scripted names echo the argument they were given, so "Tag:undead" proves that the raw
        // tag reached the lookup.
        container.BindInstance(CallLog.Create<IBattlesUIService>([], log =>
        {
            log.Answers["GetTagLocalized"] = a => "Tag:" + a[0];
            log.Answers["GetUnitNameLocalized"] = a => "Unit:" + a[0];
        })).AsSingle();
        container.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
        container.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
        container.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
        container.Bind<IBattleSkillDescriptionService>().To<BattleSkillDescriptionService>().AsSingle();
        return container.Resolve<IBattleSkillDescriptionService>();
    }

    /// <summary>
    /// Style of a figure without a sign. Plus and Minus are for figures whose text carries one, so
    /// "15%" is plain while "-10%" is negative.
    /// </summary>
    private static string N(string value) => "<style=\"Number\">" + value + "</style>";

    private static string Plus(string value) => "<style=\"Positive Number\">" + value + "</style>";

    private static string Minus(string value) => "<style=\"Negative Number\">" + value + "</style>";

    private static string Sprite(string atlas, string name) => "<sprite=\"" + atlas + "\" name=\"" + name + "\">";

    private static string Stat(string key) => GameTexts_.Get(key, "BATTLES");

    /// <summary>
    /// Positions in a placeholder count from 1: "conditions.2" is IsHPLower with "30". The
    /// condition's kind decides the form: HasTag gives a bracketed tag name, IsHPLower a styled
    /// number, and Other its argument untouched. Damage_All shows its picture alone, while Attack
    /// also gets its name. A position past the end, a position that is no number and an unknown
    /// field each give "???", but a brace that is never closed stays as written.
    /// </summary>
    public static TheoryData<string, string> Single => new()
    {
        { "No figures here.", "No figures here." },
        { "{uses} uses, {uses} again, {targets} targets", N("3") + " uses, " + N("3") + " again, " + N("2") + " targets" },
        { "{conditions.1.value} {conditions.2.value} {conditions.3.value}", "[Tag:undead] " + N("30") + " raw" },
        { "{applicators.1.damages}", Sprite("damage_atlas", "physical") + Plus("+30") + ", " + Sprite("damage_atlas", "fire") + Minus("-5") },
        { "{applicators.1.attribute}|{applicators.2.attribute}", Sprite("attributes_atlas", "damage_all") + "|" + Sprite("attributes_atlas", "attack") + Stat("STAT_ATTACK") },
        { "{applicators.2.amount} {applicators.3.amount}", Minus("-10%") + " " + N("15%") },
        { "{applicators.2.units}", "<link=\"BATTLE_UNIT_SKELETON_SOLDIER\">Unit:SKELETON_SOLDIER</link> x" + N("2") },
        { "{applicators.1.status}", Sprite("statuses_atlas", "stunned") + " <link=\"BATTLE_STATUS_EFFECT_STUNNED\">" + Stat("STATUS_EFFECT_STUNNED_NAME") + "</link>" },
        { "{applicators.3.on_hit.status_effects.1.status}", Sprite("statuses_atlas", "burning") + " <link=\"BATTLE_STATUS_EFFECT_BURNING\">" + Stat("STATUS_EFFECT_BURNING_NAME") + "</link>" },
        // shapes it cannot fill: each alone is "???"
        { "a {applicators.4.amount} b", "a ??? b" },
        { "{conditions.1} {conditions.9.value} {conditions.x.value} {applicators.x.amount}", "??? ??? ??? ???" },
        { "{nope} {applicators.1.nope} {applicators.3.on_hit.status_effects.5.status} {applicators.2.range}", "??? ??? ??? ???" },
        { "{uses} {unclosed", N("3") + " {unclosed" },
    };

    [Theory]
    [MemberData(nameof(Single))]
    public void Each_placeholder_is_filled_from_the_row_and_one_it_cannot_fill_is_unknown_alone(string text, string expected) =>
        Assert.Equal(expected, Service().GetDescription(text, "S_LVL_01"));

    [Fact]
    public void A_change_to_the_next_level_reads_old_arrow_new_and_an_unchanged_value_once()
    {
        var service = Service();
        // Only the new cooldown is written as a readable time; the old one before the arrow is the
        // bare number 10. Uses is 3 at both levels, so it appears once without an arrow.
        Assert.Equal(N("10") + Arrow + N((8f).ToLongReadableTime(texts: GameTexts_)) + " every time, " + N("3") + " uses",
            service.GetDescriptionWithDelta("{cooldown} every time, {uses} uses", "S_LVL_01", "S_LVL_02"));
        // The damages are compared as one list: the fire figure stays at -5, yet it is repeated
        // after the arrow because the physical one moved from +30 to +40. The pictures appear only
        // on the old side.
        Assert.Equal(Sprite("damage_atlas", "physical") + Plus("+30") + ", " + Sprite("damage_atlas", "fire") + Minus("-5") + Arrow + Plus("+40") + ", " + Minus("-5"),
            service.GetDescriptionWithDelta("{applicators.1.damages}", "S_LVL_01", "S_LVL_02"));
        // A missing second row makes the whole placeholder unknown, although the first level's
        // value could be read.
        Assert.Equal("???", service.GetDescriptionWithDelta("{uses}", "S_LVL_01", "NO_ROW"));
        Assert.Equal("???", service.GetDescription("{uses}", "NO_ROW"));
    }
}
