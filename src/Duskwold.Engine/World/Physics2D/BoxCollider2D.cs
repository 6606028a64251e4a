/*
 * Supplies a centred rectangle to the polygon base: each accepted size rewrites the four local
 * corners, then Rebuild refreshes the shape.
 */
using System.Numerics;

namespace Duskwold.Engine.World.Physics2D;

public sealed class BoxCollider2D : PolygonShapeCollider2D
{
    private readonly Vector2[] _corners = new Vector2[4];
    private Vector2 _size = Vector2.One;

    public BoxCollider2D() => SetCorners();

    public Vector2 Size
    {
        get => _size;
        set
        {
            // The negated form also rejects NaN, whose comparisons are false; zero passes.
            if (!(value.X >= 0 && value.Y >= 0 && float.IsFinite(value.X) && float.IsFinite(value.Y)))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box size must be finite and not negative.");
            _size = value;
            SetCorners();
        }
    }

    private protected override ReadOnlySpan<Vector2> LocalPoints => _corners;

    private void SetCorners()
    {
        // Size (2, 1) gives half (1, 0.5), so the corners run from (-1, -0.5) to (-1, 0.5).
        var half = _size * 0.5f;
        _corners[0] = new Vector2(-half.X, -half.Y);
        _corners[1] = new Vector2(half.X, -half.Y);
        _corners[2] = new Vector2(half.X, half.Y);
        _corners[3] = new Vector2(-half.X, half.Y);
        Rebuild();
    }
}
