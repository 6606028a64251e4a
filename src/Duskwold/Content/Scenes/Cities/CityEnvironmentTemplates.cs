using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.PrestigeVillages.Views;

namespace Duskwold.Content.Scenes.Cities;

/// <summary>
/// The scenery a village gains with its chapters, drawn from its layout: spots along its roads, nearest the middle
/// first, each given to a chapter. Template NN holds everything up to chapter NN, so the village visibly grows: crates
/// and stones first, then lamps that glow at night, flowers, fences, the player's banners and a well, then trees and
/// more of the same. The first villages have two chapters, so the second brings the most. Banners are the player's own and hidden when another player's village is shown.
/// </summary>
public sealed class CityEnvironmentTemplates : IEnvironmentTemplates
{
    public const int TemplateCount = 4;

    private static readonly int[] SpotsUpToChapter = [5, 16, 24, 32];

    private readonly CityLayout _layout;
    private readonly string _prefix;
    private readonly List<Vector2> _spots;

    public CityEnvironmentTemplates(CityLayout layout, string prefix, IReadOnlyList<Vector2> occupied)
    {
        _layout = layout;
        _prefix = prefix;
        _spots = FindSpots(layout, occupied);
    }

    public static string PrefixOf(CityLayout layout) => "ENV_" + layout.SceneName + "_";

    public bool Contains(string name) => Chapter(name) >= 0;

    public SceneObject? Instantiate(string name, SceneObject parent)
    {
        var chapter = Chapter(name);
        if (chapter < 0) return null;
        var template = new SceneObject(name, parent);
        var dayNight = new SceneObject("DayNightElements", template);
        var upTo = Math.Min(SpotsUpToChapter[chapter], _spots.Count);
        for (var i = 0; i < upTo; i++) Place(template, dayNight, i);
        return template;
    }

    private int Chapter(string name)
    {
        if (!name.StartsWith(_prefix, StringComparison.Ordinal) || !int.TryParse(name.AsSpan(_prefix.Length), out var number)) return -1;
        return number is >= 0 and < TemplateCount && name.Length == _prefix.Length + 2 ? number : -1;
    }

    private void Place(SceneObject template, SceneObject dayNight, int index)
    {
        var chapter = Array.FindIndex(SpotsUpToChapter, upTo => index < upTo);
        var sprite = SpriteOf(chapter, index);
        var prop = CitySceneDefinition.Place(template, dayNight, sprite, _spots[index], index);
        if (CitySceneDefinition.IsPlayerOnly(sprite)) prop.AddComponent<PlayerOnlyEnvironmentVisuals>();
    }

    private string SpriteOf(int chapter, int index)
    {
        var desert = _layout.Biome == CityBiome.Desert;
        string[] choices = chapter switch
        {
            0 => ["world_crates", desert ? "world_rock_1" : "world_bush_1", "world_rock_2", "world_crates"],
            // as many as the chapter's spots, so the chapter shows each once
            1 => ["world_lamp", desert ? "world_cactus_1" : "world_flowers_2", "world_banner_1", "world_fence_h", "world_flowers_0", "world_lamp",
                "world_well", desert ? "world_rock_0" : "world_bush_2", "world_banner_2", "world_flowers_1", "world_fence_h"],
            2 => [desert ? "world_tree_palm_1" : "world_tree_oak_2", "world_lamp", "world_flowers_1", "world_banner_2"],
            _ => ["world_well", "world_lamp", desert ? "world_tree_palm_2" : "world_tree_birch_1", "world_banner_0"],
        };
        return choices[index % choices.Length];
    }

    /// <summary>Free ground round the plazas and beside the roads, a little apart from each other and from the city's
    /// own decorations, nearest the city's middle first.</summary>
    private static List<Vector2> FindSpots(CityLayout layout, IReadOnlyList<Vector2> occupied)
    {
        var candidates = new List<Vector2>();
        foreach (var plaza in layout.Plazas)
            for (var angle = 0f; angle < MathF.Tau; angle += MathF.Tau / 16)
                candidates.Add(plaza.Centre + new Vector2(MathF.Cos(angle) * (plaza.RadiusX + 1.1f), MathF.Sin(angle) * (plaza.RadiusY + 1.1f)));
        foreach (var road in layout.Roads.Where(r => !r.IsBridge))
        {
            for (var i = 0; i + 1 < road.Points.Length; i++)
            {
                var (a, b) = (road.Points[i], road.Points[i + 1]);
                var length = Vector2.Distance(a, b);
                if (length < 1e-3f) continue;
                var along = (b - a) / length;
                var side = new Vector2(-along.Y, along.X) * (road.Width / 2 + 0.9f);
                for (var t = 1.2f; t < length; t += 2.4f)
                {
                    candidates.Add(a + along * t + side);
                    candidates.Add(a + along * t - side);
                }
            }
        }
        var spots = new List<Vector2>();
        foreach (var p in candidates.OrderBy(p => Vector2.DistanceSquared(p, layout.Centre)).ThenBy(p => p.X).ThenBy(p => p.Y))
        {
            if (!layout.IsFreeGround(p, 0.5f)) continue;
            if (occupied.Any(q => Vector2.DistanceSquared(p, q) < 1.3f * 1.3f) || spots.Any(q => Vector2.DistanceSquared(p, q) < 1.8f * 1.8f)) continue;
            spots.Add(p);
        }
        return spots;
    }
}
