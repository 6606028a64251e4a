using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.UI;

/// <summary>Something drawn on a canvas, and (with <see cref="RaycastTarget"/>) hit by the pointer.</summary>
public abstract class Graphic : SceneComponent
{
    public Color Color { get; set; } = Color.White;

    /// <summary>A state tint multiplied in when drawing (a selectable's pressed or disabled look), apart from <see cref="Color"/> so colour tweens keep working.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The object's rect transform.</summary>
    public RectTransform RectTransform => SceneObject.RectTransform;

    /// <summary>Adds this graphic's primitives for the frame.</summary>
    internal abstract void Draw(UiDrawContext context);
}
