/*
 * Makes the health bars shown over standing buildings and passes them out and back through the
 * base pool. Build lays out the fill and the label, and the bar's own Refresh and Update then
 * drive them as hits land.
 */
using System.Numerics;
using Duskwold.Content.Buildings.Indicators;
using Duskwold.Content.World;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.World;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Attack.Domain;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.Content.Attack;

/// <summary>The health bars over the standing buildings: a red fill in a dark pill with the health left written on it.</summary>
public sealed class BuildingAttackHealthBarsPool(Scene scene, WorldSystems world, IBuildingsAttackViewService views, IPrettifierService prettifier)
    : WorldCanvasPool<BuildingAttackHealthBar>(scene, world, ContainerName, InitialSize), IBuildingAttackHealthBarsPool
{
    public const int InitialSize = 5;
    public const string ContainerName = "AttackHealthBars";

    protected override Vector2 Size => new(200f, 44f);

    public IBuildingAttackHealthBar? Spawn() => SpawnView();

    /// <summary>
    /// A null, or a view of another class, reaches DespawnView as null because of the cast.
    /// </summary>
    public void Despawn(IBuildingAttackHealthBar? view) => DespawnView(view as BuildingAttackHealthBar);

    protected override BuildingAttackHealthBar Build(SceneObject root, SceneObject content, CanvasGroup group)
    {
        AttackWorldView.FixSize(root, CanvasUnitsPerWorldUnit);
        // The fill is made before the label, and the label is 10 units narrower than the bar.
        var fill = IndicatorKit.Bar(content, "Health", Vector2.Zero, new Vector2(200f, 44f), UiPalette.Danger);
        var label = IndicatorKit.Label(content, "Amount", Vector2.Zero, new Vector2(190f, 40f), UiKit.SmallSize, UiPalette.ParchmentLight, bold: true);
        var view = root.AddComponent<BuildingAttackHealthBar>();
        // SetData and Refresh write to the fill and the label, so they are handed over before the
        // view leaves here.
        view.Build(views, group, prettifier, fill, label);
        return view;
    }
}
