using System.Numerics;

namespace Duskwold.Content.Scenes.Cities;

/// <summary>A road of a city: a polyline villagers walk; a bridge is planks over water.</summary>
public sealed record CityRoad(Vector2[] Points, float Width = 1.6f, bool IsBridge = false);
