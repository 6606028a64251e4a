using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.UI;

/// <summary>
/// Clips everything below it to its rect, like <see cref="RectMask"/>, and can hide its own graphic while still
/// clipping with it (<see cref="ShowMaskGraphic"/> false). The clip is the rect, whatever the sprite's shape.
/// </summary>
public sealed class Mask : SceneComponent
{
    public bool ShowMaskGraphic { get; set; } = true;
}
