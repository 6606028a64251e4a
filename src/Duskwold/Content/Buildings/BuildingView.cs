using System.Numerics;
using Duskwold.Content.Scenes.Cities;
using Duskwold.Content.World;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Rendering;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Async;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Cities.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.Content.Buildings;

/// <summary>
/// A building drawn on its plot: sits on the plot's object (so a tap on the plot is a tap on the building), shows the
/// plot picture while the building is unbuilt and otherwise the painted building of its kind, tier and level, with
/// scaffolding while a build job runs. The controller tells it the tier and the job; the level inside the tier is
/// followed every frame. The "_PREVIEW" look (an unbuilt building whose menu is open) is the building to come, its
/// first tier, pulsing faintly as a preview does. Its build icon is a world indicator of its own kind (listed in the
/// UI's registry by the building's panel), so it hides while a menu covers the city as the buildings' panels do.
/// </summary>
public class BuildingView : SceneComponent, IBuildingView, IBuildingLevelView, IWorldIndicator
{
    /// <summary>How far above the footprint's lower edge the building's base stands, in units.</summary>
    private const float BaseInset = 0.35f;

    private const float FlashSeconds = 0.1f;

    /// <summary>Where the worker figures stand before the painted building, in the order they are shown: beside the
    /// door first, then further out (shares of the plot's width from its middle).</summary>
    private static readonly float[] WorkerPlaces = [-0.22f, 0.22f, -0.38f, 0.38f];

    /// <summary>The worker figures stand this far in front of the building's base, in units, so they draw over it.</summary>
    private const float WorkerStep = 0.2f;

    public const string WorkersName = "Workers";
    public const string WorkerSprite = "world_villager_worker_0";

    private SpriteRenderer? _renderer;
    private Transform? _touchTarget;
    private Transform? _buildJobPivot;
    private IBuildingController? _building;
    private int _visualLevel;
    private string _suffix = "";
    private bool _isPlayerBuilding = true;
    private bool _iconForcedHidden;
    private (string? Kind, int Level, int Detail, string Suffix) _look;
    private string? _lookSprite;
    private PreviewEffects? _preview;
    private float _flashLeft;
    private float _flashShown;
    private SceneObject? _workersRoot;
    private WorkerView[]? _workers;

    private CityPlotAnchor? Plot => GetComponent<CityPlotAnchor>();

    public string Id => Plot?.BuildingId ?? Name;

    /// <summary>The sprite shown now, or null while the plot picture shows.</summary>
    public string? SpriteName => _renderer is { Enabled: true, Sprite: { } sprite } ? sprite.Name : null;

    public Transform TouchTarget => (_touchTarget ??= new SceneObject("TouchTarget", SceneObject).Transform);

    /// <summary>Just over the roof of the painted building (over the plot while it is bare), followed every frame.</summary>
    public Transform BuildJobPivot
    {
        get
        {
            if (_buildJobPivot == null)
            {
                _buildJobPivot = new SceneObject("BuildJobPivot", SceneObject).Transform;
                PlacePivot();
            }
            return _buildJobPivot;
        }
    }

    /// <summary>The painted building's box, or the plot's footprint while it is bare.</summary>
    public Bounds VisualBounds
    {
        get
        {
            if (_renderer is { Enabled: true, Sprite: not null } renderer) return renderer.WorldBounds;
            var footprint = Plot?.Footprint ?? new Vector2(3f, 2.5f);
            return new Bounds(Transform.Position, new Vector3(footprint, 0));
        }
    }

    public void ShowVisual(int visualLevel, string suffix, bool isPlayerBuilding)
    {
        if (!IsKnownSuffix(suffix))
        {
            // a look this view has no art for shows the plain tier rather than nothing
            FrameworkLog.Error("#BUILDINGS# Building not found due to visualSuffix " + suffix);
            suffix = "";
        }
        _visualLevel = visualLevel;
        _suffix = suffix;
        _isPlayerBuilding = isPlayerBuilding;
        Refresh();
        RefreshBuildIndicator();
    }

