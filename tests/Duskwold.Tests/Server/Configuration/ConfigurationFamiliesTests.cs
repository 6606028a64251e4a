/*
 * Checks that the JSON configuration documents written here line up with the row types of the
 * static model. Three constant documents, one per family of tables, feed both tests. The theory
 * loads a document through ConfigurationFixture, requires an empty error log, then uses reflection
 * to compare the document's own table, row and key names with the model's dictionaries and the key
 * map from ConfigurationRowReader. The fact loads the same documents again and compares chosen
 * values, so an edit to a document can break either test.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Framework;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Server.Configuration;

/// <summary>
/// One document per row family, each row written with every key the configuration documents for it: every key must
/// be read by a field, and the rows load without a complaint.
/// </summary>
public sealed class ConfigurationFamiliesTests
{
    /// <summary>
    /// A row's "id" repeats the name the row is stored under, because the loader rejects a row
    /// whose id differs. The nested lists start with an empty entry on purpose: levelup_resources
    /// is [[], ["gold"], ["gold", "jewel"]], so the entry at index 2 stays at index 2 only if the
    /// empty one is kept. Family_rows_carry_their_values reads heroRarities, heroSkills and
    /// castleImprovements from here.
    /// </summary>
    private const string CastleAndHeroes = """
    {
      "castleRooms": { "TAVERN": { "id": "TAVERN", "initial_tier": 0, "room_type": "tavern", "localization_key": "TAVERN", "order": 2, "can_assign_heroe": true } },
      "castleRoomTiers": { "TAVERN_T1": { "id": "TAVERN_T1", "tier": 1, "room_id": "TAVERN", "build_resources": ["gold"], "build_costs": [800], "build_time": 30, "expected_city_progress": 0.3 } },
      "castleImprovements": { "HEARTH": { "id": "HEARTH", "room_id": "TAVERN", "levels": [1, 2], "bonus_id": "HERO_REST_SPEED_BONUS", "icon": "icon_hearth",
          "localization_name": "HEARTH_NAME", "localization_desc": "HEARTH_DESC", "bonus_base": 0.05, "improvement_type": "research", "bonus_target": "any",
          "bonus_target_type": "ANY", "bonus_per_level": [0.1, 0.2, 0.3], "levelup_resources": [[], ["gold"], ["gold", "jewel"]], "levelup_costs": [[], [100], [300, 1]], "order": 1 } },
      "castleImprovementCompensations": { "HEARTH": { "id": "HEARTH", "levelup_resources": ["gold"], "levelup_base_costs": [10], "levelup_growths": [0.5] } },
      "castleRoomAdvisors": { "ADVISOR": { "id": "ADVISOR", "room_id": "TAVERN", "attribute": "Charm", "bonus_type": "OUTPUT_BONUS", "bonus_target": "wood",
          "bonus_target_type": "currency", "required_attribute": [5, 10], "required_tier": [1, 2], "bonus": [0.1, 0.2], "localization_key": "ADVISOR" } },
      "castleRoomRequirements": { "REQ": { "id": "REQ", "owner_id": "TAVERN", "owner_type": "CASTLE_ROOM", "owner_level": 1, "required_id": "THRONE_ROOM",
          "required_type": "CASTLE_ROOM", "required_level": 2 } },
      "heroes": { "WITCH": { "id": "WITCH", "localization_key": "WITCH", "rarity": "Rare", "order": 3 } },
      "heroRarities": { "Rare": { "key": "Rare", "fragments": [20, 30], "max_level": [10, 20], "cost_currencies": [[], ["gold"]], "cost_amounts": [[], [1000.5]],
          "levelup_resources": ["gold"], "levelup_base_costs": [60], "levelup_cost_growths": [0.12] } },
      "heroAttributes": { "ATT_WITCH": { "id": "ATT_WITCH", "hero_id": "WITCH", "base_multiplier": 1.2, "base_qualities": ["Q", "Q", "Q", "Q", "Q"],
          "growth_multiplier": 1.1, "growth_qualities": ["Q", "Q", "Q", "Q", "Q"] } },
      "heroQualities": { "Q": { "id": "Q", "base_values": [1, 2], "growth_values": [0.5, 1] } },
      "heroSkills": { "HEX": { "id": "HEX", "hero_id": "WITCH", "effect_id": "BATTLE_SKILL", "effect_target": "HEX", "context": "battle", "required_rank": [1, 2],
          "base_value": [1, 2], "localization": "HEX", "icon": "icon_hex", "target_type": "", "levels": 2, "level_up_currencies": [[], ["gold"]], "level_up_amounts": [[], [50]] } },
      "heroFragmentCompensations": { "Rare": { "id": "Rare", "fragments": [5, 10] } },
      "artifacts": { "CLOCK": { "id": "CLOCK", "localization": "CLOCK", "bonus_id": "CLOCK", "icon": "icon_clock", "icon_big": "icon_clock_big", "combat_skill_id": "TICK" } }
    }
    """;

    /// <summary>
    /// Some values are chosen to strain the conversion: an amount of 5000000000 that does not fit
    /// 32 bits, enumerations given by number (damage_resistance 4, gameplay 1) beside ones given by
    /// name, and a battles_count of -1. The applicator and blessing data are JSON inside a JSON
    /// string, so their inner quotes carry a backslash, which the raw C# literal passes on
    /// unchanged.
    /// </summary>
    private const string BattlesAndAdventures = """
    {
      "units": { "ARCHER": { "id": "ARCHER", "unit": "ARCHER", "tier": 1, "unit_type": "Regular", "power": 12, "tags": ["Ranged"], "localization_key": "ARCHER",
          "icon": "icon_unit_archer", "max_group_size": 0, "resources": ["gold"], "resources_amount": [50], "recruit_time": 15, "recruit_slots": 1,
          "dmg_base": ["5-7"], "dmg_type": ["Physical"], "atk_type": "Ranged", "atk": 7, "atk_speed": 0.8, "range": 4, "movement": 1, "def": 1, "hp": 28,
          "attack_cells": "", "order": 2, "tags_weakness": ["Cavalry"], "damage_weakness": ["Fire"], "combat_skills": ["VOLLEY"], "projectile_type": "Arrow",
          "tags_resistance": [], "damage_resistance": [4] } },
      "battles": { "B1": { "id": "B1", "enemyUnits": ["ZOMBIE"], "amounts": [5000000000], "victoryPoints": 10, "visualSceneId": "Duskwold - Battle Visual 1",
          "battle_name": "RAID", "duration": 90, "max_heroes": 2 } },
      "combatSkills": { "VOLLEY": { "id": "VOLLEY", "trigger": "TimeElapsed", "target_types": ["Enemies"], "targets_count": 3, "conditions": ["Random"],
          "conditions_args": ["30%"], "conditions_target": ["Self"], "applicator_01": "DealDamage", "applicator_02": "", "applicator_03": "",
          "applicator_01_data": "{\"amount\":0.5}", "applicator_02_data": "", "applicator_03_data": "", "caster_fx": "fx", "target_fx": "fx",
          "cooldown": 8, "uses": 0, "level": 1, "localization": "VOLLEY", "icon": "icon_volley", "show_skill_cast": true } },
      "heroBattleBonuses": { "STR": { "id": "STR", "bonus": 0.01, "hero_attribute": "Strength", "conditions": ["HasAttackType"], "conditions_args": ["Melee"],
          "applicator": "Attribute", "applicator_args": ["Attack"] } },
      "battleHeroAttributes": { "A": { "id": "A", "tag": "Hero", "tag_bonus_ratio": 0.5, "hero_power_ratio": 1.5 } },
      "battleOutcomes": { "WIN": { "id": "WIN", "min_relative_power": 1, "max_relative_power": 2, "localization": "WIN", "format": "{0}" } },
      "pointsOfInterest": { "ADV": { "id": "ADV", "type": "Repeatable", "gameplay": 1, "is_event": false, "min_city": 1, "max_city": 3, "duration": 300,
          "localization": "ADV", "min_options": "2-4", "map_pin": "pin", "banner": "banner_adv", "icon": "icon_adv" } },
      "pointOfInterestOptions": { "OPT": { "id": "OPT", "point": "ADV", "attribute": "Wits", "min_attribute": 5, "min_attribute_per_level": 2, "localization": "OPT",
          "reward_type": ["Resources"], "reward_id": ["gold"], "reward_amount": [100] } },
      "dungeons": { "D": { "id": "D", "layout": "L", "max_heroes_amount": 3, "min_mystery_rooms": 1, "max_mystery_rooms": 2, "localization_key": "D",
          "background_sprite": "bg", "music_theme": "crypt" } },
      "dungeonRooms": { "R": { "id": "R", "chance": "40%", "room_type": ["Battle"], "room_type_chance": ["1"], "room_content": [["ZOMBIE x3"]],
          "room_rewards": [["Resources: gold x10"]], "room_battle_scene": ["Duskwold - Battle Visual 1"], "localization": ["R"] } },
      "dungeonBlessings": { "FOREVER": { "id": "FOREVER", "battles_count": -1, "blessingType": "HEAL_UNITS", "blessingData": "{\"percentage\":0.2}",
          "localization_key": "FOREVER", "icon": "icon_blessing" } },
      "dungeonSkillChecks": { "SC": { "id": "SC", "attribute": "Knowledge", "min_value": 5, "required_value": 10, "failure_damage": "10%", "theme": "RIDDLE", "banner": "b" } }
    }
    """;

    /// <summary>
    /// Rows need not carry an "id": the levelCreators row "default" has none and is known only by
    /// the name it is stored under. The "config" table holds a row that is also called "config",
    /// which is why the name appears twice in a row.
    /// </summary>
    private const string OffersCardsEventsSocial = """
    {
      "chestsNew": { "rare": { "id": "rare", "rarity": "Rare", "currency_type": "rare_chest", "spin_id": "SPIN_CHEST_RARE", "required_keys": 2,
          "contains_heroes_amount": [0, 1], "opening_background": "bg", "contains_hero_percentages": ["10%"], "contains_categories": ["resource"],
          "contains_types": ["gold"], "contains_amounts": ["100-200"], "chance_of": ["arcane"], "chance_of_percentages": ["5%"], "chance_of_amount": ["1"] } },
      "chestPaths": { "pre_heroes": { "id": "pre_heroes", "chests": ["rare"] } },
      "collections": { "ANIMALS": { "id": "ANIMALS", "order": 1, "localization_key": "ANIMALS", "cards": ["CARD_WOLF"], "reward_types": ["Resources"],
          "reward_ids": ["gold"], "reward_amounts": [500], "level_up_cost": [1.5], "banner": "banner_animals" } },
      "collectionCards": { "CARD_WOLF": { "id": "CARD_WOLF", "order": 0, "localization_key": "CARD_WOLF", "rarity": "Common", "sprite": "icon_wolf" } },
      "witchRewards": { "RESOURCE": { "id": "RESOURCE", "localization_key": "RESOURCE", "video_boost": true, "always_offer_video": false } },
      "witchBets": { "BET_1": { "id": "BET_1", "cost": 1, "multiplier": 1, "initial_power": 0 } },
      "witchDecks": { "MINOR": { "id": "MINOR", "cards": ["x1", "x2"], "amount": [5, 3], "arcane_type": "Minor" } },
      "witchArcana": { "x1": { "id": "x1", "merges_into_id": "x2", "merge_cost": 3, "astral_essence_cost": 1, "order": 1, "arcane_type": "Minor" } },
      "witchMultipliers": { "x3": { "id": "x3", "power_required": 25 } },
      "witchCardOffers": { "O": { "id": "O", "arcane_id": "x2", "amount": 3, "in_game_id": "PACK" } },
      "cyclicOffers": { "VURO_PACK": { "id": "VURO_PACK", "in_app_id": "VURO_PACK", "group_id": "G", "duration": 3600, "fullscreen_priority": 1, "max_purchases": 2 } },
      "rotatingEvents": { "EVENT_01": { "id": "EVENT_01", "city_id": "CITY_90", "rewards": ["EVENT_01_FREE_01"], "premium_rewards": ["EVENT_01_PREMIUM_01"],
          "progress_goals": [100], "battles": ["B1"], "final_premium_research_reward": "EVENT_01_PREMIUM_01", "solo_ranking": true, "country_ranking": false,
          "solo_ranking_reward_tiers": ["EVENT_01_RANK_S"], "event_type": "weekly", "banner_icon": "banner_event" } },
      "rotatingEventsRewards": { "EVENT_01_FREE_01": { "id": "EVENT_01_FREE_01", "category": "Free", "type": "RESOURCE", "amount": 100, "internal_id": "gold" } },
      "rotatingEventsSoloRewards": { "EVENT_01_RANK_S": { "id": "EVENT_01_RANK_S", "event_id": "EVENT_01", "position_range": [0, 0], "rewards": ["EVENT_01_FREE_01"], "rank": "RANK_S" } },
      "friendshipRewards": { "F1": { "id": "F1", "friends_amount": 1, "rewards": ["resource"], "reward_ids": ["gems"], "reward_amounts": [10] } },
      "avatars": { "defaultAvatar": { "id": "defaultAvatar", "initial": false } },
      "levelCreators": { "default": { "level_ranges": [10, 50], "difficulties_by_level": [[0], [1, 1, 2]], "reward_types": ["gems"],
          "min_reward_by_level": [[1], [2]], "max_reward_by_level": [[2], [4]], "max_cell_reward_count_by_level": [[1], [2]] } },
      "versions": { "0.1.0": { "id": "0.1.0", "patch_notes": "NOTES", "compensation_currencies": ["gems"], "compensation_amounts": [5] } },
      "decks": { "D": { "id": "D", "cards": ["YES", "NO"], "amount": [1, 2], "dynamic": false } },
      "decksModifiers": { "M": { "id": "M", "deck": "D", "statistic": "S", "value": 1, "card": "YES", "amount": -1 } },
      "inGames": { "PACK": { "id": "PACK", "code": "PACK", "resource": "gems", "amount": 10, "result_resources": ["key"], "amount_results": [3],
          "gacha": "", "event_name": "", "localization_key": "PACK", "first_purchase_extra_resources": [1], "extra": "rare" } },
      "questGroups": { "C01_QUESTS": { "id": "C01_QUESTS", "type": "CITY", "enabled": true, "city": "CITY_01", "start_date": 0, "end_date": 0,
          "active_on_register": true, "active_quests": 3, "manager": "", "quests": ["Q1"], "manager_parameter": "", "reward_type": ["gems"], "reward_amount": [20] } },
      "resources": { "wood": { "id": "wood", "resource": "wood", "initial": 0, "premium": false, "is_primary": true, "order": 11, "max_amount": 500,
          "is_castle": false, "is_inventory": true, "category": "resource" } },
      "config": { "config": { "id": "config", "force_shop_ios_version": 1.5, "force_shop_ios_in_app": "X", "max_friends_allowed": 50 } }
    }
    """;

    /// <summary>
    /// A new family needs its constant and an entry here to be covered by the theory. The first
    /// string is only a label for the failure message; the second is the document that gets loaded.
    /// </summary>
    public static TheoryData<string, string> Families => new()
    {
        { "castle and heroes", CastleAndHeroes },
        { "battles and adventures", BattlesAndAdventures },
        { "offers, cards, events and social", OffersCardsEventsSocial },
    };

    /// <summary>
    /// Works in two stages. The load must log no error, which shows that the values convert; then
    /// the names in the document are compared with the model, which shows that a key has a field to
    /// land in. The comparison runs from document to type only, so a field that no key mentions is
    /// not reported.
    /// </summary>
    [Theory]
    [MemberData(nameof(Families))]
    public void Every_documented_key_of_a_family_is_read_and_its_rows_load(string family, string json)
    {
        // Opened before the load, so that errors logged while rows are being read are counted.
        using var log = new LogCapture();
        var model = ConfigurationFixture.Load(json);

        // The logged lines are joined into the message, so a failing run shows which table, row
        // and field were refused and not just a count.
        Assert.True(log.Errors.Count == 0, family + ": " + string.Join(Environment.NewLine, log.Errors));
        // The table names come from parsing the same text again, so a table added to a document is
        // checked without touching this loop.
        foreach (var table in JObject.Parse(json).Properties())
        {
            // The lookup is by exact, case-sensitive name among public fields, so a table in the
            // document must be spelled just like its field in the model. The field has to exist,
            // since the next line reads through it.
            var field = typeof(DuskwoldGameStaticModel).GetField(table.Name)!;
            // The non-generic interface lets one loop handle tables whose row types differ.
            var rows = (System.Collections.IDictionary)field.GetValue(model)!;
            // The tables are dictionaries from row name to row, so the generic argument at index 1
            // is the row type and the one at index 0 is the key.
            var rowType = field.FieldType.GetGenericArguments()[1];
            // The reader's own map is asked, not the type's fields directly, so the check follows
            // the names the reader goes by. The set compares names exactly: a key that differs
            // only in case counts as unread.
            var keys = ConfigurationRowReader.FieldsOf(rowType).Keys.ToHashSet();
            // Walks the rows by their name in the document, which is also the dictionary key they
            // are looked up by.
            foreach (var row in ((JObject)table.Value).Properties())
            {
                // Catches a row that went missing without an error being logged, which the check
                // on the log would let through.
                Assert.True(rows.Contains(row.Name), table.Name + " lost " + row.Name);
                // Looks at the keys directly inside the row. Text that holds JSON of its own, such
                // as applicator_01_data, counts as one key and its content is not examined here.
                var unread = ((JObject)row.Value).Properties().Select(p => p.Name).Where(k => !keys.Contains(k)).ToList();
                // Names the unread keys of the row together, so one run lists them; the test then
                // stops at that row, and later rows are checked only once it passes.
                Assert.True(unread.Count == 0, table.Name + " does not read " + string.Join(", ", unread));
            }
        }
    }

    /// <summary>
    /// The theory shows that keys have fields and that rows load, but not what ends up in the
    /// fields. This test samples the conversions that could go wrong quietly: fractions, large and
    /// negative numbers, enumerations by name and by number, empty inner lists and escaped text.
    /// </summary>
    [Fact]
    public void Family_rows_carry_their_values()
    {
        // Each load fills a new model, so a table can be checked here without rows from another
        // family mixing in.
        var castle = ConfigurationFixture.Load(CastleAndHeroes);
        var battles = ConfigurationFixture.Load(BattlesAndAdventures);
        var offers = ConfigurationFixture.Load(OffersCardsEventsSocial);

        // Index 1 is the second inner list of [[], [1000.5]]; the fraction must survive the
        // conversion.
        Assert.Equal([1000.5], castle.heroRarities!["Rare"].cost_amounts[1]);
        // The text "BATTLE_SKILL" is matched to the enumeration member of the same name.
        Assert.Equal(eHeroSkillEffect.BATTLE_SKILL, castle.heroSkills!["HEX"].effect_id);
        // An empty inner list must load as an empty list and hold its place. If it were dropped,
        // the pair expected at index 2 on the next line would move to index 1.
        Assert.Empty(castle.castleImprovements!["HEARTH"].levelup_resources[0]);
        Assert.Equal(["gold", "jewel"], castle.castleImprovements["HEARTH"].levelup_resources[2]);
        // 5,000,000,000 is above the 32-bit maximum of 2,147,483,647, so amounts has to hold
        // 64-bit numbers.
        Assert.Equal(5_000_000_000L, battles.battles!["B1"].amounts[0]);
        // The document gives the number 4 here, while damage_weakness in the same row uses a name;
        // both forms are accepted for the same enumeration.
        Assert.Equal([eDamageType.Ice], battles.units!["ARCHER"].damage_resistance);
        // Covers both forms in one row: type comes from the text "Repeatable", gameplay from the
        // number 1.
        Assert.Equal((ePointOfInterestType.Repeatable, ePointOfInterestGameplay.Adventure), (battles.pointsOfInterest!["ADV"].type, battles.pointsOfInterest["ADV"].gameplay));
        // A negative count is kept as it is. The data stays unparsed text: reading the outer JSON
        // removes the backslashes, which leaves {"percentage":0.2} with plain quotes.
        Assert.Equal((-1, "HEAL_UNITS", "{\"percentage\":0.2}"),
            (battles.dungeonBlessings["FOREVER"].battles_count, battles.dungeonBlessings["FOREVER"].blessingType, battles.dungeonBlessings["FOREVER"].blessingData));
        Assert.Equal(eHeroAttribute.Knowledge, battles.dungeonSkillChecks["SC"].attribute);
        // Two equal zeros must stay a list of two items, with neither dropped as a default value.
        Assert.Equal([0, 0], offers.rotatingEventsSoloRewards!["EVENT_01_RANK_S"].position_range);
        // The 3 is taken from the id "x3"; the row's only number is power_required, which is 25.
        Assert.Equal(3, offers.witchMultipliers["x3"].Multiplier);
        // A modifier may carry a negative amount, so the sign must not be lost or clamped to zero.
        Assert.Equal(-1, offers.decksModifiers["M"].amount);
        Assert.Equal(["gems"], offers.questGroups["C01_QUESTS"].reward_type);
        // Comparing a tuple checks a number and a boolean of the same row in one assertion.
        Assert.Equal((500, true), (offers.resources["wood"].max_amount, offers.resources["wood"].is_primary));
        Assert.Equal(50, offers.config["config"].max_friends_allowed);
    }
}
