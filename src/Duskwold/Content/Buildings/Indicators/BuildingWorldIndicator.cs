using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Buildings.Domain;
using Velmora.Core.Game.UI;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Content.Buildings.Indicators;

/// <summary>
/// The panel floating over a built building: a status pill (name, tier and what the building needs or offers, or
/// the build progress while a job runs) over a production strip (the output with its rate and cycle, or one tile
/// per queue lane with the queue's time). A world canvas drawn through the city camera, placed at the view's
/// build-job pivot at every refresh; it fades in and out in 0.1 s and takes no taps. As an <see cref="IWorldIndicator"/>
/// the UI can switch it off while a screen covers the city (no registry lists the indicators yet).
/// </summary>
public sealed class BuildingWorldIndicator : SceneComponent, IBuildingWorldIndicator, IWorldIndicator
{
    public const float FadeSeconds = 0.1f;

    private IBuildingWorldIndicatorRules _rules = null!;
    private BuildingWorld_StatusWidget _statusWidget = null!;
    private BuildingWorld_ProductionWidget _productionWidget = null!;
    private CanvasGroup _content = null!;
    private IBuildingController? _building;
    private WorldCanvasScaler? _canvasScaler;
    private bool _isForceHidden;
    private float _targetAlpha;

    public eWorldIndicatorType IndicatorType => eWorldIndicatorType.Building;

    /// <summary>Whether the panel is shown (or fading in); what the tests and the screenshots look at.</summary>
    public bool IsShown => SceneObject.ActiveSelf && _targetAlpha > 0;

    public IBuildingController? Building => _building;

    public BuildingWorld_StatusWidget StatusWidget => _statusWidget;

    public BuildingWorld_ProductionWidget ProductionWidget => _productionWidget;

    public eBuildingWorldStatusType Status => _statusWidget.State;

    public eBuidingWorldProductionType Production => _productionWidget.State;

    internal void Build(IBuildingWorldIndicatorRules rules, BuildingWorld_StatusWidget status, BuildingWorld_ProductionWidget production, CanvasGroup content) =>
        (_rules, _statusWidget, _productionWidget, _content) = (rules, status, production, content);

    public void Initialize()
    {
        _canvasScaler = null;
        _isForceHidden = false;
        _targetAlpha = 0;
        _content.Alpha = 0;
    }

    public void SetData(IBuildingController building)
    {
        _building = building;
        _statusWidget.SetData(building);
        _productionWidget.SetData(building);
    }

    public void Refresh()
    {
        // A currency or building event can still arrive while the city's scene is being torn down.
        if (_isForceHidden || _building == null || IsDestroyed || !SceneObject.IsValid(SceneObject)) return;
        if (!_rules.ShouldBeVisible(_building))
        {
            Hide();
            return;
        }
        Show();
        var production = _rules.GetProductionType(_building);
        _productionWidget.SceneObject.SetActive(production != eBuidingWorldProductionType.None);
        _productionWidget.ChooseState(production);
        _statusWidget.ChooseState(_rules.GetStatus(_building));
        Place();
    }

    public void Tick(float deltaTime)
    {
        if (!SceneObject.ActiveSelf) return;
        _content.Alpha = MoveTowards(_content.Alpha, _targetAlpha, deltaTime / FadeSeconds);
        if (_targetAlpha == 0 && _content.Alpha <= 0)
        {
            _statusWidget.ReleaseJobView();
            SceneObject.SetActive(false);
            return;
        }
        _productionWidget.Tick();
        _statusWidget.Tick();
    }

    public void Enable() => _isForceHidden = false;

    public void Disable()
    {
        _isForceHidden = true;
        Hide();
    }

    public void Dispose()
    {
        _canvasScaler = null;
        _building = null;
        _statusWidget.SetData(null);
        _productionWidget.SetData(null);
        SceneObject.SetActive(false);
    }

    private void Show()
    {
        if (_isForceHidden) return;
        SceneObject.SetActive(true);
        _targetAlpha = 1;
    }

    private void Hide() => _targetAlpha = 0;

    private void Place()
    {
        _canvasScaler ??= SceneObject.GetComponent<WorldCanvasScaler>();
        _canvasScaler?.Resize();
        if (_building?.View?.BuildJobPivot is not { } pivot) return;
        var at = pivot.Position;
        Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
    }

    private static float MoveTowards(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
}
