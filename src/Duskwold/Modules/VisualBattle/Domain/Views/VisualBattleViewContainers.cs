using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.VisualBattle.Domain.Views;

/// <summary>
/// The scene objects the battle's views are kept under, made with the game scene: the scene itself (the stack
/// views' pool sits at its top level), the effects' holder and the cell views' holder.
/// </summary>
public sealed class VisualBattleViewContainers(Scene scene, SceneObject effects, SceneObject cellViews)
{
    public Scene Scene { get; } = scene;

    /// <summary>Parent of the pools of the stacks' pieces and of the battle effects.</summary>
    public SceneObject Effects { get; } = effects;

    public SceneObject CellViews { get; } = cellViews;
}
