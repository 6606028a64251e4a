using System.Numerics;
using Duskwold.Content.Castle;
using Duskwold.Content.World;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Physics2D;
using Duskwold.Engine.World.Rendering;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Game.Scenes;
using Duskwold.Modules.Castle.Views;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Cities.Views;

namespace Duskwold.Content.Scenes;

/// <summary>
/// The castle scene: the keep seen in cross-section with a room view for every castle room (its visual comes from
/// the room templates of <see cref="CastleContentInstaller"/>), and the castle's city view (tagged "CastleCityView")
/// with the camera's limits and zooms. Its controller's enter set (the scene opened, set up, its music) runs once the
/// castle is loaded and its exit set (the city's music) before it is unloaded; their tasks complete at once, since
/// the castle's move does the work and the music follows the castle phase.
/// </summary>
public sealed class CastleScene() : OverlaySceneDefinition(GameScenesConstants.CastleSceneName, StartupContent.CastleControllerName)
{
    public const int SkyOrder = -960;
    public const int KeepOrder = -950;

    public override void Build(Scene scene)
    {
        base.Build(scene);
        var controller = ControllerOf(scene);
        var load = KernelInstaller.AddTask<TaskLoadCastleScene>(controller.enterTasks!, nameof(TaskLoadCastleScene));
        var initialize = KernelInstaller.AddTask<TaskInitializeCastleScene>(controller.enterTasks!, nameof(TaskInitializeCastleScene), true, load);
        KernelInstaller.AddTask<TaskPlayCastleMusic>(controller.enterTasks!, nameof(TaskPlayCastleMusic), true, initialize);
        KernelInstaller.AddTask<TaskPlayCityMusic>(controller.exitTasks!, nameof(TaskPlayCityMusic));
        var root = scene.CreateRoot("Castle");
        root.Transform.Position = new Vector3(CastleLayout.Origin, 0);
        var sky = new SceneObject("Sky", root);
        sky.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        sky.AddComponent(new SpriteRenderer { Sprite = WorldSprites.Get(CastleSprites.Sky), SortingOrder = SkyOrder });
        var keep = new SceneObject("Keep", root);
        keep.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        keep.AddComponent(new SpriteRenderer { Sprite = WorldSprites.Get(CastleSprites.Keep), SortingOrder = KeepOrder });
        var rooms = new SceneObject("Rooms", root);
        foreach (var (id, _, position, _) in CastleLayout.Rooms)
        {
            var room = new SceneObject(id, rooms) { Layer = Layers.Gameplay };
            room.Transform.LocalPosition = new Vector3(position, 0);
            var view = room.AddComponent<CastleRoomView>();
            view.Id = id;
            view.TemplateFolder = CastleContentInstaller.RoomFolder;
            view.TemplatePrefix = id;
            room.AddComponent(new BoxCollider2D { Size = new Vector2(CastleLayout.RoomWidth, CastleLayout.RoomHeight) });
        }
        // the camera's limits and centre are the castle's own: the view adds where the castle stands (its root)
        var viewObject = new SceneObject("CastleCityView", root) { Tag = CityConstants.CASTLE_CITY_TAG };
        var cityView = viewObject.AddComponent<DuskwoldCityView>();
        cityView.UpperLeft = new Vector3(-9, 14, 0);
        cityView.LowerRight = new Vector3(9, -13, 0);
        cityView.CenterPoint = Vector3.Zero;
        cityView.InitialZoom = CastleLayout.InitialZoom;
        cityView.MinimumZoom = CastleLayout.MinimumZoom;
        cityView.MaximumZoom = CastleLayout.MaximumZoom;
    }
}