    /// <summary>A building's art is painted in code the first time it shows: a raid's village paints its tiers and ruins ahead.</summary>
    public Task PrepareVisual(int visualLevel, string suffix)
    {
        var kind = Plot?.BuildingType ?? CitySceneDefinition.BuildingTypeOf(Name);
        return SpriteNameOf(kind, visualLevel, suffix, _building?.Model.TierProgress ?? 0) is { } name ? Task.Run(() => WorldSprites.Get(name)) : Task.CompletedTask;
    }

    public void Follow(IBuildingController building)
    {
        _building = building;
        Refresh();
        RefreshBuildIndicator();
    }

    public eWorldIndicatorType IndicatorType => eWorldIndicatorType.BuildAvailable;

    /// <summary>The icon comes back at the next refresh.</summary>
    public void Enable() => _iconForcedHidden = false;

    public void Disable()
    {
        _iconForcedHidden = true;
        RefreshBuildIndicator();
    }

    void IWorldIndicator.Refresh() => RefreshBuildIndicator();

    /// <summary>The worker figures before the building, in the order they are shown (made at the first refresh).</summary>
    public IReadOnlyList<WorkerView> Workers => _workers ?? [];

    /// <summary>Shows the first <paramref name="count"/> worker figures and hides the rest; a building with more workers
    /// than figures shows them all. The figures stand with the painted building, so a bare plot shows none.</summary>
    public void RefreshWorkers(int count)
    {
        var workers = _workers ??= CreateWorkers();
        for (var i = 0; i < workers.Length; i++)
        {
            if (i < count) workers[i].Show();
            else workers[i].Hide();
        }
    }

    /// <summary>The build icon on the plot picture: shown while the player's building can be built now.</summary>
    public void RefreshBuildIndicator()
    {
        if (Plot?.BuildIcon is not { } icon) return;
        var shown = !_iconForcedHidden && _isPlayerBuilding && _building != null && ShowsBuildIcon(_building);
        if (icon.ActiveSelf != shown) icon.SetActive(shown);
    }

    /// <summary>
    /// An unbuilt building shows the build icon when its first step can be taken; a wonder also when it only lacks
    /// resources (its contributions fill it), but not while its job runs or the population or a requirement is short.
    /// </summary>
    public static bool ShowsBuildIcon(IBuildingController building)
    {
        if (building.Model.IsBuilt) return false;
        var can = building.LevelUpSubController.CanLevelUp(out var reason);
        return building.StaticModel.Type == eBuildingType.Wonder
            ? reason is not (eBuildingCantLevelUpReason.JobInProgress or eBuildingCantLevelUpReason.NotEnoughPopulation or eBuildingCantLevelUpReason.UnsatisfiedRequirements)
            : can;
    }

    /// <summary>A hit: the painted building flashes white twice in a tenth of a second.</summary>
    public void Flash() => _flashLeft = FlashSeconds;

    public void Dispose()
    {
        _flashLeft = 0;
        _building = null;
        _visualLevel = 0;
        _suffix = "";
        Refresh();
        RefreshBuildIndicator();
    }

    protected override void Update()
    {
        Refresh();
        if (_renderer == null || (_flashLeft <= 0 && _flashShown == 0)) return;
        _flashLeft = MathF.Max(0, _flashLeft - (SceneObject.Engine?.Time.DeltaTime ?? FlashSeconds));
        _flashShown = _flashLeft <= 0 ? 0 : MathF.Abs(MathF.Sin(MathF.PI * 2 * (1 - _flashLeft / FlashSeconds)));
        _renderer.SetFloat(SpriteMaterial.FlashAmount, _flashShown);
    }

    /// <summary>The sprite name for the shown tier and suffix and the followed level; null for the bare plot.</summary>
    private static bool IsKnownSuffix(string suffix) => suffix is "" or AttackConstants.DESTROYED_SUFFIX or BuildingsConstants.BUILDING_SUFFIX
        or BuildingsConstants.PREVIEW_SUFFIX;

    public static string? SpriteNameOf(string kind, int visualLevel, string suffix, float tierProgress)
    {
        if (suffix == AttackConstants.DESTROYED_SUFFIX) return BuildingSprites.RuinNameOf(kind, Math.Max(visualLevel, 1));
        var underJob = suffix == BuildingsConstants.BUILDING_SUFFIX;
        if (visualLevel <= 0 && !underJob && suffix != BuildingsConstants.PREVIEW_SUFFIX) return null;
        return BuildingSprites.NameOf(kind, Math.Max(visualLevel, 1), DetailOf(tierProgress), underJob);
    }

