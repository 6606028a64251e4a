/*
 * Builds its pools in the constructor from the designers' settings, then lends out and takes back
 * the visual pieces of stacks. SpawnUnit joins a stack view, a figure container and a health bar,
 * and DespawnUnit reads the same three from the view to return each to its own pool. A missing
 * container or bar pool makes SpawnUnit fail with null, whereas projectiles and status texts fall
 * back to the first pool registered. Status icons and buff texts are optional and are skipped when
 * their template is not set.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Buffs;
using Duskwold.Modules.VisualBattle.Domain.Views;
using Duskwold.Modules.VisualBattle.Views;
using Duskwold.Modules.VisualBattle.Views.Effects;
using Duskwold.Framework.Pools;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>
/// The pools of a stack's pieces: stack views, a figure container per look, a health bar per kind, a projectile per
/// kind, status icons, and the floating status and buff texts. Every pool is made with the service and grows on
/// demand; pieces are reused from battle to battle.
/// </summary>
public sealed class VisualUnitGroupViewPoolService : IVisualUnitGroupViewPoolService
{
    public const string GroupViewsPoolName = "VisualUnitGroupView_Pool";
    /// <summary>
    /// Names the one holder object that status icons and buff texts share.
    /// </summary>
    public const string StatusEffectsPoolName = "StatusEffects_Pool";
    /// <summary>
    /// Added to the unit id or kind to name a holder, so the HERO bars sit under "HERO_Pool".
    /// </summary>
    public const string PoolSuffix = "_Pool";
    public const int GroupViewsInitialSize = 8;
    public const int HealthBarsInitialSize = 3;
    public const int ProjectilesInitialSize = 5;
    public const int StatusEffectsInitialSize = 4;
    public const int StatusEffectFXInitialSize = 4;
    public const int BuffFXInitialSize = 4;

    /// <summary>Where a fresh projectile waits, out of sight, until it is thrown.</summary>
    public static readonly System.Numerics.Vector3 ProjectileParking = new(10000f, 10000f, 0f);

    private readonly Log _log;
    private readonly InternalPool<VisualUnitGroupView> _groupViews;
    /// <summary>
    /// Keyed by unit base with an ordinal comparer, so ids must match in letter case too.
    /// </summary>
    private readonly Dictionary<string, InternalPool<VisualUnitViewsContainer>> _containers = new(StringComparer.Ordinal);
    private readonly Dictionary<eBattleHealthBarType, InternalPool<BattleHealthBarView>> _healthBars = [];
    // the projectile and status kinds index arrays: arrows are thrown all through a fight, and a table keyed by the
    // enumeration would make its key comparer at the first arrow of the process
    private readonly InternalPool<VisualUnitProjectileView>?[] _projectiles = new InternalPool<VisualUnitProjectileView>?[Enum.GetValues<eUnitProjectileType>().Length];
    /// <summary>
    /// The fallback for a projectile kind without a pool; null only when no projectile entry was
    /// accepted.
    /// </summary>
    private readonly InternalPool<VisualUnitProjectileView>? _firstProjectiles;
    private readonly InternalPool<BattleUnitStatusConditionView>? _statusEffects;
    /// <summary>
    /// The length is the number of kinds and the index is the kind's numeric value, so the values
    /// need to run from zero without gaps; a value at or past the length gets no slot.
    /// </summary>
    private readonly InternalPool<VisualBattleEffectsView>?[] _statusEffectFX = new InternalPool<VisualBattleEffectsView>?[Enum.GetValues<eStatusEffectType>().Length];
    private readonly InternalPool<VisualBattleEffectsView>? _firstStatusEffectFX;
    private readonly InternalPool<VisualBattleEffectsView>? _buffFX;

    public VisualUnitGroupViewPoolService(Settings settings, VisualBattleViewContainers containers, DiContainer injector, Log log)
    {
        _log = log;
        var top = new SceneObject(GroupViewsPoolName);
        // Stack views hang from their own root in the scene, while the holders of the other pools
        // are children of the effects container.
        containers.Scene.AddRoot(top);
        _groupViews = new InternalPool<VisualUnitGroupView>(settings.unitGroupView, top, GroupViewsInitialSize, injector);
        var parent = containers.Effects;
        // Containers start at size 0, unlike the other pools, so a look costs no figures until it
        // is first spawned. TryAdd keeps the first entry when a unit id is listed twice.
        foreach (var entry in settings.unitViewsContainers)
            _containers.TryAdd(entry.unitId, new InternalPool<VisualUnitViewsContainer>(entry.template, Holder(parent, entry.unitId + PoolSuffix), 0, injector));
        foreach (var entry in settings.healthBars)
            _healthBars.TryAdd(entry.healthBarType, new InternalPool<BattleHealthBarView>(entry.template, Holder(parent, entry.healthBarType + PoolSuffix), HealthBarsInitialSize, injector));
        foreach (var entry in settings.projectiles)
        {
            var pool = new InternalPool<VisualUnitProjectileView>(entry.template, Holder(parent, entry.projectileType + PoolSuffix), ProjectilesInitialSize, injector);
            // Only a pool that was really stored may become the fallback; a repeated or
            // out-of-range kind is refused by TryAdd and passed over.
            if (TryAdd(_projectiles, (int)entry.projectileType, pool)) _firstProjectiles ??= pool;
        }
        var statusHolder = Holder(parent, StatusEffectsPoolName);
        if (settings.defaultStatusEffect is { } badge)
            _statusEffects = new InternalPool<BattleUnitStatusConditionView>(badge, statusHolder, StatusEffectsInitialSize, injector);
        foreach (var entry in settings.statusEffectFX)
        {
            var pool = new InternalPool<VisualBattleEffectsView>(entry.template, Holder(parent, entry.statusEffectType + PoolSuffix), StatusEffectFXInitialSize, injector);
            if (TryAdd(_statusEffectFX, (int)entry.statusEffectType, pool)) _firstStatusEffectFX ??= pool;
        }
        if (settings.defaultBuffFx is { } buff)
            _buffFX = new InternalPool<VisualBattleEffectsView>(buff, statusHolder, BuffFXInitialSize, injector);
    }

    /// <summary>
    /// Both pools are looked up before anything is spawned, so a failed lookup leaves no view or
    /// container taken out of its pool.
    /// </summary>
    public IVisualUnitGroupView? SpawnUnit(string unitBase, eBattleHealthBarType healthBarType)
    {
        if (!_containers.TryGetValue(unitBase, out var containers))
        {
            _log.Error("could not find container pool for unit base " + unitBase);
            return null;
        }
        if (!_healthBars.TryGetValue(healthBarType, out var bars))
        {
            _log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "could not find health bar for type = {0}", healthBarType));
            return null;
        }
        var view = _groupViews.Spawn();
        view.SetData(unitBase, containers.Spawn(), bars.Spawn());
        return view;
    }

    /// <summary>
    /// The pieces go back before the stack view, because their pools are found through its UnitBase
    /// and its bar's Type. A view of another class is ignored.
    /// </summary>
    public void DespawnUnit(IVisualUnitGroupView view)
    {
        if (view is not VisualUnitGroupView mine) return;
        if (mine.UnitsContainer is VisualUnitViewsContainer container && _containers.TryGetValue(mine.UnitBase, out var containers)) containers.Despawn(container);
        if (mine.HealthBar is BattleHealthBarView bar && _healthBars.TryGetValue(bar.Type, out var bars)) bars.Despawn(bar);
        _groupViews.Despawn(mine);
    }

    public IVisualUnitProjectileView? SpawnProjectile(eUnitProjectileType type)
    {
        if (Find(_projectiles, (int)type) is not { } pool)
        {
            if (_firstProjectiles == null)
            {
                _log.Error("could not find any pool for projectiles!");
                return null;
            }
            // The missing kind is logged, yet the caller still gets a projectile, with the look of
            // the first registered kind.
            _log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "could not find pool for projectile = {0}", type));
            pool = _firstProjectiles;
        }
        var projectile = pool.Spawn();
        // The projectile is told which pool it came from, as this service has no despawn method
        // for it; after a fallback that is the fallback pool, not one for the requested kind.
        projectile.SetPool(pool);
        // Set on each spawn, because a reused projectile would otherwise appear where its last
        // flight left it.
        projectile.Transform.Position = ProjectileParking;
        return projectile;
    }

    public IBattleUnitStatusConditionView? SpawnStatusEffect(StatusEffect statusEffect, IVisualUnitGroupView target)
    {
        if (_statusEffects == null) return null;
        var badge = _statusEffects.Spawn();
        // Keeping the local position places the icon relative to the target's status container
        // instead of where it last stood in the world.
        badge.SceneObject.SetParent(target.StatusEffectContainer.SceneObject, keepWorldPosition: false);
        badge.SetData(statusEffect);
        return badge;
    }

    public void DespawnStatusEffect(IBattleUnitStatusConditionView view)
    {
        if (view is BattleUnitStatusConditionView badge) _statusEffects?.Despawn(badge);
    }

    public IBattleUnitStatusConditionFXView? SpawnStatusEffectFX(eStatusEffectType type, IVisualUnitGroupView target, bool wasAdded)
    {
        if (Find(_statusEffectFX, (int)type) is not { } pool)
        {
            if (_firstStatusEffectFX == null)
            {
                _log.Error("could not find any pool for status effect fx!");
                return null;
            }
            // The fallback is silent here, unlike the one for projectiles; SetData still receives
            // the requested type, so only the template is borrowed.
            pool = _firstStatusEffectFX;
        }
        // The pool is typed by the base effects view, so a template with some other effects view
        // ends in null here.
        if (VisualBattleEffectsView.Take(pool) is not BattleUnitStatusConditionFXView fx) return null;
        fx.SetData(type, wasAdded, target.FloatingFXSpawnPoint);
        return fx;
    }

    /// <summary>
    /// Nothing is returned to the caller, and with no buff template the call does nothing.
    /// </summary>
    public void SpawnBuffFX(Buff buff, IVisualUnitGroupView target)
    {
        if (_buffFX != null && VisualBattleEffectsView.Take(_buffFX) is BattleUnitBuffFXView fx)
            fx.SetData(buff, target.FloatingFXSpawnPoint);
    }

    private static SceneObject Holder(SceneObject parent, string name) => new(name, parent);

    /// <summary>The first pool given for a kind is kept; a kind outside the enumeration has none.</summary>
    private static bool TryAdd<T>(T?[] pools, int kind, T pool) where T : class
    {
        // The cast to uint checks both bounds at once: for 3 slots, kind -1 becomes 4294967295 and
        // fails just as 3 does, while 0 to 2 pass.
        if ((uint)kind >= (uint)pools.Length || pools[kind] != null) return false;
        pools[kind] = pool;
        return true;
    }

    /// <summary>
    /// Null means either a kind outside the array or a slot that no settings entry filled; callers
    /// treat both alike.
    /// </summary>
    private static T? Find<T>(T?[] pools, int kind) where T : class => (uint)kind < (uint)pools.Length ? pools[kind] : null;

    /// <summary>The designers' templates of a stack's pieces; one entry per look, bar kind, projectile kind and status kind.</summary>
    public sealed class Settings
    {
        public required Template unitGroupView;
        public List<UnitsSettings> unitViewsContainers = [];
        public List<HealthBarSettings> healthBars = [];
        /// <summary>
        /// Order matters here and in statusEffectFX: the first accepted entry also serves the kinds
        /// that have none.
        /// </summary>
        public List<ProjectileSettings> projectiles = [];
        /// <summary>
        /// May be left null, in which case SpawnStatusEffect returns null and no icons are shown.
        /// </summary>
        public Template? defaultStatusEffect;
        public List<StatusEffectFXSettings> statusEffectFX = [];
        public Template? defaultBuffFx;
    }

    public sealed record UnitsSettings(string unitId, Template template);

    public sealed record HealthBarSettings(eBattleHealthBarType healthBarType, Template template);

    public sealed record ProjectileSettings(eUnitProjectileType projectileType, Template template);

    public sealed record StatusEffectFXSettings(eStatusEffectType statusEffectType, Template template);
}
