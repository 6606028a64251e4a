using System.Globalization;
using Duskwold.Framework;
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Modules.Heroes.Services;

/// <summary>
/// Brings every unlocked hero's level back between the caps of its tier: a level below the previous tier's cap is
/// raised to it; a level above the tier's cap raises the tier to the first one whose cap holds the level (a level no
/// tier holds is logged and left).
/// </summary>
public static class HeroTiersRepair
{
    public static void Fix(IEnumerable<IHeroController> heroes)
    {
        foreach (var hero in heroes)
        {
            var model = hero.Model;
            if (!model.IsUnlocked)
            {
                continue;
            }
            var statics = model.StaticModel;
            int tier = model.Tier, level = model.Level;
            var minLevel = tier <= 1 ? 0 : statics.GetTierStaticSafe(tier - 1)?.MaxLevel ?? 0;
            var maxLevel = statics.GetTierStaticSafe(tier)?.MaxLevel ?? level;
            if (level < minLevel)
            {
                hero.ForceSetLevel(minLevel);
                FrameworkLog.Warning(Line("level", hero.Id, tier, level, minLevel, maxLevel, minLevel));
            }
            else if (level > maxLevel)
            {
                var index = -1;
                for (var i = Math.Max(0, tier); i < statics.Tiers.Count; i++)
                {
                    if (statics.Tiers[i].MaxLevel >= level)
                    {
                        index = i;
                        break;
                    }
                }
                if (index < 0)
                {
                    FrameworkLog.Error("#HEROES# could not recalculate tier for hero = " + hero.Id);
                    continue;
                }
                hero.ForceSetTier(index + 1);
                FrameworkLog.Warning(Line("tier", hero.Id, tier, level, minLevel, maxLevel, index + 1));
            }
        }
    }

    private static string Line(string what, string id, int tier, int level, int minLevel, int maxLevel, int value) =>
        string.Format(CultureInfo.InvariantCulture, "#HEROES#  Fix {0} {6} -> was: tier = {1}, level = {2}, minLevel = {3}, maxLevel = {4}; setting {6} to = {5}",
            id, tier, level, minLevel, maxLevel, value, what);
}
