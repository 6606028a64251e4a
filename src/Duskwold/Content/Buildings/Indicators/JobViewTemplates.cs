/*
 * Builds the progress bar that a running job shows in the world. All returns one template holding
 * a factory; each run of that factory assembles a world-space canvas, a frame and a fill, and
 * hands the fill to the ProgressJobView it returns. BuildingWorld_StatusWidget spawns by the same
 * type and binds the view to an anchor of ProgressSize.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.World;
using Duskwold.Modules.Jobs.Domain;
using Duskwold.Modules.Jobs.Views;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.SceneComponents;

namespace Duskwold.Content.Buildings.Indicators;

/// <summary>The look of the job views: a progress bar in the world, at the indicators' scale and just above them.</summary>
public static class JobViewTemplates
{
    /// <summary>
    /// The status pill's anchor takes this size too: centred at -45 the bar ends at 50 and the time
    /// label starts at 55, so there is little room to widen it.
    /// </summary>
    public static readonly Vector2 ProgressSize = new(190f, 30f);

    public static IReadOnlyList<JobViewTemplate> All(WorldSystems world) =>
        [new JobViewTemplate("ProgressJobView", ProgressJobView.ProgressType, parent => Progress(parent, world))];

    private static ProgressJobView Progress(SceneObject parent, WorldSystems world)
    {
        var root = SceneObject.CreateRect("ProgressJobView", parent);
        root.RectTransform.SizeDelta = ProgressSize;
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = world.MainCamera;
        canvas.SortingLayerName = "Default";
        // One above the indicators' order, so that the bar draws over the pill it lies on.
        canvas.SortingOrder = BuildingWorldIndicatorsPool.SortingOrder + 1;
        var scaler = root.AddComponent<WorldCanvasScaler>();
        scaler.referencePixelsPerUnit = BuildingWorldIndicatorsPool.CanvasUnitsPerWorldUnit;
        scaler.Resize();
        var frame = UiKit.Backdrop(root, "Frame", UiSprites.BarFrame, Color.White);
        var fill = UiKit.Inset(UiKit.Child(root, "Fill"), 6f, 6f, 6f, 6f).AddComponent<Image>();
        fill.RaycastTarget = false;
        frame.RaycastTarget = false;
        UiKit.Slice(fill, UiSprites.Bar, UiPalette.Confirm);
        // Filled lets FillAmount decide how much of the bar shows; at 0 a new bar starts empty.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var view = root.AddComponent<ProgressJobView>();
        view.FillImage = fill;
        return view;
    }
}