    private static int DetailOf(float tierProgress) => (int)MathF.Round(Math.Clamp(tierProgress, 0, 1) * BuildingSprites.MaxDetail);

    private void Refresh()
    {
        var plot = Plot;
        var kind = plot?.BuildingType ?? CitySceneDefinition.BuildingTypeOf(Name);
        var name = LookSprite(kind, _building?.Model.TierProgress ?? 0);
        if (plot?.Visual is { } picture && picture.ActiveSelf != (name == null)) picture.SetActive(name == null);
        if (_workersRoot != null && _workersRoot.ActiveSelf != (name != null)) _workersRoot.SetActive(name != null);
        if (name == null)
        {
            if (_renderer != null) _renderer.Enabled = false;
        }
        else
        {
            var renderer = _renderer ??= CreateRenderer(plot?.Footprint ?? new Vector2(3f, 2.5f));
            if (renderer.Sprite?.Name != name) renderer.Sprite = WorldSprites.Get(name);
            renderer.Enabled = true;
        }
        if (_preview != null && _preview.Enabled != (name != null && _suffix == BuildingsConstants.PREVIEW_SUFFIX))
            _preview.Enabled = !_preview.Enabled;
        PlacePivot();
    }

    /// <summary>The sprite name of the look shown, made again only when the look changes: the view asks every frame.</summary>
    private string? LookSprite(string kind, float tierProgress)
    {
        var look = (kind, _visualLevel, DetailOf(tierProgress), _suffix);
        if (look != _look)
        {
            _look = look;
            _lookSprite = SpriteNameOf(kind, _visualLevel, _suffix, tierProgress);
        }
        return _lookSprite;
    }

    /// <summary>Over the roof of the tier shown (over the plot's upper edge while it is bare).</summary>
    private void PlacePivot()
    {
        if (_buildJobPivot == null) return;
        var footprint = Plot?.Footprint ?? new Vector2(3f, 2.5f);
        var y = _renderer is { Enabled: true } renderer
            ? renderer.Transform.LocalPosition.Y + BuildingSprites.HeightOf(Plot?.BuildingType ?? CitySceneDefinition.BuildingTypeOf(Name), Math.Max(_visualLevel, 1)) * renderer.Transform.LocalScale.Y
            : footprint.Y / 2;
        var local = _buildJobPivot.LocalPosition;
        if (MathF.Abs(local.Y - y) > 0.001f || local.X != 0) _buildJobPivot.LocalPosition = new Vector3(0, y, local.Z);
    }

    private WorkerView[] CreateWorkers()
    {
        var footprint = Plot?.Footprint ?? new Vector2(3f, 2.5f);
        var root = new SceneObject(WorkersName, SceneObject) { Layer = SceneObject.Layer };
        var workers = new WorkerView[WorkerPlaces.Length];
        for (var i = 0; i < workers.Length; i++)
        {
            var figure = new SceneObject("Worker_" + i, root) { Layer = SceneObject.Layer };
            figure.Transform.LocalPosition = new Vector3(WorkerPlaces[i] * footprint.X, -footprint.Y / 2 + BaseInset - WorkerStep, 0);
            figure.AddComponent(new SpriteRenderer { Sprite = WorldSprites.Get(WorkerSprite) });
            workers[i] = figure.AddComponent<WorkerView>();
            workers[i].Hide();
        }
        _workersRoot = root;
        root.SetActive(_renderer is { Enabled: true });
        return workers;
    }

    private SpriteRenderer CreateRenderer(Vector2 footprint)
    {
        var visual = new SceneObject("Building", SceneObject) { Layer = SceneObject.Layer };
        visual.Transform.LocalPosition = new Vector3(0, -footprint.Y / 2 + BaseInset, 0);
        var scale = footprint.X / 3f;
        visual.Transform.LocalScale = new Vector3(scale, scale, 1);
        var renderer = visual.AddComponent(new SpriteRenderer());
        _preview = visual.AddComponent<PreviewEffects>();
        _preview.Enabled = false;
        return renderer;
    }
}
