/*
 * Converts the fragments of heroes from old saves and keeps a gem gift until it is collected.
 * CompensateFragments does not check the save's version or whether it has run before, so the
 * caller must run it once per old save: a second run would rescale amounts already rescaled.
 * GetAndClearCompensatedResources then hands the gift over and empties the store.
 */
using Duskwold.Framework;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Heroes.Services;

/// <summary>
/// Saves of version 6 or older hold fragments counted against the old tier requirements: each is rescaled to the
/// current requirement, and a gem gift is recorded for whoever hands it out.
/// </summary>
public sealed class HeroesFragmentCompensationService(DuskwoldGameStaticModel configuration, IGlobalsSystem globals)
    : IHeroesFragmentCompensationService
{
    private Dictionary<string, double> _resources = new();

    public void Initialize() => _resources = new Dictionary<string, double>();

    public void Dispose() => _resources.Clear();

    public void CompensateFragments(IReadOnlyList<IHeroController> heroes)
    {
        foreach (var hero in heroes)
        {
            var model = hero.Model;
            if (!model.IsUnlocked || model.IsMaxTier || model.Fragments == 0)
            {
                continue;
            }
            var rarity = model.StaticModel.Rarity.ToString();
            if (!configuration.heroFragmentCompensations.TryGetValue(rarity, out var row))
            {
                FrameworkLog.Error("#HEROES# could not find compensation for hero rarity = " + rarity);
                continue;
            }
            // Index Tier is the entry for the next tier, matching the cost used below; a zero
            // entry would divide by zero.
            if (model.Tier >= row.fragments.Count || row.fragments[model.Tier] <= 0)
            {
                FrameworkLog.Error("#HEROES# Compensation fragments out of bounds!");
                continue;
            }
            // Keeps the share of progress, rounded up: 5 fragments of an old 20 against a current
            // 30 give 7.5, so 8.
            var rescaled = (int)MathF.Ceiling((float)hero.NextTierFragmentsCost / row.fragments[model.Tier] * model.Fragments);
            if (rescaled != model.Fragments)
            {
                hero.SetFragments(rescaled);
            }
        }
        // Set once per call, even when no hero needed rescaling, and assigned rather than added,
        // so repeated calls do not pile up gems.
        _resources[CurrencyConstants.CURRENCY_GEMS] = globals.GetInt("HERO_FRAGMENTS_COMPENSATION_GEMS", 10);
    }

    public Dictionary<string, double> GetAndClearCompensatedResources()
    {
        // Copied before the clear, which would otherwise empty the dictionary being returned.
        var copy = new Dictionary<string, double>(_resources);
        _resources.Clear();
        return copy;
    }
}
