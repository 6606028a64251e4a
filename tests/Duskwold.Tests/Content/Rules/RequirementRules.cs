/*
 * Tests the rows of the two requirement tables against the other content tables and hands each
 * mismatch to the context. The public method runs the private one once per table, so both tables
 * obey the same rules and differ only in the name shown in a failure. For a row, the private
 * method looks at the type names first, then at the owner, then at the required target, and last
 * at the level. These steps don't depend on each other, so one row can break several rules.
 * Nothing is kept between the two passes.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Server.Configuration;

namespace Duskwold.Tests.Content.Rules;

/// <summary>Requirements: known owner and required types, and owners and targets that exist.</summary>
public sealed class RequirementRules : IContentRule
{
    /// <summary>
    /// Every type here has a case in the owner switch below. That switch has no default, so a type
    /// added only to this list would pass with its owner_id unchecked.
    /// </summary>
    private static readonly string[] OwnerTypes =
    [
        RequirementsConstants.BUILDING_LEVEL_TYPE, RequirementsConstants.BUILDING_TIER_TYPE, RequirementsConstants.CASTLE_ROOM_TYPE,
        RequirementsConstants.IMPROVEMENT_TEMPLATE_TYPE, RequirementsConstants.COLLECTION_TYPE, RequirementsConstants.WITCH_BET_TYPE,
        RequirementsConstants.WITCH_FUSION_TYPE, RequirementsConstants.HERO_TYPE, RequirementsConstants.BUILDING_SUBTYPE_TIER_TYPE,
    ];

    public void Check(ContentCheckContext context)
    {
        Check(context, "requirements", context.Model.requirements);
        Check(context, "castleRoomRequirements", context.Model.castleRoomRequirements);
    }

    private static void Check(ContentCheckContext context, string table, Dictionary<string, RequirementGameStaticModel>? rows)
    {
        var model = context.Model;
        // Built once, before the loop, because subtypes are not keys of a table that could be
        // looked up. A missing building table gives an empty set, and then every subtype owner
        // fails.
        var subtypes = (model.buildingsNew?.Values ?? Enumerable.Empty<BuildingGameStaticModel>()).Select(b => b.building_subtype).ToHashSet();
        foreach (var (id, requirement) in context.Rows(rows, table))
        {
            context.Member(table, id, "owner_type", requirement.owner_type, OwnerTypes, "the requirement owner types");
            context.Member<eRequirementType>(table, id, "required_type", requirement.required_type);
            context.Text(table, id, "required_type", "REQUIREMENTS", "REQUIRES_" + requirement.required_type);
            // POPULATION is a real member of the enum, so the membership test above accepts it and
            // it has to be refused by name.
            if (requirement.required_type == nameof(eRequirementType.POPULATION))
                context.Fail(table, id, "required_type", "POPULATION has no calculator and stays pending for ever");
            var owner = requirement.owner_id;
            // An owner type that matches no case falls through silently; the membership test above
            // is what covers it.
            switch (requirement.owner_type)
            {
                case RequirementsConstants.BUILDING_LEVEL_TYPE or RequirementsConstants.BUILDING_TIER_TYPE:
                    context.Exists(table, id, "owner_id", owner, model.buildingsNew, "buildingsNew");
                    break;
                // The guard holds the test itself: a known subtype doesn't enter the case and
                // leaves the switch without a failure.
                case RequirementsConstants.BUILDING_SUBTYPE_TIER_TYPE when !subtypes.Contains(owner):
                    context.Fail(table, id, "owner_id", "\"" + owner + "\" is the subtype of no building");
                    break;
                case RequirementsConstants.CASTLE_ROOM_TYPE:
                    context.Exists(table, id, "owner_id", owner, model.castleRooms, "castleRooms");
                    break;
                case RequirementsConstants.IMPROVEMENT_TEMPLATE_TYPE:
                    context.Exists(table, id, "owner_id", owner, model.improvements, "improvements");
                    if (requirement.required_type is not (nameof(eRequirementType.PARENT_BUILDING_TIER) or nameof(eRequirementType.CASTLE_IMPROVEMENT)))
                        context.Fail(table, id, "required_type", "an improvement waits only for its building's tier or a castle improvement; any other type refuses it for ever");
                    break;
                case RequirementsConstants.HERO_TYPE:
                    context.Exists(table, id, "owner_id", owner, model.heroes, "heroes");
                    break;
                case RequirementsConstants.WITCH_BET_TYPE:
                    context.Exists(table, id, "owner_id", owner, model.witchBets, "witchBets");
                    break;
                case RequirementsConstants.COLLECTION_TYPE:
                    context.Exists(table, id, "owner_id", owner, model.collections, "collections");
                    break;
                // Only the first letter is tested, so "x3" is accepted and "3" is refused.
                case RequirementsConstants.WITCH_FUSION_TYPE when !owner.StartsWith('x'):
                    context.Fail(table, id, "owner_id", "a fusion requirement names \"x\" and the multiplier");
                    break;
            }
            var required = requirement.required_id;
            switch (requirement.required_type)
            {
                case nameof(eRequirementType.BUILDING_TIER) or nameof(eRequirementType.PARENT_BUILDING_TIER):
                    context.Exists(table, id, "required_id", required, model.buildingsNew, "buildingsNew");
                    // The city is the part of an id before its first underscore: an owner "C01_A"
                    // that requires "C02_B" fails, as "C01" differs from "C02". Owners other than
                    // building levels and tiers are not held to one city.
                    if (requirement.owner_type is RequirementsConstants.BUILDING_TIER_TYPE or RequirementsConstants.BUILDING_LEVEL_TYPE
                        && owner.Split('_')[0] != required.Split('_')[0])
                        context.Fail(table, id, "required_id", "names a building of another city, which is never found while the owner's city is played");
                    break;
                case nameof(eRequirementType.CASTLE_ROOM):
                    context.Exists(table, id, "required_id", required, model.castleRooms, "castleRooms");
                    break;
                case nameof(eRequirementType.CASTLE_IMPROVEMENT):
                    context.Exists(table, id, "required_id", required, model.castleImprovements, "castleImprovements");
                    break;
            }
            // Applies to every row, whatever its types: 0 fails and 1 passes.
            if (requirement.required_level < 1)
                context.Fail(table, id, "required_level", "must be 1 or more");
        }
    }
}
