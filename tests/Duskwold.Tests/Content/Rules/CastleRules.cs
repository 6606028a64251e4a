/*
 * Checks the castle's rooms, tiers, improvements and advisors, reporting each broken row to the
 * context and carrying on. Rooms, tiers and advisors are fetched first because they are joined in
 * both directions: a room looks for its tiers and its advisor, while tiers, improvements and
 * advisors must name an existing room. Improvements hold lists within lists, one entry per level,
 * so their lengths are compared at both depths.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.CastleImprovements.Domain;

namespace Duskwold.Tests.Content.Rules;

/// <summary>Castle rooms, their tiers, improvements and advisors.</summary>
public sealed class CastleRules : IContentRule
{
    private static readonly string[] NamedRooms = [CastleConstants.THRONE_ROOM_ID, CastleConstants.TAVERN_ID, CastleConstants.ASTRAL_CHAMBER_ID];

    public void Check(ContentCheckContext context)
    {
        var model = context.Model;
        var rooms = context.Rows(model.castleRooms, "castleRooms");
        var tiers = context.Rows(model.castleRoomTiers, "castleRoomTiers");
        var advisors = context.Rows(model.castleRoomAdvisors, "castleRoomAdvisors");
        // A missing room has no row for the loops below to visit, so it is looked for by name.
        foreach (var named in NamedRooms.Where(r => !rooms.ContainsKey(r)))
            context.Fail("castleRooms", named, "", "the room is missing");
        foreach (var (id, room) in rooms)
        {
            // The sorted tier numbers must equal 1..n; tiers 2, 3 fail against 1, 2, as does a
            // repeated number.
            var own = tiers.Values.Where(t => t.room_id == id).OrderBy(t => t.tier).ToList();
            if (own.Count == 0)
                context.Fail("castleRooms", id, "id", "the room has no tier");
            else if (!own.Select(t => t.tier).SequenceEqual(Enumerable.Range(1, own.Count)))
                context.Fail("castleRooms", id, "id", "its tiers are not numbered 1, 2, 3 … without gaps");
            // All is true for an empty table too, so a room that takes an advisor is also reported
            // when there are no advisors at all.
            if (room.can_assign_heroe && advisors.Values.All(a => a.room_id != id))
                context.Fail("castleRooms", id, "can_assign_heroe", "the room takes an advisor but has no advisor row");
            // The name is looked up under the room's id, but the description under its
            // localization_key, so the two may differ.
            context.Text("castleRooms", id, "id", "CASTLE", id + "_NAME");
            context.Text("castleRooms", id, "localization_key", "CASTLE", room.localization_key + "_DESC");
            context.Sprite("castleRooms", id, "id", "icon_castle_" + id.ToLowerInvariant());
        }
        foreach (var (id, tier) in tiers)
        {
            context.Exists("castleRoomTiers", id, "room_id", tier.room_id, rooms, "castleRooms");
            // Zero is an error here, whereas a building tier with no build time only draws a
            // warning.
            if (tier.build_time <= 0)
                context.Fail("castleRoomTiers", id, "build_time", "a room tier without a positive build time is paid for and never rises");
            context.Currencies("castleRoomTiers", id, "build_resources", tier.build_resources, jewelAliases: true);
            context.NoRepeats("castleRoomTiers", id, "build_resources", tier.build_resources);
            context.Paired("castleRoomTiers", id, "build_resources", tier.build_resources.Count, "build_costs", tier.build_costs.Count);
        }
        foreach (var (id, improvement) in context.Rows(model.castleImprovements, "castleImprovements"))
        {
            context.Exists("castleImprovements", id, "room_id", improvement.room_id, rooms, "castleRooms");
            context.Member<eBonusType>("castleImprovements", id, "bonus_id", improvement.bonus_id);
            // Upper-casing first lets the table write the target type in any case; bonus_id above
            // is matched as written.
            context.Member<eCastleImprovementBonusTargetType>("castleImprovements", id, "bonus_target_type", improvement.bonus_target_type.ToUpperInvariant());
            // Each entry of "levels" opens that many more levels, so the sum is the highest one
            // reachable: 5, 5, 10 need at least 20 bonuses. Spare bonuses pass.
            var levels = improvement.levels.Sum();
            if (improvement.bonus_per_level.Count < levels)
                context.Fail("castleImprovements", id, "bonus_per_level", "has " + improvement.bonus_per_level.Count + " levels where \"levels\" opens " + levels);
            // Bonuses, resources and costs are matched by level, so both outer lists are measured
            // against the bonuses.
            context.Paired("castleImprovements", id, "bonus_per_level", improvement.bonus_per_level.Count, "levelup_resources", improvement.levelup_resources.Count);
            context.Paired("castleImprovements", id, "bonus_per_level", improvement.bonus_per_level.Count, "levelup_costs", improvement.levelup_costs.Count);
            for (var level = 0; level < improvement.levelup_resources.Count; level++)
            {
                context.Currencies("castleImprovements", id, "levelup_resources", improvement.levelup_resources[level], jewelAliases: true);
                // The level is put into the column name so that a finding shows which inner list
                // is wrong.
                context.NoRepeats("castleImprovements", id, "levelup_resources[" + level + "]", improvement.levelup_resources[level]);
                // The cost list may be shorter than the resource list. That was reported above,
                // and the guard keeps the index within range.
                if (level < improvement.levelup_costs.Count)
                    context.Paired("castleImprovements", id, "levelup_resources[" + level + "]", improvement.levelup_resources[level].Count,
                        "levelup_costs[" + level + "]", improvement.levelup_costs[level].Count);
            }
            context.Text("castleImprovements", id, "localization_name", "CASTLE", improvement.localization_name);
            context.Text("castleImprovements", id, "localization_desc", "CASTLE", improvement.localization_desc);
            context.Sprite("castleImprovements", id, "icon", improvement.icon);
        }
        foreach (var (id, advisor) in advisors)
        {
            context.Exists("castleRoomAdvisors", id, "room_id", advisor.room_id, rooms, "castleRooms");
            context.Member<eHeroAttribute>("castleRoomAdvisors", id, "attribute", advisor.attribute);
            context.Member<eBonusType>("castleRoomAdvisors", id, "bonus_type", advisor.bonus_type);
            context.Member<eCastleImprovementBonusTargetType>("castleRoomAdvisors", id, "bonus_target_type", advisor.bonus_target_type.ToUpperInvariant());
            // Costs in the castle tables may use a jewel alias, but this target is used as
            // written, so an alias would match nothing.
            if (ContentCheckContext.JewelAliases.Contains(advisor.bonus_target))
                context.Fail("castleRoomAdvisors", id, "bonus_target", "an advisor's target is not passed through the jewel mapping");
            // Position ties the three lists together: one step has a required attribute, a
            // required tier and a bonus.
            context.Paired("castleRoomAdvisors", id, "required_attribute", advisor.required_attribute.Count, "required_tier", advisor.required_tier.Count);
            context.Paired("castleRoomAdvisors", id, "required_attribute", advisor.required_attribute.Count, "bonus", advisor.bonus.Count);
            context.Text("castleRoomAdvisors", id, "id", "CASTLE", id + "_NAME");
            context.Text("castleRoomAdvisors", id, "localization_key", "CASTLE", advisor.localization_key + "_DESC");
        }
    }
}
