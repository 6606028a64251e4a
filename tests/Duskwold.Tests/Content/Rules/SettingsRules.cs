/*
 * Compares the settings assets built in code with the content tables, and passes the sprites they
 * name to the context's sprite check. Some passes start from the tables and ask whether each hero,
 * produced currency, event, map pin or dungeon layout has its settings entry. Others start from
 * the assets and walk their sprites, whether or not a table row uses them. The passes are
 * independent of one another, and failures are filed under a table's name or an asset's name,
 * depending on where the entry to correct lies.
 */
using Duskwold.Content.Settings;

namespace Duskwold.Tests.Content.Rules;

/// <summary>The settings assets written in code agree with the bundle, and every sprite they name is drawn.</summary>
public sealed class SettingsRules : IContentRule
{
    public void Check(ContentCheckContext context)
    {
        var model = context.Model;
        var miniatures = HeroesSettingsAssets.HeroesUISprites();
        // A missing hero table is read as having no heroes, so this pass then reports nothing.
        foreach (var hero in model.heroes?.Keys ?? Enumerable.Empty<string>())
        {
            var entry = miniatures.heroes.FirstOrDefault(h => h.heroId == hero);
            if (entry == null)
                context.Fail("heroes", hero, "id", "the hero has no miniature in HeroesUISpritesSettings");
            else
                context.Sprite("HeroesUISpritesSettings", hero, "sprite", entry.sprite);
        }
        var produced = ResourcesSettingsAssets.ProduceResources().produceResources;
        // Gathers the currencies from three sources: what buildings produce, what converters put
        // out and what generators yield. Each table may be missing and then adds nothing.
        var outputs = (model.buildingProducers?.Values.Select(p => p.resource) ?? [])
            .Concat(model.buildingConverters?.Values.Select(c => c.output_resource) ?? [])
            .Concat(model.resourceGenerators?.Values.Select(g => g.generated_resource) ?? []);
        // Distinct keeps a currency made by several buildings from being reported more than once.
        foreach (var resource in outputs.Distinct().Where(r => produced.All(p => p.ResourceId != r)))
            context.Fail("ProduceResourcesSettings", resource, "produceResources", "a produced or generated currency has no production bar");
        // Walks every bar, including one whose currency nothing produces, so its five sprites must
        // be valid too.
        foreach (var bar in produced)
        {
            foreach (var sprite in new[] { bar.RollBG, bar.RollFill, bar.BarBG, bar.BarFill, bar.BarOutline })
                context.Sprite("ProduceResourcesSettings", bar.ResourceId, "produceResources", sprite);
        }
        var rewards = ResourcesSettingsAssets.Resources();
        context.Sprite("ResourcesSettings", "", "defaultRibbon", rewards.defaultRibbon);
        context.Sprite("ResourcesSettings", "", "defaultBackgroundSprite", rewards.defaultBackgroundSprite);
        foreach (var slot in rewards.resources)
        {
            // The slot's type serves both as the row id in the failure and as the currency to look
            // up; jewel aliases are not accepted.
            context.Currency("ResourcesSettings", slot.resourceType, "resourceType", slot.resourceType, jewelAliases: false);
            context.Sprite("ResourcesSettings", slot.resourceType, "resourceRibbonSprite", slot.resourceRibbonSprite);
            context.Sprite("ResourcesSettings", slot.resourceType, "backgroundSprite", slot.backgroundSprite);
        }
        foreach (var rank in HeroesSettingsAssets.Stars()._rankSettings)
        {
            foreach (var sprite in new[] { rank.filledSprite, rank.emptySprite, rank.rankUpSprite })
                context.Sprite("StarsSettings", rank.rank.ToString(), "_rankSettings", sprite);
        }
        var mine = MineSettingsAssets.Mine();
        foreach (var cell in mine.cellTypeSettings)
        {
            // A cell type can hold several sprites, and each is checked under the same cell id.
            foreach (var sprite in cell.sprite)
                context.Sprite("DuskwoldMineSettings", cell.id, "cellTypeSettings", sprite);
        }
        foreach (var item in mine.cellItemSettings)
            context.Sprite("DuskwoldMineSettings", item.id, "cellItemSettings", item.sprite);
        foreach (var tool in mine.toolIconsSettings)
            context.Sprite("DuskwoldMineSettings", tool.type, "toolIconsSettings", tool.sprite);
        foreach (var eventId in model.rotatingEvents?.Keys ?? Enumerable.Empty<string>())
        {
            // Tests only that an entry comes back for the event's template id; its contents are
            // not examined here.
            if (RotatingEventsSettingsAssets.RotatingEvents().GetSettings(eventId) == null)
                context.Fail("rotatingEvents", eventId, "id", "the event template has no RotatingEventsSettings entry");
        }
        var pins = PointsOfInterestSettingsAssets.PointsOfInterest();
        foreach (var (id, point) in model.pointsOfInterest ?? [])
        {
            // The pattern does the null test and names the result in one step: a pin that is found
            // goes on to the sprite check, and a null result means the point's map_pin has no
            // entry.
            if (pins.GetPinPrefab(point.map_pin) is { } pin)
                context.Sprite("PointsOfInterestSettings", point.map_pin, "pinPrefab", pin);
            else
                context.Fail("pointsOfInterest", id, "map_pin", "\"" + point.map_pin + "\" has no pin in PointsOfInterestSettings");
        }
        foreach (var (id, dungeon) in model.dungeons)
        {
            // All is true for an empty list, so without any layouts every dungeon would fail.
            if (DungeonsSettingsAssets.Dungeons()._layouts.All(l => l.id != dungeon.layout))
                context.Fail("dungeons", id, "layout", "\"" + dungeon.layout + "\" is not a layout of DungeonsSettings");
        }
    }
}
