using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.World;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Views;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>
/// The unit figures of the previews, each made once under the render container and put, with every object below
/// it, on the preview layer, which the main camera leaves out; they are kept while the battle's views live.
/// </summary>
public sealed class BattleUnitRenderService(UnitViewSettings settings, VisualBattleViewContainers containers, TemplateRegistry templates,
    DiContainer injector, Log log) : IBattleUnitRenderService
{
    private readonly Dictionary<string, SceneObject> _figures = new(StringComparer.Ordinal);

    public Vector3 RenderPoint => containers.UnitRender.Transform.Position;

    public void SetUnitRender(string unitId)
    {
        foreach (var figure in _figures.Values) figure.SetActive(false);
        if (_figures.TryGetValue(unitId, out var known))
        {
            known.SetActive(true);
            return;
        }
        if (settings.GetUnitViewForId(unitId, log) is not { } view || templates.Instantiate(view, containers.UnitRender, injector) is not { } made) return;
        PutOnPreviewLayer(made);
        _figures[unitId] = made;
    }

    private static void PutOnPreviewLayer(SceneObject sceneObject)
    {
        sceneObject.Layer = Layers.Preview;
        foreach (var child in sceneObject.Children) PutOnPreviewLayer(child);
    }
}
