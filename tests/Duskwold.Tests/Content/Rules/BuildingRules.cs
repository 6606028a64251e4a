/*
 * Checks the building tables against each other and against the enums, texts and sprites they
 * refer to, collecting findings in the context rather than stopping at the first. Buildings and
 * tiers are joined both ways: a building gathers its tiers, and a tier must name an existing
 * building. A building's type picks the detail table that must hold its subtype as a key. The
 * detail tables, the recipes and the worker rows are then checked row by row in loops of their
 * own, whether or not a building refers to them.
 */
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Tests.Content.Rules;

/// <summary>Buildings, their tiers and the detail rows of their types.</summary>
public sealed class BuildingRules : IContentRule
{
    /// <summary>Buildings the tutorials and the feature gates read by id.</summary>
    private static readonly string[] NamedBuildings =
        ["C01_SAWMILL", "C01_HOUSE_01", "C01_FARM", "C02_HOUSE_02", "C02_SAWMILL", "C02_FARM", "C02_EXCAVATION"];

    /// <summary>The types whose static models read a "buildingWorkers" row.</summary>
    private static readonly string[] WorkerTypes = ["Producer", "Converter", "Workshop"];

    public void Check(ContentCheckContext context)
    {
        var model = context.Model;
        var buildings = context.Rows(model.buildingsNew, "buildingsNew");
        var tiers = context.Rows(model.buildingTiers, "buildingTiers");
        // Without a cities table the set is empty, and every building then fails the prefix check
        // below.
        var cityCodes = (model.cities?.Keys ?? Enumerable.Empty<string>()).Select(CityRules.CityCode).ToHashSet();
        // The loops below walk only rows that exist, so a row that is absent altogether has to be
        // looked for by name.
        foreach (var named in NamedBuildings.Where(b => !buildings.ContainsKey(b)))
            context.Fail("buildingsNew", named, "", "the building is missing");

        foreach (var (id, building) in buildings)
        {
            context.Member<eBuildingType>("buildingsNew", id, "building_type", building.building_type);
            // The length is tested as well because an empty subtype equals its own upper-case form
            // and would pass the comparison.
            if (building.building_subtype != building.building_subtype.ToUpperInvariant() || building.building_subtype.Length == 0)
                context.Fail("buildingsNew", id, "building_subtype", "a subtype is written in upper case");
            // "C01_SAWMILL" gives "C01". An id without an underscore is compared whole.
            if (!cityCodes.Contains(id.Split('_')[0]))
                context.Fail("buildingsNew", id, "id", "a building id begins with the code of its city");
            // Only a name is needed under the building's own key; the plural and the description
            // are looked up under localization_key.
            context.Text("buildingsNew", id, "unique_localization_key", "BUILDINGS", building.unique_localization_key + "_NAME");
            foreach (var suffix in new[] { "_NAME", "_NAME_PLURAL", "_DESC" })
                context.Text("buildingsNew", id, "localization_key", "BUILDINGS", building.localization_key + suffix);
            context.Sprite("buildingsNew", id, "localization_key", "icon_building_" + building.localization_key.ToLowerInvariant());

            // Sorting first lets one comparison with 1..n catch a gap, a repeat and a wrong start:
            // tiers 1, 3 are held against 1, 2, and tiers 1, 1, 2 against 1, 2, 3.
            var own = tiers.Values.Where(t => t.building_id == id).OrderBy(t => t.tier).ToList();
            if (own.Count == 0)
                context.Fail("buildingsNew", id, "id", "the building has no tier");
            else if (!own.Select(t => t.tier).SequenceEqual(Enumerable.Range(1, own.Count)))
                context.Fail("buildingsNew", id, "id", "its tiers are not numbered 1, 2, 3 … without gaps");
            // After the sort own[0] is the lowest tier. Only a building that starts at level 0 has
            // that first step still to build, so others are left alone, and the finding is a
            // warning rather than an error.
            if (building.initial_level == 0 && own.Count > 0 && own[0].build_time <= 0)
                context.Warn("buildingTiers", own[0].id, "build_time", "an unbuilt building's first tier builds at once");

            var subtype = building.building_subtype;
            // The subtype is the key into the detail table, so two buildings of one type and
            // subtype share a row. A type outside these four has no detail row to look for;
            // whether the type itself is known was checked above.
            switch (building.building_type)
            {
                case "Producer":
                    context.Exists("buildingsNew", id, "building_subtype", subtype, model.buildingProducers, "buildingProducers");
                    break;
                case "Converter":
                    context.Exists("buildingsNew", id, "building_subtype", subtype, model.buildingConverters, "buildingConverters");
                    break;
                case "Recruitment":
                    context.Exists("buildingsNew", id, "building_subtype", subtype, model.buildingRecruitments, "buildingRecruitments");
                    break;
                case "Workshop":
                    context.Exists("buildingsNew", id, "building_subtype", subtype, model.buildingWorkshops, "buildingWorkshops");
                    break;
            }
            // This lookup comes on top of the one in the switch: a Producer needs its subtype in
            // both buildingProducers and buildingWorkers, a Recruitment building only in its own
            // table.
            if (WorkerTypes.Contains(building.building_type))
                context.Exists("buildingsNew", id, "building_subtype", subtype, model.buildingWorkers, "buildingWorkers");
            if (building.building_type is "Producer" or "Converter" && building.action_time <= 0)
                context.Fail("buildingsNew", id, "action_time", "an output building's work cycle must last more than 0 seconds");
        }

        foreach (var (id, tier) in tiers)
        {
            context.Exists("buildingTiers", id, "building_id", tier.building_id, buildings, "buildingsNew");
            if (tier.levels < 1)
                context.Fail("buildingTiers", id, "levels", "a tier has at least one level");
            // Building costs may be written with a jewel alias, while the resources that producers
            // and converters handle further down may not.
            context.Currencies("buildingTiers", id, "build_resources", tier.build_resources, jewelAliases: true);
            context.Currencies("buildingTiers", id, "levelup_resources", tier.levelup_resources, jewelAliases: true);
            context.NoRepeats("buildingTiers", id, "build_resources", tier.build_resources);
            context.NoRepeats("buildingTiers", id, "levelup_resources", tier.levelup_resources);
            // A cost belongs to the resource at the same position, so the lists must be equally
            // long. Both level-up lists are measured against levelup_resources, which makes all
            // three agree.
            context.Paired("buildingTiers", id, "build_resources", tier.build_resources.Count, "build_costs", tier.build_costs.Count);
            context.Paired("buildingTiers", id, "levelup_resources", tier.levelup_resources.Count, "levelup_base_costs", tier.levelup_base_costs.Count);
            context.Paired("buildingTiers", id, "levelup_resources", tier.levelup_resources.Count, "levelup_growths", tier.levelup_growths.Count);
            // Tier 1 is left to the building loop above, since a warning there depends on the
            // building's initial_level, which a tier row does not carry.
            if (tier.tier > 1 && tier.build_time <= 0)
                context.Warn("buildingTiers", id, "build_time", "the step into this tier is instant");
        }

        foreach (var (id, producer) in context.Rows(model.buildingProducers, "buildingProducers"))
        {
            context.Currency("buildingProducers", id, "resource", producer.resource, jewelAliases: false);
            context.Currencies("buildingProducers", id, "secondary_output", producer.secondary_output, jewelAliases: false);
            context.Paired("buildingProducers", id, "secondary_output", producer.secondary_output.Count, "secondary_output_amount", producer.secondary_output_amount.Count, required: false);
            if (producer.base_amount <= 0)
                context.Fail("buildingProducers", id, "base_amount", "must be above 0");
        }
        foreach (var (id, converter) in context.Rows(model.buildingConverters, "buildingConverters"))
        {
            context.Currency("buildingConverters", id, "output_resource", converter.output_resource, jewelAliases: false);
            context.Currencies("buildingConverters", id, "input_resources", converter.input_resources, jewelAliases: false);
            context.NoRepeats("buildingConverters", id, "input_resources", converter.input_resources);
            context.Paired("buildingConverters", id, "input_resources", converter.input_resources.Count, "input_amounts", converter.input_amounts.Count, required: false);
            if (converter.output_base_amount <= 0)
                context.Fail("buildingConverters", id, "output_base_amount", "must be above 0");
        }
        // Kept in a local because the workshops refer to these rows by id and the loop after them
        // checks the rows themselves.
        var recipes = context.Rows(model.buildingWorkshopRecipes, "buildingWorkshopRecipes");
        foreach (var (id, workshop) in context.Rows(model.buildingWorkshops, "buildingWorkshops"))
        {
            foreach (var recipe in workshop.recipes)
                context.Exists("buildingWorkshops", id, "recipes", recipe, recipes, "buildingWorkshopRecipes");
        }
        foreach (var (id, recipe) in recipes)
        {
            context.Currencies("buildingWorkshopRecipes", id, "input", recipe.input, jewelAliases: true);
            context.NoRepeats("buildingWorkshopRecipes", id, "input", recipe.input);
            context.Currency("buildingWorkshopRecipes", id, "output", recipe.output, jewelAliases: false);
            context.Paired("buildingWorkshopRecipes", id, "input", recipe.input.Count, "input_amount", recipe.input_amount.Count, required: false);
            // The strict format takes blank-separated parts of one number and at most one unit:
            // "1h 30m" and "90" pass, "1h30m" and "1.5h" fail.
            if (!ContentTexts.IsDuration(recipe.duration))
                context.Fail("buildingWorkshopRecipes", id, "duration", "\"" + recipe.duration + "\" is not a duration");
            context.Text("buildingWorkshopRecipes", id, "localization", "CURRENCY", recipe.localization + "_NAME");
        }
        foreach (var (id, recruitment) in context.Rows(model.buildingRecruitments, "buildingRecruitments"))
        {
            // Each unit is matched by position with the tier that it requires.
            context.Paired("buildingRecruitments", id, "output_ids", recruitment.output_ids.Count, "required_tiers", recruitment.required_tiers.Count);
            foreach (var unit in recruitment.output_ids)
            {
                context.Exists("buildingRecruitments", id, "output_ids", unit, model.units, "units");
                // An id missing from the units was already reported by the line above, so the
                // failed lookup adds no second finding. The error goes to the unit's own row,
                // because that is where the name has to be filled in.
                if (model.units?.TryGetValue(unit, out var row) == true && row.unit.Length == 0)
                    context.Fail("units", unit, "unit", "a recruited unit names its base unit");
            }
        }
        foreach (var (id, workers) in context.Rows(model.buildingWorkers, "buildingWorkers"))
        {
            if (workers.worker_slots.Count == 0)
                context.Fail("buildingWorkers", id, "worker_slots", "at least one tier of slots");
            // The largest single tier counts, not the sum: with slots 1, 2, 4 a minimum of 4
            // passes and 5 fails. DefaultIfEmpty keeps Max from throwing on an empty list, for
            // which any minimum above 0 is reported too.
            if (workers.min_required_workers > workers.worker_slots.DefaultIfEmpty(0).Max())
                context.Fail("buildingWorkers", id, "min_required_workers", "more than the building has slots for");
        }
    }
}
