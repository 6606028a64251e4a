/*
 * Supplies the floating panels over the city's buildings, each made of two widgets stacked on one
 * canvas. Spawn and Despawn go through the base pool, while Build assembles a panel and hands it
 * the services its later calls rely on. The panels share the pool's list, because one goes out of
 * sight when it would lie over a nearer building's panel.
 */
using System.Drawing;
using System.Numerics;
using Duskwold.Content.World;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.World;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Jobs.Domain;
using Duskwold.Modules.Units.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.Content.Buildings.Indicators;

/// <summary>The indicators of the city's buildings, three made ahead, each a world canvas under one container object of the scene.</summary>
public sealed class BuildingWorldIndicatorsPool(Scene scene, WorldSystems world, DiContainer container)
    : WorldCanvasPool<BuildingWorldIndicator>(scene, world, ContainerName, InitialSize), IBuildingWorldIndicatorsPool
{
    public const string ContainerName = "BuildingWorldIndicators";
    public const int InitialSize = 3;

    /// <summary>Every indicator made, spawned or not.</summary>
    public IReadOnlyList<BuildingWorldIndicator> Indicators => Views;

    /// <summary>
    /// Build sets the status pill against the top edge and the production strip against the bottom,
    /// so the extra 8 units stay as the gap between them.
    /// </summary>
    protected override Vector2 Size => new(BuildingWorld_StatusWidget.Size.X, BuildingWorld_StatusWidget.Size.Y + BuildingWorld_ProductionWidget.Size.Y + 8f);

    public IBuildingWorldIndicator? Spawn() => SpawnView();

    /// <summary>
    /// An indicator of another class becomes null in the cast, and DespawnView receives that null.
    /// </summary>
    public void Despawn(IBuildingWorldIndicator indicator) => DespawnView(indicator as BuildingWorldIndicator);

    protected override BuildingWorldIndicator Build(SceneObject root, SceneObject content, CanvasGroup group)
    {
        var texts = container.Instantiate<BuildingScreenTexts>();
        var localization = container.TryResolve<Localization>(out var found) ? found : null;
        var halfHeight = root.RectTransform.SizeDelta.Y / 2f;
        var status = BuildingWorld_StatusWidget.Create(content, new Vector2(0f, halfHeight - BuildingWorld_StatusWidget.Size.Y / 2f), texts, localization,
            container.TryResolve<IJobViewsPool>(out var jobViews) ? jobViews : null);
        var production = BuildingWorld_ProductionWidget.Create(content, new Vector2(0f, -halfHeight + BuildingWorld_ProductionWidget.Size.Y / 2f),
            container.Resolve<ICurrencyUIService>(), localization, UnitIcon(container.TryResolve<IUnitsService>(out var units) ? units : null));
        var indicator = root.AddComponent<BuildingWorldIndicator>();
        var ui = container.TryResolve<DuskwoldUISystem>(out var found2) ? found2 : null;
        // The panel calls these functions anew at each placing, so it follows bars that change
        // height. Without a UI they give 0 and an empty rectangle, which leaves only the safe area
        // to limit it.
        indicator.Build(container.Resolve<IBuildingWorldIndicatorRules>(), status, production, group, World.MainCamera, CanvasUnitsPerWorldUnit,
            () => ui?.Header?.CoveredHeight ?? 0f, () => ui?.Footer.CoveredHeight ?? 0f, () => ui?.NotificationsWidget?.CoveredArea ?? RectangleF.Empty,
            container.TryResolve<IWorldIndicatorsService>(out var registry) ? registry : null, () => Indicators);
        return indicator;
    }

    /// <summary>
    /// An unknown id, a missing service or a null icon all give an empty name.
    /// </summary>
    private static Func<string, string> UnitIcon(IUnitsService? units) => id => units?.Find(id)?.Icon ?? "";
}
