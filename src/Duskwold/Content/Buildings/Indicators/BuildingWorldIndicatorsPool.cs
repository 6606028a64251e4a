using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.World;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.UseCases;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Jobs.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Content.Buildings.Indicators;

/// <summary>
/// The indicators of the city's buildings, three made ahead, each a world canvas under one container object of the
/// scene; a returned indicator waits there inactive for the next building that asks.
/// </summary>
public sealed class BuildingWorldIndicatorsPool(Scene scene, WorldSystems world, DiContainer container) : IBuildingWorldIndicatorsPool
{
    public const string ContainerName = "BuildingWorldIndicators";
    public const int InitialSize = 3;

    /// <summary>Canvas units per world unit: at the city's zoom 1 one canvas unit is a unit of the UI's reference size.</summary>
    public const float CanvasUnitsPerWorldUnit = 84f;

    /// <summary>Over the buildings, the villagers and the lamps' glow, under the screens.</summary>
    public const int SortingOrder = 5000;

    private readonly Stack<BuildingWorldIndicator> _free = new();
    private readonly List<BuildingWorldIndicator> _all = [];
    private SceneObject? _container;

    /// <summary>Every indicator made, spawned or not.</summary>
    public IReadOnlyList<BuildingWorldIndicator> Indicators => _all;

    public IBuildingWorldIndicator? Spawn()
    {
        if (_container is not { IsDestroyed: false })
        {
            _container = new SceneObject(ContainerName);
            scene.AddRoot(_container);
            _free.Clear();
            _all.Clear();
            for (var i = 0; i < InitialSize; i++) _free.Push(Make());
        }
        var indicator = _free.Count > 0 ? _free.Pop() : Make();
        indicator.SceneObject.SetActive(true);
        return indicator;
    }

    public void Despawn(IBuildingWorldIndicator indicator)
    {
        if (indicator is not BuildingWorldIndicator mine || !_all.Contains(mine) || _free.Contains(mine)) return;
        mine.SceneObject.SetActive(false);
        _free.Push(mine);
    }

    private BuildingWorldIndicator Make()
    {
        var root = SceneObject.CreateRect("BuildingWorldIndicator", _container);
        root.RectTransform.SizeDelta = new Vector2(BuildingWorld_StatusWidget.Size.X, BuildingWorld_StatusWidget.Size.Y + BuildingWorld_ProductionWidget.Size.Y + 8f);
        root.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = world.MainCamera;
        canvas.SortingLayerName = "Default";
        canvas.SortingOrder = SortingOrder;
        var content = UiKit.Stretch(UiKit.Child(root, "Content"));
        var group = content.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var texts = container.Instantiate<BuildingScreenTexts>();
        var localization = container.TryResolve<Localization>(out var found) ? found : null;
        var halfHeight = root.RectTransform.SizeDelta.Y / 2f;
        var status = BuildingWorld_StatusWidget.Create(content, new Vector2(0f, halfHeight - BuildingWorld_StatusWidget.Size.Y / 2f), texts, localization,
            container.TryResolve<IJobViewsPool>(out var jobViews) ? jobViews : null);
        var production = BuildingWorld_ProductionWidget.Create(content, new Vector2(0f, -halfHeight + BuildingWorld_ProductionWidget.Size.Y / 2f), texts,
            container.Resolve<ICurrencyService>(), container.TryResolve<BuildingResourcesUseCases>(out var rates) ? rates : null, localization);
        var indicator = root.AddComponent<BuildingWorldIndicator>();
        var ui = container.TryResolve<DuskwoldUISystem>(out var found2) ? found2 : null;
        indicator.Build(container.Resolve<IBuildingWorldIndicatorRules>(), status, production, group, world.MainCamera, CanvasUnitsPerWorldUnit,
            () => ui?.Header?.CoveredHeight ?? 0f, () => ui?.Footer.CoveredHeight ?? 0f);
        root.SetActive(false);
        _all.Add(indicator);
        return indicator;
    }
}
