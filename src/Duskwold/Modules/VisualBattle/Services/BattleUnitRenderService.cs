using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.World;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Views;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>Shows one unit's figure for its preview: made once per unit on the preview layer, then only switched on and off.</summary>
public sealed class BattleUnitRenderService : IBattleUnitRenderService
{
    [Inject] private UnitViewSettings _settings = null!;
    [Inject] private VisualBattleViewContainers _containers = null!;
    [Inject] private TemplateRegistry _templates = null!;
    [Inject] private DiContainer _container = null!;
    [Inject] private Log _log = null!;

    private readonly Dictionary<string, SceneObject> _renders = new(StringComparer.Ordinal);

    public void SetUnitRender(string unitId)
    {
        foreach (var render in _renders.Values) render.SetActive(false);
        if (_renders.TryGetValue(unitId, out var made))
        {
            made.SetActive(true);
            return;
        }
        if (_settings.GetUnitViewForId(unitId, _log) is not { } template || _templates.Instantiate(template, _containers.UnitRenders, _container) is not { } figure) return;
        SetLayer(figure, Layers.Preview);
        _renders[unitId] = figure;
    }

    private static void SetLayer(SceneObject sceneObject, int layer)
    {
        sceneObject.Layer = layer;
        foreach (var child in sceneObject.Children) SetLayer(child, layer);
    }
}
