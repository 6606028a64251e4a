using Duskwold.Content.World;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Rendering;
using Duskwold.Modules.Walk.Demo;

namespace Duskwold.Content.Scenes;

/// <summary>The developer's walk demo, a scene of its own that the game never opens ("--walk-demo" starts the program
/// in it): the demo's controller, the container of its figures, and the figure it makes, a villager in a colour of its
/// own.</summary>
public sealed class WalkDemoScene() : SceneDefinition(SceneName)
{
    public const string SceneName = "Walk Demo";

    public override void Build(Scene scene)
    {
        var root = scene.CreateRoot(SceneName);
        var units = new SceneObject("Units", root);
        var demo = root.AddComponent<WalkDemoController>();
        demo.unitsContainer = units;
        demo.unitTemplate = Unit;
    }

    private static WalkTestUnitController Unit(SceneObject parent)
    {
        var figure = new SceneObject("WalkTestUnit", parent);
        var unit = figure.AddComponent<WalkTestUnit>();
        unit.Renderer = figure.AddComponent(new SpriteRenderer { Sprite = WorldSprites.Get("world_villager_farmer_0") });
        figure.Transform.LocalScale = new System.Numerics.Vector3(4f);
        var controller = figure.AddComponent<WalkTestUnitController>();
        controller.unit = unit;
        return controller;
    }
}
