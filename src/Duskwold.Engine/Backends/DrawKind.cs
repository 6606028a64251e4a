namespace Duskwold.Engine.Backends;

/// <summary>The primitive a draw command asks for.</summary>
public enum DrawKind
{
    /// <summary>A filled rectangle in <see cref="DrawCommand.Color"/>.</summary>
    Rect,

    /// <summary>A sprite (the payload) stretched over the rectangle, tinted by the colour.</summary>
    Sprite,

    /// <summary>A text run (<see cref="DrawCommand.Text"/>) laid out in the rectangle.</summary>
    Text,
}
