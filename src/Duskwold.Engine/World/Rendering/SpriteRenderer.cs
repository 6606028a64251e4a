using System.Drawing;
using System.Numerics;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.World.Camera;

namespace Duskwold.Engine.World.Rendering;

/// <summary>
/// Draws a sprite in the world at its object's position: its pixel size over its pixels per unit in world units
/// (times the object's scale), placed by the sprite's pivot, in <see cref="Color"/> through its material and the
/// global light. Enabled renderers of active objects join their engine's world renderer by themselves. Without a
/// sprite nothing is drawn.
/// </summary>
public sealed class SpriteRenderer : SceneComponent, IWorldDrawable
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private WorldRenderer? _renderer;
    private SpritePiece? _flipped;   // the sprite read mirrored, kept so a steady frame allocates nothing

    /// <summary>The picture drawn. The mirrored piece is made with the first one, not at the first turn of a walker,
    /// which comes in a frame in which nothing else is made.</summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            if (value is not null) _flipped ??= new SpritePiece(value);
        }
    }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public string SortingLayerName { get; set; } = "Default";

    public int SortingOrder { get; set; }

    public SpriteMaterial SharedMaterial { get; set; } = SpriteMaterial.Default;

    public float SortHeight => Transform.Position.Y;

    public int ObjectLayer => SceneObject.Layer;

    /// <summary>True while an enabled, active renderer has a sprite to draw.</summary>
    public bool IsVisible => Sprite is not null && Enabled && SceneObject.ActiveInHierarchy;

    /// <summary>A per-instance material value, e.g. <see cref="SpriteMaterial.FlashAmount"/>.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The world box of the sprite as drawn (x and y; z = the object's).</summary>
    public Bounds WorldBounds
    {
        get
        {
            var (min, max) = Corners();
            return Bounds.FromMinMax(new Vector3(min, Transform.Position.Z), new Vector3(max, Transform.Position.Z));
        }
    }

    /// <summary>The colour drawn: sprite colour through the material, the flash amount and the light.</summary>
    public Color DrawnColor(GlobalLight2D light)
    {
        var color = light.Apply(SharedMaterial.Apply(Color));
        var flash = Math.Clamp(GetFloat(SpriteMaterial.FlashAmount), 0f, 1f);
        return flash > 0 ? Color.Lerp(color, Color.White.WithAlpha(color.A), flash) : color;
    }

    void IWorldDrawable.CollectDraws(WorldCamera camera, GlobalLight2D light, List<DrawCommand> commands)
    {
        if (Sprite is null) return;
        var (min, max) = Corners();
        var topLeft = camera.WorldToScreenPoint(new Vector3(min.X, max.Y, 0));
        var bottomRight = camera.WorldToScreenPoint(new Vector3(max.X, min.Y, 0));
        var rect = new RectangleF(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
        if (rect.Right < 0 || rect.Bottom < 0 || rect.Left > camera.PixelWidth || rect.Top > camera.PixelHeight) return;
        commands.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Rect = rect,
            Color = DrawnColor(light),
            Payload = FlipX || FlipY ? Flipped(Sprite) : Sprite,
            Rotation = -Transform.Rotation.AngleZ() * 180f / MathF.PI,
            Source = SceneObject.Name,
        });
    }

    protected internal override void OnEnable()
    {
        _renderer = SceneObject.Engine is { } engine ? engine.World.Renderer : null;
        _renderer?.Add(this);
    }

    protected internal override void OnDisable()
    {
        _renderer?.Remove(this);
        _renderer = null;
    }

    /// <summary>
    /// The sprite with its source read backwards on the flipped axes (the sprite drawer mirrors a negative source). One
    /// piece per renderer, pointed at each new sprite: a flipped walker's animation changes its sprite many times a second.
    /// </summary>
    private SpritePiece Flipped(Sprite sprite)
    {
        _flipped ??= new SpritePiece(sprite);
        _flipped.Sprite = sprite;
        float width = sprite.Texture.Width, height = sprite.Texture.Height;
        _flipped.Source = new RectangleF(0, 0, FlipX ? -width : width, FlipY ? -height : height);
        return _flipped;
    }

    /// <summary>The sprite's world rectangle; a point at the object's position when there is no sprite.</summary>
    private (Vector2 Min, Vector2 Max) Corners()
    {
        var position = Transform.Position;
        var at = new Vector2(position.X, position.Y);
        if (Sprite is not { } sprite) return (at, at);
        var scale = Transform.WorldScale();
        var size = sprite.Size / sprite.PixelsPerUnit * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var min = at - size * sprite.Pivot;
        return (min, min + size);
    }
}
