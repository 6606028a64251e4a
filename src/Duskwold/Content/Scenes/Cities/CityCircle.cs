using System.Numerics;

namespace Duskwold.Content.Scenes.Cities;

/// <summary>A round area of a city's ground: a plaza, an island, a pond.</summary>
public readonly record struct CityCircle(Vector2 Centre, float RadiusX, float RadiusY)
{
    public CityCircle(float x, float y, float radius) : this(new Vector2(x, y), radius, radius)
    {
    }

    /// <summary>Negative inside, in world units (an ellipse's distance, close enough for painting).</summary>
    public float Distance(Vector2 p)
    {
        var q = new Vector2((p.X - Centre.X) / RadiusX, (p.Y - Centre.Y) / RadiusY);
        return (q.Length() - 1f) * MathF.Min(RadiusX, RadiusY);
    }
}
