using System.Drawing;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Duskwold.Engine.Rendering;

/// <summary>
/// A sprite in the world: its size is its pixels over its pixels per unit, times the transform's scale, placed at
/// the sprite's pivot and seen through the world camera. Sorted by layer, then order, like canvases (under any
/// screen canvas).
/// </summary>
public sealed class SpriteRenderer : SceneComponent
{
    private Sprite? _sprite;
    private SpritePiece? _piece;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            _piece = null;
        }
    }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public string SortingLayerName { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>The sprite rectangle in local units (y up), or empty without a sprite.</summary>
    public UiRect LocalRect => _sprite == null
        ? default
        : new UiRect(-_sprite.Pivot.X * _sprite.Size.X / _sprite.PixelsPerUnit, -_sprite.Pivot.Y * _sprite.Size.Y / _sprite.PixelsPerUnit,
            _sprite.Size.X / _sprite.PixelsPerUnit, _sprite.Size.Y / _sprite.PixelsPerUnit);

    internal SpritePiece? Piece
    {
        get
        {
            if (_sprite == null) return null;
            _piece ??= new SpritePiece(_sprite);
            float w = _sprite.Texture.Width, h = _sprite.Texture.Height;
            _piece.Source = new RectangleF(0f, 0f, FlipX ? -w : w, FlipY ? -h : h);
            return _piece;
        }
    }

    protected internal override void OnEnable()
    {
        if (SceneObject.Engine is { } engine) WorldSprites.Of(engine).Add(this);
    }

    protected internal override void OnDisable()
    {
        if (SceneObject.Engine is { } engine) WorldSprites.Of(engine).Remove(this);
    }
}
