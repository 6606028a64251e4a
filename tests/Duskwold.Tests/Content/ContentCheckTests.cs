/*
 * Tests the content check from both sides: the shipped content must give no failures, and a copy
 * with one deliberate fault must give failures that name the faulty row. The faults are listed in
 * Breaks as table, row, fault and expected field. For each one the theory loads a fresh copy of
 * the tables, lets the two Break overloads change it before the typed model is read, and runs all
 * rules over it. The first overload handles faults that reach past one row and hands the others to
 * the second, which edits a single row.
 */
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace Duskwold.Tests.Content;

public sealed class ContentCheckTests(ITestOutputHelper output)
{
    [Fact]
    public void The_shipped_content_passes_the_content_check()
    {
        var findings = ContentCheck.Run(ContentSet.Load());

        // Warnings do not fail the test, so they are written to its output to stay visible.
        foreach (var warning in findings.Where(f => f.IsWarning))
            output.WriteLine(warning.ToString());
        // The failures are gathered into one message, so a single run shows all of them and not
        // just the first.
        var failures = findings.Where(f => !f.IsWarning).Select(f => f.ToString()).ToList();
        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
    }

    /// <summary>
    /// The third value is either a real field name or a made-up name for a fault, and Break gives
    /// both their meaning. The fourth is the field the check reports, which can differ from the one
    /// changed: goal_value is edited but goal_parameter is named. An empty fourth value, as for
    /// hp_as_text, asks only that the failures mention the row.
    /// </summary>
    public static TheoryData<string, string, string, string> Breaks => new()
    {
        // table, row, the field to break (see Break), the field the failure must name
        { "buildingTiers", "C01_SAWMILL_T2", "levelup_growths", "levelup_growths" },
        { "buildingTiers", "C01_FARM_T2", "build_resources", "build_resources" },
        { "buildingWorkshops", "BLACKSMITH", "recipes", "recipes" },
        { "buildingsNew", "C01_QUARRY", "building_type", "building_type" },
        { "buildingProducers", "SAWMILL", "base_amount", "base_amount" },
        { "units", "ARCHER", "hp", "hp" },
        { "heroes", "WIZARD", "rarity", "rarity" },
        { "heroes", "WARRIOR", "skills_beyond_buttons", "id" },
        { "castleRoomTiers", "TAVERN_T2", "build_time", "build_time" },
        { "requirements", "REQ_HERO_WITCH", "required_type", "required_type" },
        { "globals", "MAX_BUILD_JOBS", "int_value", "int_value" },
        { "combatSkills", "ARCHER_VOLLEY", "applicator_01_data", "applicator_01_data" },
        { "cities", "CITY_02", "size_names", "size_names" },
        { "improvements", "FORGE_SHARP", "bonus_extra", "bonus_extra" },
        { "units", "SOLDIER", "hp_as_text", "" },
        { "units", "KNIGHT", "movement", "movement" },
        { "units", "WOLF", "unit", "unit" },
        { "globals", "BATTLE_ATTACKS_PER_SECOND_MAX", "slower_at_speed", "float_value" },
        { "globals", "BATTLE_ATTACKS_PER_SECOND_MAX", "wind_up_too_long", "float_value" },
        { "globals", "BATTLE_TAG_WEAKNESS_MULTIPLIER", "float_value_one", "float_value" },
        { "globals", "TEARS_OF_LAZARUS_RESURRECT_PERC", "float_value_zero", "float_value" },
        // a neighbour grown less than every first tier stands in ruins
        { "globals", "ATTACK_ENEMY_MIN_PROGRESSION", "float_value_tenth", "float_value" },
        { "combatSkills", "UNDYING_RAGE", "cooldown", "cooldown" },
        { "combatSkills", "UNDYING_RAGE", "answers_itself", "trigger" },
        { "combatSkills", "TEARS_OF_LAZARUS_SKILL", "answers_itself", "trigger" },
        { "combatSkills", "FLAMING_SWORD_SKILL", "conditions_args", "conditions_args" },
        { "quests", "C01_QUEST_05", "goal_parameter", "goal_parameter" },
        { "quests", "G_THRONE_01", "city_goal_parameter", "goal_parameter" },
        { "quests", "C01_QUEST_10", "goal_value", "goal_parameter" },
        { "quests", "D_RAID", "goal_without_go_to", "goal_parameter" },
        { "quests", "C02_QUEST_03", "reward_amount", "reward_amount" },
        { "questGroups", "C01_QUESTS", "quests_short_of_chapters", "quests" },
        { "gameplayLimits", "VIDEO_MULTIPLIER_X2", "daily_limit", "daily_limit" },
        { "decks", "BARD_VIP_DELAY", "cards_as_text", "cards" },
        { "decks", "BARD_VIP_KEY_AMOUNT", "cards_as_text", "cards" },
        { "avatars", "defaultAvatar", "id", "id" },
        { "globals", "VIDEO_MULTIPLIER_DAILY_EYES_REWARD", "int_value", "int_value" },
        { "globals", "BARD_BASE_MAX_REWARDS", "int_value", "int_value" },
        { "levelCreators", "default", "level_ranges", "level_ranges" },
        { "levelCreators", "default", "difficulties_by_level", "difficulties_by_level" },
        { "levelCreators", "default", "reward_types_short", "reward_types" },
        { "levelCreators", "default", "min_reward_by_level", "min_reward_by_level" },
        { "levelCreators", "default", "max_cell_reward_count_by_level", "max_cell_reward_count_by_level" },
        { "chestsNew", "Rare", "chest_id_case", "id" },
        { "chestsNew", "moon", "currency_type", "currency_type" },
        { "chestsNew", "common", "spin_id", "spin_id" },
        { "chestsNew", "epic", "contains_types", "contains_types" },
        { "chestsNew", "legendary", "chance_of", "chance_of" },
        { "spins", "COMMON_CHEST_SPIN", "gacha", "gacha" },
        { "chestPaths", "pre_heroes", "chests", "chests" },
        { "collections", "ANIMALS", "cards", "cards" },
        { "collections", "ANIMALS", "reward_types", "reward_types" },
        { "collectionCards", "WOLF", "localization_key", "localization_key" },
        { "collectionCards", "FOX", "rarity", "rarity" },
        { "dungeons", "DUNGEON_A", "layout", "layout" },
        { "dungeonRooms", "A_BATTLE_01", "room_content", "room_content" },
        { "dungeonRooms", "A_MINIBOSS_01", "localization_short", "localization" },
        { "dungeonRooms", "A_DOOR_01", "room_rewards", "room_rewards" },
        { "dungeonSkillChecks", "SKILL_A_WITS", "required_value", "required_value" },
        { "dungeonBlessings", "BLESSING_MIGHT", "blessingData", "blessingData" },
        { "dungeonBlessings", "BLESSING_HEAL", "blessingType", "blessingType" },
        { "battles", "EVENT_BATTLE_02", "enemy_unit_unknown", "enemyUnits" },
        { "battles", "EVENT_BATTLE_02", "enemy_unit_twice", "enemyUnits" },
        { "battles", "EVENT_BATTLE_01", "amounts_short", "amounts" },
        { "battles", "EVENT_BATTLE_01", "amount_zero", "amounts" },
        { "battles", "EVENT_BATTLE_03", "duration", "duration" },
        { "battles", "EVENT_BATTLE_03", "battle_name", "battle_name" },
        { "rotatingEvents", "EVENT_CITY_50", "premium_short", "premium_rewards" },
        { "rotatingEvents", "EVENT_CITY_50", "goals_falling", "progress_goals" },
        { "rotatingEvents", "EVENT_CITY_50", "free_on_premium", "premium_rewards" },
        { "rotatingEvents", "EVENT_CITY_50", "no_battles", "battles" },
        { "rotatingEvents", "EVENT_CITY_50", "battle_unknown", "battles" },
        { "rotatingEventsRewards", "EV50_FREE_2", "internal_id_unknown", "internal_id" },
        { "rotatingEventsRewards", "EV50_FREE_3", "reward_type", "type" },
        { "rotatingEventsRewards", "EV50_FREE_4", "amount_none", "amount" },
        { "witchRewards", "CHRONOMANCY", "witch_text", "localization_key" },
        { "witchBets", "BET_2", "witch_cost", "cost" },
        { "witchBets", "BET_1", "all_bets_gated", "id" },
        { "witchMultipliers", "x3", "witch_power_below", "power_required" },
        { "witchArcana", "x2", "witch_merges_into_nothing", "merges_into_id" },
        { "witchDecks", "MINOR_ARCANA_DECK", "cards", "cards" },
        { "witchDecks", "MAJOR_ARCANA_DECK", "witch_no_cards", "amount" },
        { "witchCardOffers", "WITCH_OFFER_X3", "witch_offer_major", "arcane_id" },
        { "cyclicOffers", "VURO_FIRST_PACK", "offer_id_not_in_app", "in_app_id" },
        { "cyclicOffers", "VURO_DESTINY_PACK", "offer_in_app_unknown", "in_app_id" },
        { "cyclicOffers", "VURO_VISIONARIES_PACK", "duration", "duration" },
        { "witchCardOffers", "WITCH_OFFER_X4", "witch_offer_unsold", "in_game_id" },
        { "pointsOfInterest", "ADV_FOREST", "duration", "duration" },
        { "pointsOfInterest", "ADV_RUINS", "max_city", "max_city" },
        { "pointsOfInterest", "ADV_FOREST", "unique_without_marker", "type" },
        { "pointOfInterestOptions", "ADV_FOREST_HUNT", "point", "point" },
        { "pointOfInterestOptions", "ADV_RUINS_MILL", "reward_id", "reward_id" },
        { "pointOfInterestOptions", "ADV_RUINS_CLEAR", "reward_amount_short", "reward_amount" },
        { "rotatingEventsSoloRewards", "EVENT_CITY_50_RANK_A", "rank_unknown", "rank" },
        { "rotatingEventsSoloRewards", "EVENT_CITY_50_RANK_B", "position_range_reversed", "position_range" },
        { "rotatingEventsSoloRewards", "EVENT_CITY_50_RANK_B", "position_range_overlapping", "position_range" },
        { "rotatingEventsSoloRewards", "EVENT_CITY_50_RANK_S", "position_range_not_from_zero", "position_range" },
        { "rotatingEventsSoloRewards", "EVENT_CITY_50_RANK_C", "reward_unknown", "rewards" },
        { "rotatingEventsSoloRewards", "EVENT_CITY_50_RANK_S", "rewards_beyond_slots", "rewards" },
        { "rotatingEventsSoloRewards", "EVENT_CITY_50_RANK_D", "event_unknown", "event_id" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_broken_copy_of_a_table_fails_the_check_naming_its_row(string table, string row, string field, string namedField)
    {
        // Load clones the tables before it calls Break, so a fault never leaks into another case.
        // The typed model is read after the change, so a value of the wrong type also goes through
        // the reader.
        var findings = ContentCheck.Run(ContentSet.Load(tables => Break(tables, table, row, field)))
            .Where(f => !f.IsWarning).ToList();

        Assert.NotEmpty(findings);
        // Each failure has to mention the row, in its row field or its message. A fault that also
        // upsets unrelated rows fails here, which is why some breaks below adjust neighbouring
        // data or keep paired lists in step.
        Assert.All(findings, f => Assert.Contains(row, f.ToString()));
        // The table and row must match exactly, but the field only by its start, so a rule may add
        // more after the field name, such as a position in a list.
        if (namedField.Length > 0)
            Assert.Contains(findings, f => f.Table == table && f.Row == row && f.Field.StartsWith(namedField, StringComparison.Ordinal));
    }

    /// <summary>
    /// Faults that touch several rows or tables are made here and return early; what is left goes
    /// to the overload for one row.
    /// </summary>
    private static void Break(JObject tables, string table, string row, string field)
    {
        if (field == "chest_id_case")
        {
            // a chest named in capitals everywhere: its key, its id and the chest paths that give it
            var chests = (JObject)tables[table]!;
            // The shipped key is the lower-case form: for the case "Rare" the chest is found under
            // "rare" and moved to "Rare".
            var chest = chests[row.ToLowerInvariant()]!;
            chests.Remove(row.ToLowerInvariant());
            // The id is set before the chest is stored again, because Json.NET stores a copy of a
            // token that still has a parent, and a later change would not reach that copy.
            chest["id"] = row;
            chests[row] = chest;
            // The paths are renamed too, or they would still name a chest that has no row, and
            // that failure would hide the one about capitals.
            foreach (var path in ((JObject)tables["chestPaths"]!).Properties().Select(p => (JArray)p.Value["chests"]!))
            {
                // ToList finishes the search before Replace changes the array being searched.
                foreach (var entry in path.Where(e => (string?)e == row.ToLowerInvariant()).ToList())
                    entry.Replace(row);
            }
            return;
        }
        if (field == "skills_beyond_buttons")
        {
            // two more skills for the hero: more than its popup has buttons for
            var skills = (JObject)tables["heroSkills"]!;
            // First throws when the hero has no skill to copy, so the case cannot pass without a
            // fault being made.
            var first = skills.Properties().First(p => (string?)p.Value["hero_id"] == row).Value;
            foreach (var extra in new[] { "_EXTRA_1", "_EXTRA_2" })
            {
                var skill = (JObject)first.DeepClone();
                // The new ids begin with the hero's id, for example WARRIOR_EXTRA_1, so a finding
                // about a copied skill would still mention the row under test.
                skill["id"] = row + extra;
                skills[row + extra] = skill;
            }
            return;
        }
        if (field == "all_bets_gated")
        {
            // a requirement on every bet: a new player has none to place
            var requirements = (JObject)tables["requirements"]!;
            // The first requirement lends its remaining fields, such as what it requires; only its
            // id and its owner are replaced below.
            var template = requirements.Properties().First().Value;
            // One gate is added for each row of the bets table, not just the row of the case,
            // since a single free bet would be enough for a new player.
            foreach (var bet in ((JObject)tables[table]!).Properties().Select(p => p.Name))
            {
                var gate = (JObject)template.DeepClone();
                gate["id"] = "REQ_" + bet + "_GATE";
                gate["owner_id"] = bet;
                gate["owner_type"] = "WITCH_BET";
                gate["owner_level"] = 1;
                requirements["REQ_" + bet + "_GATE"] = gate;
            }
            return;
        }
        // There is no return in this block: control goes on to the last line, which sets the row
        // of the case itself to places 1 to 1. With the next tier at 2 to 9, nothing covers place
        // 0.
        if (field == "position_range_not_from_zero")
        {
            // the next tier makes room, so the only fault is the gap at the first place
            tables[table]!["EVENT_CITY_50_RANK_A"]!["position_range"] = new JArray(2, 9);
        }
        // A table or row name that does not exist ends in a null reference here or in the
        // overload, so a misspelt case fails instead of testing nothing.
        Break((JObject)tables[table]![row]!, field);
    }

    /// <summary>
    /// Changes one row in place. A name without a case leaves the row as shipped, and the theory
    /// then fails on its demand for at least one finding.
    /// </summary>
    private static void Break(JObject row, string field)
    {
        switch (field)
        {
            // The name does not say which field changes: it is the type, and the failure is
            // expected there as well.
            case "unique_without_marker":
                row["type"] = "Unique";
                break;
            case "rank_unknown":
                row["rank"] = "RANK_Z";
                break;
            case "position_range_reversed":
                row["position_range"] = new JArray(49, 10);
                break;
            // The range itself is in order, 5 to 49, so what is wrong is only that it starts among
            // places held by another tier.
            case "position_range_overlapping":
                row["position_range"] = new JArray(5, 49);
                break;
            case "position_range_not_from_zero":
                row["position_range"] = new JArray(1, 1);
                break;
            // This case adds an id with no reward row, while rewards_beyond_slots below makes the
            // list longer with an id named like the other prizes, so that the length is at fault.
            case "reward_unknown":
                ((JArray)row["rewards"]!).Add("EV50_NO_SUCH_PRIZE");
                break;
            case "rewards_beyond_slots":
                ((JArray)row["rewards"]!).Add("EV50_RANK_A_GEMS");
                break;
            case "event_unknown":
                row["event_id"] = "EVENT_THAT_IS_NOT_THERE";
                break;
            case "layout":
                row[field] = "LAYOUT_THAT_IS_NOT_THERE";
                break;
            case "witch_text":
                row["localization_key"] = "WITCH_REWARD_WITHOUT_TEXT";
                break;
            case "witch_cost":
                row["cost"] = 0;
                break;
            case "witch_power_below":
                row["power_required"] = 5;
                break;
            case "witch_merges_into_nothing":
                row["merges_into_id"] = "x9";
                break;
            // The row is VURO_FIRST_PACK, so another pack's name here breaks the match between the
            // offer's id and its in-app id. The next case uses a name that is not sold at all.
            case "offer_id_not_in_app":
                row["in_app_id"] = "VURO_WELCOME_PACK";
                break;
            case "offer_in_app_unknown":
                row["in_app_id"] = "VURO_UNSOLD_PACK";
                break;
            case "witch_offer_major":
                row["arcane_id"] = "RESOURCE";
                break;
            case "witch_offer_unsold":
                row["in_game_id"] = "VURO_ARCANE_X9";
                break;
            // Five zeros instead of an empty list: the amounts are there but add up to no cards.
            case "witch_no_cards":
                row["amount"] = new JArray(0, 0, 0, 0, 0);
                break;
            // Room content is a list of lists, so the first entry is replaced by a whole inner
            // list holding one "name xcount" text.
            case "room_content":
                row[field]![0] = new JArray("GHOST x3");
                break;
            // Despite its name this adds a text, which leaves the list it is paired with one entry
            // short.
            case "localization_short":
                ((JArray)row["localization"]!).Add("ROOM_CRYPT_CHAMPION");
                break;
            case "room_rewards":
                row[field]![0] = new JArray("iron x60");
                break;
            case "required_value":
                // Copying min_value from the same row puts the required value exactly on the lower
                // limit, whatever number the table holds.
                row[field] = row["min_value"];
                break;
            case "blessingData":
                // The text is still well-formed JSON, so the fault lies in what it says and not in
                // how it is written.
                row[field] = "{\"skill\":\"FLAMING_SWORD_SKILL\"}";
                break;
            case "blessingType":
                row[field] = "HEALING";
                break;
            case "levelup_growths":
                ((JArray)row[field]!).RemoveAt(0);
                break;
            // The first resource is listed twice, and a cost is added along with it so that both
            // lists grow by one. Without the extra cost the unequal lengths would be reported as
            // well as the repeat.
            case "build_resources":
                ((JArray)row["build_resources"]!).Add(row["build_resources"]![0]!.DeepClone());
                ((JArray)row["build_costs"]!).Add(5);
                break;
            case "recipes":
                ((JArray)row[field]!).Add("RECIPE_THAT_IS_NOT_THERE");
                break;
            case "building_type":
                row[field] = "producer";
                break;
            case "point":
                row[field] = "ADV_NOWHERE";
                break;
            case "max_city":
                row[field] = 0;
                break;
            // The entry is replaced and not added, so the list keeps its length and still pairs
            // with the reward amounts.
            case "reward_id":
                row[field]![0] = "WINDMILL_THAT_IS_NOT_THERE";
                break;
            case "reward_amount_short":
                ((JArray)row["reward_amount"]!).RemoveAt(0);
                break;
            // These fields share one fault because zero is refused in each of them. The int_value
            // case serves three different globals.
            case "base_amount" or "hp" or "build_time" or "int_value" or "daily_limit":
                row[field] = 0;
                break;
            case "rarity":
                row[field] = "Mythic";
                break;
            case "currency_type":
                row[field] = "moon_chests";
                break;
            case "spin_id":
                row[field] = "NO_SUCH_SPIN";
                break;
            case "contains_types":
                ((JArray)row[field]!).RemoveAt(0);
                break;
            case "chance_of":
                row[field] = new JArray("jewels");
                break;
            case "gacha":
                row[field] = "NO_SUCH_ROLL";
                break;
            case "chests":
                ((JArray)row[field]!).Add("bronze");
                break;
            // Used for the ANIMALS collection and for MINOR_ARCANA_DECK, so the added name has to
            // be unknown to both.
            case "cards":
                ((JArray)row[field]!).Add("DRAGON");
                break;
            case "reward_types":
                row[field]![0] = "Relic";
                break;
            // Text keys are looked up with ordinal comparison, so lower case makes this a
            // different key.
            case "localization_key":
                row[field] = "wolf";
                break;
            case "required_type":
                row[field] = "POPULATION";
                break;
            // The value has no braces, unlike the JSON object text that answers_itself writes to
            // the same field.
            case "applicator_01_data":
                row[field] = "amount: 0.5";
                break;
            case "size_names":
                ((JArray)row[field]!).RemoveAt(0);
                break;
            case "bonus_extra":
                row[field] = "BLUNT_BLADES";
                break;
            // A C01 quest is given a C02 goal. The case city_goal_parameter does the reverse to a
            // quest without such a prefix, giving it a C01 goal.
            case "goal_parameter":
                row[field] = new JArray("C02_SAWMILL_LEVEL");
                break;
            case "hp_as_text":
                row["hp"] = "40";
                break;
            case "city_goal_parameter":
                row["goal_parameter"] = new JArray("C01_SAWMILL_LEVEL");
                break;
            // The value is changed here, but the failure is expected on goal_parameter, the goal
            // that the value belongs to.
            case "goal_value":
                row[field] = new JArray(2);
                break;
            case "goal_without_go_to":
                row["goal_parameter"] = new JArray("BARD_COUNT");
                break;
            case "reward_amount":
                row[field] = new JArray(0);
                break;
            case "quests_short_of_chapters":
                row["quests"] = new JArray("C01_QUEST_01", "C01_QUEST_02", "C01_QUEST_03");
                break;
            // The field stays an array, but its one entry cannot be read as a number.
            case "cards_as_text":
                row["cards"] = new JArray("soon");
                break;
            // Only the id inside the row changes; the key stays defaultAvatar, so the two no
            // longer agree.
            case "id":
                row[field] = "default_avatar";
                break;
            // The ranges must rise, and 10 after 30 does not.
            case "level_ranges":
                row[field] = new JArray(30, 10, 60);
                break;
            // The extra number goes into the second inner list, so the outer list keeps its
            // length.
            case "difficulties_by_level":
                ((JArray)row[field]![1]!).Add(7);
                break;
            case "reward_types_short":
                ((JArray)row["reward_types"]!).RemoveAt(((JArray)row["reward_types"]!).Count - 1);
                break;
            case "min_reward_by_level":
                row[field]![0] = new JArray(0);
                break;
            case "max_cell_reward_count_by_level":
                ((JArray)row[field]!).RemoveAt(((JArray)row[field]!).Count - 1);
                break;
            case "movement":
                row[field] = 0;
                break;
            case "unit":
                row[field] = "GRIFFIN";
                break;
            // This case and the next break the same global from opposite ends: 0.3 is too low a
            // limit, and 4.0 is too high, leaving 1 / 4 = 0.25 seconds for each attack.
            case "slower_at_speed":
                row["float_value"] = 0.3;
                break;
            case "wind_up_too_long":
                row["float_value"] = 4.0;
                break;
            // Multiplying by 1 changes nothing, so a weakness would have no effect.
            case "float_value_one":
                row["float_value"] = 1.0;
                break;
            case "float_value_tenth":
                row["float_value"] = 0.1;
                break;
            case "float_value_zero":
                row["float_value"] = 0;
                break;
            // Both fields are cleared, so that neither a wait nor a number of uses limits the
            // skill.
            case "cooldown":
                row["cooldown"] = 0;
                row["uses"] = 0;
                break;
            case "answers_itself":
                // Damage where it heals or raises: to its own stack, or to anyone when it answers a wipe.
                row["applicator_01"] = "DealDamage";
                // The data is replaced together with the applicator, so that it fits DealDamage
                // and the failure falls on the trigger.
                row["applicator_01_data"] = "{\"damages\":[{\"type\":\"Physical\",\"amount\":1}]}";
                break;
            case "conditions_args":
                row[field] = new JArray("0.25");
                break;
            case "enemy_unit_unknown":
                row["enemyUnits"]![0] = "GHOST";
                break;
            // The second unit is overwritten and not added, so the list still pairs with the
            // amounts and the repeat is the only fault.
            case "enemy_unit_twice":
                row["enemyUnits"]![1] = row["enemyUnits"]![0];
                break;
            case "amounts_short":
                ((JArray)row["amounts"]!).RemoveAt(0);
                break;
            case "amount_zero":
                row["amounts"]![0] = 0;
                break;
            // Shared by a battle, a cyclic offer and a point of interest, all of which must last
            // longer than zero.
            case "duration":
                row[field] = 0;
                break;
            case "battle_name":
                row[field] = "NAMELESS_FIELD";
                break;
            case "premium_short":
                ((JArray)row["premium_rewards"]!).RemoveAt(0);
                break;
            // The second goal becomes equal to the first, not lower: goals have to rise strictly,
            // so even a tie is a failure.
            case "goals_falling":
                row["progress_goals"]![1] = row["progress_goals"]![0];
                break;
            // The first free reward takes the first premium place, with the length of the list
            // unchanged.
            case "free_on_premium":
                row["premium_rewards"]![0] = row["rewards"]![0];
                break;
            // An empty array and not a missing field, so the event has a battle list with nothing
            // in it.
            case "no_battles":
                row["battles"] = new JArray();
                break;
            case "battle_unknown":
                row["battles"]![0] = "EVENT_BATTLE_99";
                break;
            case "internal_id_unknown":
                row["internal_id"] = "moonstones";
                break;
            case "reward_type":
                row["type"] = "CASTLE";
                break;
            case "amount_none":
                row["amount"] = 0;
                break;
        }
    }
}
