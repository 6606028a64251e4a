using System.Numerics;

namespace Duskwold.Content.Scenes.Cities;

/// <summary>A decoration placed by hand: a world sprite name at a point; lamps also get a night glow.</summary>
public sealed record CityProp(string Sprite, Vector2 Position)
{
    public CityProp(string sprite, float x, float y) : this(sprite, new Vector2(x, y))
    {
    }
}
