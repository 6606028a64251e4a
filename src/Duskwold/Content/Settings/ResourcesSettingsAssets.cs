using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.Content.Settings;

/// <summary>
/// The resources' designer values: the reward slots' ribbons and backgrounds, and the production bars. Every sprite
/// is a name the procedural sprite catalogue draws; each call makes a fresh instance, so no two games share one.
/// </summary>
public static class ResourcesSettingsAssets
{
    /// <summary>The currencies produced by buildings or generated over time; each has a production bar.</summary>
    public static readonly IReadOnlyList<string> ProducedResources =
        ["wood", "food", "gold", "stone", "iron", "plank", "clay", "clay_brick", "iron_ingot", "brick", "gears", "monster_eye", "pickaxe"];

    public static ResourcesSettings Resources() => new()
    {
        defaultRibbon = "icon_ribbon_default",
        defaultBackgroundSprite = "icon_reward_background_default",
        resources =
        [
            new ResourceSettings("gems", "icon_ribbon_gems", "icon_reward_background_gems"),
            new ResourceSettings("purple_scale", "icon_ribbon_rare", "icon_reward_background_rare"),
            new ResourceSettings("astral_essence", "icon_ribbon_epic", "icon_reward_background_epic"),
        ],
    };

    public static ProduceResourcesSettings ProduceResources() => new()
    {
        produceResources = ProducedResources.Select(id => new ProduceResourceSettings(id,
            "icon_roll_" + id + "_bg", "icon_roll_" + id + "_fill", "icon_bar_" + id + "_bg", "icon_bar_" + id + "_fill", "icon_bar_" + id + "_outline")).ToList(),
    };
}
