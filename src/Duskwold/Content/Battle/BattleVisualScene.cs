using System.Numerics;
using Duskwold.Content.World;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Physics2D;
using Duskwold.Engine.World.Rendering;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Cities.Views;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using static Duskwold.Content.World.WorldArt;
using P = Duskwold.Content.World.WorldPalette;

namespace Duskwold.Content.Battle;

/// <summary>
/// The battle's visual scene ("Duskwold - Battle Visual 1"): a meadow with a trampled middle, the markers of the
/// deploy rows (the player's three at the bottom, the enemy's at the top), rocks that block their cells, the
/// battle's view data and its city view (tagged "BattleCityView") with the camera's limits and zoom.
/// </summary>
public sealed class BattleVisualScene() : SceneDefinition(SceneName)
{
    public const string SceneName = ScenesConstants.BATTLE_SCENE_VISUAL_1_ID;
    /// <summary>The meadow's size, centred on the scene's camera point: wider than the view at the largest framing
    /// (the whole field between the deploy panel and the battle's header), and tall enough for the camera to rise to
    /// the field once the armies fight.</summary>
    public const float GroundWidth = 24f;
    public const float GroundHeight = 48f;

    /// <summary>Half the height and half the width of the trampled earth, in units: the field's rows and columns and a
    /// little round them, where the grass gives way.</summary>
    private const float TrampledHalfHeight = 10.5f;
    private const float TrampledHalfWidth = 8.8f;

    public override void Build(Scene scene)
    {
        var root = scene.CreateRoot("BattleField");
        root.Transform.Position = new Vector3(BattleField.Origin, 0f);
        var look = BattleField.CameraPoint();
        var ground = new SceneObject("Ground", root);
        ground.Transform.LocalPosition = new Vector3(look, 0f);
        ground.AddComponent(new SpriteRenderer { Sprite = Ground(), SortingOrder = BattleViewTemplates.GroundOrder });
        root.AddComponent(new BattleViewData());
        var markers = new SceneObject("DeployCells", root);
        var obstacles = new SceneObject("Obstacles", root);
        foreach (var (column, row, centre) in BattleField.Cells())
        {
            if (BattleField.Obstacles.Contains((column, row)))
            {
                var rock = new SceneObject($"Rock_{column}_{row}", obstacles) { Layer = Layers.Obstacle };
                rock.Transform.Position = new Vector3(centre, 0f);
                rock.AddComponent(new SpriteRenderer { Sprite = WorldSprites.Get("world_rock_" + ((column + row) % 3)), SortingOrder = BattleViewTemplates.FigureOrder });
                rock.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 0.8f) });
                rock.AddComponent<ObstacleCell>();
                continue;
            }
            var flags = row < BattleField.DeployRows ? eDeployCellFlags.PlayerDeployable
                : row >= BattleField.Rows - BattleField.DeployRows ? eDeployCellFlags.EnemyDeployable
                : eDeployCellFlags.NonDeployable;
            if (flags == eDeployCellFlags.NonDeployable) continue;
            var marker = new SceneObject($"Deploy_{column}_{row}", markers);
            marker.Transform.Position = new Vector3(centre, 0f);
            marker.AddComponent(new UnitDeployCell { DeployFlags = flags });
        }
        // the camera's limits and centre are the field's own: the view adds where the field stands (its root)
        var viewObject = new SceneObject("BattleCityView", root) { Tag = CityConstants.BATTLE_CITY_TAG };
        var view = viewObject.AddComponent<DuskwoldCityView>();
        view.UpperLeft = new Vector3(look.X - GroundWidth / 2f, look.Y + GroundHeight / 2f, 0f);
        view.LowerRight = new Vector3(look.X + GroundWidth / 2f, look.Y - GroundHeight / 2f, 0f);
        view.CenterPoint = new Vector3(look, 0f);
        view.InitialZoom = view.MinimumZoom = view.MaximumZoom = BattleField.InitialZoom;
    }

    /// <summary>The meadow: grass in two octaves of noise, tufts, a few flowers and the trampled earth between the armies.</summary>
    public static Sprite Ground() => BattleSprites.Once("battle_ground", static name =>
    {
        var width = (int)(GroundWidth * PixelsPerUnit);
        var height = (int)(GroundHeight * PixelsPerUnit);
        return WorldArt.Paint(name, width, height, new Vector2(0.5f, 0.5f), img =>
        {
            // the trampled earth lies under the field, which stands above the meadow's middle
            var centre = new Vector2(width / 2f, height / 2f) - new Vector2(0f, BattleField.CameraDrop * PixelsPerUnit);
            var earthSize = new Vector2(TrampledHalfWidth, TrampledHalfHeight) * PixelsPerUnit;
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var p = new Vector2(x, y) / PixelsPerUnit;
                    var n = Fractal(p * 0.6f, 41);
                    var grass = Color.Lerp(P.GrassDark, P.Grass, SmoothStep(0.25f, 0.75f, n));
                    if (Hash(x, y, 5) > 0.985f) grass = P.GrassLight;
                    var d = (new Vector2(x, y) - centre) / earthSize;
                    var trampled = SmoothStep(1.05f, 0.7f, d.Length() + (Fractal(p * 1.3f, 7) - 0.5f) * 0.35f);
                    var earth = Color.Lerp(P.PathDark, P.Path, Fractal(p * 2f, 11));
                    img.SetPixel(x, y, Color.Lerp(grass, earth, trampled * 0.55f));
                }
            }
            for (var i = 0; i < 60; i++)
            {
                var at = new Vector2(Hash(i, 1, 3) * width, Hash(i, 2, 3) * height);
                if (((at - centre) / earthSize).Length() < 1f) continue;
                var colour = i % 3 == 0 ? P.Parchment : i % 3 == 1 ? P.KingdomGold : P.Tiles;
                img.FillShape(Shapes.Circle(at, 2.2f), colour.WithAlpha(0.9f));
            }
            var edge = new Vector2(width, height) / 2f;
            img.FillShape(p => -(MathF.Max(MathF.Abs(p.X - edge.X) - edge.X + 24, MathF.Abs(p.Y - edge.Y) - edge.Y + 24)),
                p => P.Ink.WithAlpha(0.25f * SmoothStep(0f, 24f, MathF.Max(MathF.Abs(p.X - edge.X) - edge.X + 24, MathF.Abs(p.Y - edge.Y) - edge.Y + 24))));
        });
    });
}
