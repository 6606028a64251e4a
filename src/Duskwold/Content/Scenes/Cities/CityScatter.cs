namespace Duskwold.Content.Scenes.Cities;

/// <summary>Decorations spread over the free ground: <paramref name="Count"/> of the sprites, chosen in turn, kept
/// off roads, plots, water and each other; <paramref name="EdgeBias"/> above 0 pushes them to the city's rim.</summary>
public sealed record CityScatter(string[] Sprites, int Count, float Spacing = 1.2f, float EdgeBias = 0f);
