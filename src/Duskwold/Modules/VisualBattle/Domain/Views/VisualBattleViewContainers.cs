using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.VisualBattle.Domain.Views;

/// <summary>
/// The scene objects the battle's views are kept under, made with the game scene: the scene itself (the stack
/// views' pool sits at its top level), the effects' holder, the cell views' holder and the holder of the previews'
/// unit figures.
/// </summary>
public sealed class VisualBattleViewContainers(Scene scene, SceneObject effects, SceneObject cellViews, SceneObject unitRender)
{
    public Scene Scene { get; } = scene;

    /// <summary>Parent of the pools of the stacks' pieces and of the battle effects.</summary>
    public SceneObject Effects { get; } = effects;

    public SceneObject CellViews { get; } = cellViews;

    /// <summary>Where the previewed unit figure stands.</summary>
    public SceneObject UnitRender { get; } = unitRender;
}
