/*
 * Makes the pointer views shown over standing buildings and passes them out and back through the
 * base pool. Build assembles one view's objects; the view then places itself, fades, and bobs the
 * container it is given here.
 */
using System.Numerics;
using Duskwold.Content.World;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.World;
using Duskwold.Modules.Attack.Domain;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.Content.Attack;

/// <summary>The markers over the standing buildings: a red pointer aimed down at the roof.</summary>
public sealed class AttackIndicatorViewsPool(Scene scene, WorldSystems world, IBuildingsAttackViewService views)
    : WorldCanvasPool<AttackIndicatorView>(scene, world, ContainerName, InitialSize), IAttackIndicatorViewsPool
{
    public const int InitialSize = 5;
    public const string ContainerName = "AttackIndicators";

    protected override Vector2 Size => new(90f, 260f);

    public IAttackIndicatorView? Spawn() => SpawnView();

    /// <summary>
    /// A null, or a view of another class, reaches DespawnView as null because of the cast.
    /// </summary>
    public void Despawn(IAttackIndicatorView? view) => DespawnView(view as AttackIndicatorView);

    protected override AttackIndicatorView Build(SceneObject root, SceneObject content, CanvasGroup group)
    {
        // The view divides its bob by this root scale, so one world unit of movement becomes
        // CanvasUnitsPerWorldUnit units inside the canvas.
        AttackWorldView.FixSize(root, CanvasUnitsPerWorldUnit);
        // the pointer stands above the health bar, which sits on the pivot
        var container = UiKit.Placed(content, "Bob", new Vector2(0f, 50f), new Vector2(70f, 70f));
        var pointer = UiKit.Stretch(UiKit.Child(container, "Pointer")).AddComponent<Image>();
        pointer.RaycastTarget = false;
        UiKit.Named(pointer, UiSprites.Pointer, slice: false);
        pointer.Color = UiPalette.Danger;
        // Only the pointer gets the half turn, so the container's bob still runs upward.
        pointer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var view = root.AddComponent<AttackIndicatorView>();
        view.Build(views, group, container);
        return view;
    }
}
