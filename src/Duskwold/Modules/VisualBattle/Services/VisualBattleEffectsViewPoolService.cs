/*
 * Hands out effect views for a running battle from pools that are filled when the service is
 * constructed. The constructor makes one pool for the default effect, one each for damage and heal
 * numbers, and one per named effect, each under its own scene object inside the effects container.
 * The spawn methods take a view from the matching pool, and the number effects are given their
 * data before they are returned. Callers must be ready for null from any of them.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Damages;
using Duskwold.Modules.VisualBattle.Domain.Views;
using Duskwold.Modules.VisualBattle.Views.Effects;
using Duskwold.Framework.Pools;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>
/// The pools of the battle's effects: one per named effect (known by its template's name), the default effect
/// for names without one, and the floating damage and heal numbers.
/// </summary>
public sealed class VisualBattleEffectsViewPoolService : IVisualBattleEffectsViewPoolService
{
    public const string DefaultPoolName = "VISUAL_DEFAULT_EFFECT_POOL";
    public const string DamagePoolName = "VISUAL_DAMAGE_EFFECT_POOL";
    public const string HealPoolName = "VISUAL_HEAL_EFFECT_POOL";
    public const string NamedPoolPrefix = "VISUAL_";
    public const string NamedPoolSuffix = "_EFFECT_POOL";
    public const int DefaultInitialSize = 1;

    private readonly Log _log;
    private readonly InternalPool<VisualBattleEffectsView> _default;
    private readonly InternalPool<VisualBattleEffectsView> _damageNumbers;
    private readonly InternalPool<VisualBattleEffectsView> _healNumbers;
    /// <summary>
    /// Keyed by the template's short name, case-sensitive, so an effect has to be asked for exactly
    /// as its template is named.
    /// </summary>
    private readonly Dictionary<string, InternalPool<VisualBattleEffectsView>> _effects = new(StringComparer.Ordinal);

    public VisualBattleEffectsViewPoolService(Settings settings, VisualBattleViewContainers containers, DiContainer injector, Log log)
    {
        _log = log;
        var parent = containers.Effects;
        _default = new InternalPool<VisualBattleEffectsView>(settings.defaultEffectView, new SceneObject(DefaultPoolName, parent), DefaultInitialSize, injector);
        // every pool starts with its first view, made as the battle scene opens, not in the frame of the fight that
        // first shows it
        _damageNumbers = new InternalPool<VisualBattleEffectsView>(settings.damageNumbersView, new SceneObject(DamagePoolName, parent), DefaultInitialSize, injector);
        _healNumbers = new InternalPool<VisualBattleEffectsView>(settings.healNumbersView, new SceneObject(HealPoolName, parent), DefaultInitialSize, injector);
        foreach (var effect in settings.effects)
        {
            var name = effect.ShortName;
            // Tested before the pool is made, so a repeated name leaves no second scene object
            // behind; the first template with the name is kept.
            if (_effects.ContainsKey(name))
            {
                _log.Error("#VisualBattleSimulation# [" + name + "] Effect type has already a view!");
                continue;
            }
            // A template named "Fire" gets the scene object "VISUAL_Fire_EFFECT_POOL", but the
            // dictionary key stays the bare "Fire".
            _effects[name] = new InternalPool<VisualBattleEffectsView>(effect, new SceneObject(NamedPoolPrefix + name + NamedPoolSuffix, parent), DefaultInitialSize, injector);
        }
    }

    /// <summary>
    /// The name must not be null, as the dictionary lookup throws on a null key.
    /// </summary>
    public IVisualBattleEffectsView? SpawnGenericFx(string fxName)
    {
        if (!_effects.TryGetValue(fxName, out var pool))
        {
            // An unknown name is logged on each call and still shows something, because the
            // default pool takes its place.
            _log.Error("#VisualBattleSimulation# VisualBattleEffectsViewPoolService does not found [" + fxName + "] data! Check settings!");
            pool = _default;
        }
        return VisualBattleEffectsView.Take(pool);
    }

    public IVisualBattleEffectsView? SpawnDamageInfo(DamageInfo damage)
    {
        // The damage template must carry the damage view class, since only that class can take the
        // data; with another class, or no view at all, the result is null.
        if (VisualBattleEffectsView.Take(_damageNumbers) is not VisualBattleDamageEffectsView view) return null;
        // Views are reused, so the data is set on each spawn; otherwise the number of an earlier
        // hit could show again.
        view.SetData(damage);
        return view;
    }

    public IVisualBattleEffectsView? SpawnHealInfo(double healAmount)
    {
        // The same rule as for damage: a template without the heal view class gives null.
        if (VisualBattleEffectsView.Take(_healNumbers) is not VisualBattleHealEffectView view) return null;
        view.SetData(healAmount);
        return view;
    }


    /// <summary>The designers' effect templates; each named effect once.</summary>
    public sealed class Settings
    {
        public required Template defaultEffectView;
        public required Template damageNumbersView;
        public required Template healNumbersView;
        /// <summary>
        /// May stay empty; every named effect then falls back to the default one.
        /// </summary>
        public List<Template> effects = [];
    }
}
