/*
 * Holds the hand-written layouts as plain data and turns them into scene definitions. The layouts
 * are built once, when the class is initialised, and each scene definition wraps one of them;
 * CitySceneDefinition then reads the coordinates to place objects and derives names, building
 * kinds and glows from the strings. Positions therefore carry meaning beyond looks: the distance
 * from an entrance to a plot decides whether it becomes that building's door, and the order of the
 * scatter rules decides which decorations get the free ground first.
 */
using System.Numerics;
using Duskwold.Modules.ClimateEffects.Domain;

namespace Duskwold.Content.Scenes.Cities;

/// <summary>
/// The cities of the first content set: a grassland village, a village on islands in the sea (with the storm), a
/// desert village round an oasis, and the festival town of the weekly event. Each is 32 × 48 units around the
/// origin; building plots stand just above a road, with the door on the road.
/// </summary>
public static class FirstCities
{
    /// <summary>
    /// Each name serves as the scene's name and as the name of its root object, so the four must
    /// stay distinct and match whatever asks for the scene.
    /// </summary>
    public const string Grassland = "City_01";
    public const string Islands = "City_02";
    public const string Desert = "City_03";
    public const string Festival = "City_Event_50";

    /// <summary>
    /// Evaluated once in the static initialiser, so every caller shares the same layout objects.
    /// The layout methods use only constants and static helpers; a static field declared below this
    /// property and read by a layout would still hold its default value here.
    /// </summary>
    public static IReadOnlyList<CityLayout> All { get; } = [Grasslands(), IslandsCity(), DesertCity(), FestivalCity()];

    /// <summary>
    /// Lazy: each enumeration makes new scene definitions around the shared layouts, so a caller
    /// that needs stable definitions should keep the results in a list.
    /// </summary>
    public static IEnumerable<CitySceneDefinition> Scenes() => All.Select(l => new CitySceneDefinition(l));

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Takes the default width of 1.6 and is not a bridge; a bridge or a narrower road is
    /// constructed directly, as the islands do.
    /// </summary>
    private static CityRoad Road(params Vector2[] points) => new(points);

    /// <summary>
    /// Joins city code and kind into the building id and uses the default 3 by 2.5 footprint. The
    /// kind must start with the building type, since BuildingTypeOf takes the second part between
    /// underscores: "C01" with "HOUSE_02" gives "C01_HOUSE_02", read back as HOUSE. The number
    /// keeps ids of the same type apart; a type that occurs once needs none.
    /// </summary>
    private static CityPlot[] Plots(string code, params (string Kind, float X, float Y)[] plots) =>
        [.. plots.Select(p => new CityPlot($"{code}_{p.Kind}", p.X, p.Y))];

    /// <summary>The door of a plot standing above a road at <paramref name="roadY"/>: on the road's upper half.</summary>
    private static Vector2 Door(float x, float roadY) => V(x, roadY + 0.4f);

    /// <summary>
    /// Door(-5, 2) lies at (-5, 2.4), 2.2 below the plot at (-5, 4.6) and within DoorReach of 3.5,
    /// so it becomes "C01_HOUSE_01_ENTRANCE". The road end at (-15.5, 2) is 3.97 from the sawmill
    /// and stays a plain entrance; moving either closer would turn it into the sawmill's door. The
    /// trees' edge bias of 1.6 thins the middle: halfway to the rim a candidate passes below
    /// 0.5^1.6 + 0.15, about 0.48, against 0.15 at the centre. Hand-placed props skip the
    /// free-ground test, but scattered ones keep their distance from them.
    /// </summary>
    private static CityLayout Grasslands() => new()
    {
        SceneName = Grassland,
        Biome = CityBiome.Grassland,
        Seed = 11,
        VillagerType = "farmer",
        Roads =
        [
            Road(V(0, -24), V(0, 24)),
            Road(V(-16, 2), V(16, 2)),
            Road(V(-10, 2), V(-10, -12), V(10, -12), V(10, 2)),
            Road(V(0, 14), V(-9, 14), V(-9, 21)),
            Road(V(0, 14), V(9, 14)),
        ],
        Plazas = [new CityCircle(0, 2, 3.4f)],
        Ponds = [new CityCircle(V(10.5f, -18.5f), 3.6f, 2.6f)],
        Plots = Plots("C01", ("HOUSE_01", -5, 4.6f), ("HOUSE_02", 5, 4.6f), ("HOUSE_03", -5, -9.4f), ("HOUSE_04", 5, -9.4f),
            ("SAWMILL", -12.5f, 4.6f), ("FARM", 12.5f, 4.6f), ("QUARRY", -5, 16.6f), ("CARPENTRY", 5, 16.6f), ("TOWNSQUARE", -5, -3.8f)),
        Entrances = [V(0, -23.5f), V(0, 23.5f), V(-15.5f, 2), V(15.5f, 2), Door(-5, 2), Door(5, 2), Door(-5, -12), Door(5, -12), Door(-12.5f, 2), Door(12.5f, 2)],
        IdleSpots = [V(-2, 3), V(2, 1), V(1.5f, 3.6f), V(-7.5f, 2), V(7.5f, 2), V(0, -6), V(0, 9), V(-10, -5), V(10, -5), V(-3, -12), V(3, -12), V(-5, 14), V(5, 14), V(-9, 19), V(0, -18), V(0, 19)],
        BardSpawns = [V(0, -23), V(-15, 2), V(15, 2), V(0, 23)],
        BardSquares = [V(-1.6f, 1.2f), V(1, 0.4f)],
        Props =
        [
            new("world_well", 2.4f, 3.6f), new("world_banner", -2.6f, 4.2f), new("world_banner", 2.9f, -0.6f),
            new("world_lamp", -1.4f, 5.2f), new("world_lamp", 1.3f, -1.7f), new("world_lamp", -1.2f, 10), new("world_lamp", 1.2f, -7),
            new("world_lamp", -8, 3.3f), new("world_lamp", 8, 0.7f), new("world_lamp", -1.2f, -18), new("world_lamp", 1.2f, 18),
            new("world_fence_h", 10.3f, 8.6f), new("world_fence_h", 11.6f, 8.6f), new("world_fence_h", 12.9f, 8.6f), new("world_fence_h", 14.2f, 8.6f),
            new("world_crates", -14.8f, 6.8f), new("world_crates", -3, 19.2f), new("world_rock", -7.4f, 18.6f), new("world_rock", -6.2f, 19.4f),
            new("world_reeds", 7.3f, -17.6f), new("world_reeds", 13.6f, -19.8f), new("world_reeds", 9, -21),
        ],
        Scatter =
        [
            new(["world_tree_oak_0", "world_tree_pine_1", "world_tree_oak_2", "world_tree_birch_0", "world_tree_pine_3", "world_tree_oak_1"], 90, 1.5f, 1.6f),
            new(["world_bush_0", "world_bush_1", "world_bush_2"], 30, 1.1f),
            new(["world_flowers_0", "world_flowers_1", "world_flowers_2"], 26, 1f),
            new(["world_rock_0", "world_rock_1", "world_rock_2"], 12, 1.2f),
        ],
        Centre = V(0, 2),
        Weather = [new ClimateEffectSettings("RAIN", "rain", 1, 25, 45, 0.8f), new ClimateEffectSettings("LEAVES", "leaves", 2, 25, 40, 1f, 40)],
    };

    /// <summary>
    /// Roads and bridges must meet or overlap to join the islands: the first bridge starts at (0,
    /// 5.5), inside the road that runs to 6.5, and ends at (-2, 10.5), where the next road begins.
    /// The southern entrance and a bard spawn stand on the last bridge. The entrance at (-10, 15)
    /// is 2.72 from the blacksmith and so becomes its door, while (10.5, 12.5) is 3.55 from the
    /// excavation and just stays plain. This biome selects its own climate settings component, and
    /// only STORM, at light 0.55, falls below the 0.6 that adds lightning.
    /// </summary>
    private static CityLayout IslandsCity() => new()
    {
        SceneName = Islands,
        Biome = CityBiome.Islands,
        Seed = 23,
        VillagerType = "fisher",
        Islands = [new CityCircle(V(0, -5), 10.5f, 11.5f), new CityCircle(V(-4, 15), 8.5f, 6), new CityCircle(V(10.5f, 10), 4.5f, 4)],
        Roads =
        [
            Road(V(0, -17.5f), V(0, 6.5f)),
            Road(V(-8, -4), V(8, -4)),
            new CityRoad([V(0, 5.5f), V(-2, 10.5f)], 1.4f, IsBridge: true),
            Road(V(-2, 10.5f), V(-2, 15), V(-10.5f, 15)),
            Road(V(-2, 15), V(2.5f, 15)),
            new CityRoad([V(6.5f, -2.5f), V(9.5f, 7)], 1.4f, IsBridge: true),
            Road(V(8, -4), V(6.5f, -2.5f)),
            Road(V(9.5f, 7), V(10.5f, 11.5f)),
            new CityRoad([V(0, -16), V(0, -21.5f)], 1.4f, IsBridge: true),
        ],
        Plazas = [new CityCircle(0, -4, 2.6f), new CityCircle(10.5f, 11.5f, 1.8f)],
        Plots = Plots("C02", ("HOUSE_01", -4.5f, -1.4f), ("HOUSE_02", 4.5f, -1.4f), ("HOUSE_03", -5.5f, 17.6f), ("SAWMILL", -5, -13),
            ("FARM", 5, -13), ("QUARRY", 2, 17.6f), ("FISHERY", -7.5f, 1.8f), ("CARPENTRY", 5.5f, -8.2f), ("MONUMENT", -7.5f, -8.2f),
            ("BLACKSMITH", -9.2f, 17.6f), ("EXCAVATION", 12.4f, 9.5f)),
        Entrances = [V(0, -21), V(-10, 15), V(10.5f, 12.5f), Door(-4.5f, -4), Door(4.5f, -4), Door(-5.5f, 15), Door(2, 15)],
        IdleSpots = [V(-1.6f, -3), V(1.8f, -5), V(0, 2), V(0, -10), V(-7, -4), V(7, -4), V(-1.2f, 8), V(-6, 15), V(1, 15), V(8, 2.5f), V(10, 10), V(0, -15)],
        BardSpawns = [V(0, -20.5f), V(-10, 15), V(10.5f, 12.5f)],
        BardSquares = [V(-1, -4.6f), V(1.2f, -3.4f)],
        Props =
        [
            new("world_boat", -9, -19), new("world_boat", 13, -6), new("world_boat", -13, 6), new("world_boat", 6, 21),
            new("world_lamp", -1.3f, -1), new("world_lamp", 1.3f, -7), new("world_lamp", -3.2f, 13.4f), new("world_lamp", 11.6f, 9.8f), new("world_lamp", 1.2f, -15),
            new("world_crates", 8.6f, 12.2f), new("world_crates", 1.6f, -19.5f), new("world_banner", 2.4f, -1.8f),
        ],
        Scatter =
        [
            new(["world_tree_palm_0", "world_tree_palm_1", "world_tree_palm_2", "world_tree_oak_3"], 40, 1.6f),
            new(["world_bush_0", "world_bush_2", "world_flowers_1"], 26, 1f),
            new(["world_rock_0", "world_rock_1", "world_rock_2"], 14, 1f),
        ],
        Centre = V(0, -2),
        Weather = [new ClimateEffectSettings("STORM_INCOMING", "rain", 1, 20, 30, 0.7f, 90), new ClimateEffectSettings("STORM", "rain", 1, 20, 35, 0.55f, 220)],
    };

    /// <summary>
    /// The palms and reeds round the pond are placed by hand, since scattering keeps off water and
    /// cannot be steered towards it. Scatter rules run in order against everything already placed,
    /// so the last one, with the widest spacing of 2.2, takes what room is left and may place fewer
    /// than 10; its palm and bush alternate. A bias of 0.8 thins the middle less than 2 does:
    /// halfway to the rim the limits are about 0.72 and 0.40. Sand weather also brings gusts every
    /// 1.5 to 3.5 seconds.
    /// </summary>
    private static CityLayout DesertCity() => new()
    {
        SceneName = Desert,
        Biome = CityBiome.Desert,
        Seed = 37,
        VillagerType = "nomad",
        Ponds = [new CityCircle(V(-7, 9), 3.8f, 2.8f)],
        Roads =
        [
            Road(V(0, -24), V(0, 3), V(3, 6), V(3, 24)),
            Road(V(-16, -6), V(16, -6)),
            Road(V(3, 14), V(13, 14)),
            Road(V(0, 3), V(-7, 3), V(-12, 6)),
        ],
        Plazas = [new CityCircle(0, -6, 3f)],
        Plots = Plots("C03", ("HOUSE_01", -5, -3.4f), ("HOUSE_02", 5.5f, -3.4f), ("HOUSE_03", 8, 16.6f), ("CLAYPIT", -12, -3.4f),
            ("FARM", 12.5f, -3.4f), ("IRONMINE", -5, -15.5f), ("BRICKWORKS", 5.5f, -15.5f), ("BARRACKS", 8, 6), ("BLACKSMITH", -12, -15.5f)),
        Entrances = [V(0, -23.5f), V(3, 23.5f), V(-15.5f, -6), V(15.5f, -6), Door(-5, -6), Door(5.5f, -6), Door(8, 14), Door(-12, -6)],
        IdleSpots = [V(-2, -5), V(2, -7), V(0, -12), V(-8, -6), V(8, -6), V(-4, 3), V(-10.5f, 5.2f), V(3, 10), V(3, 19), V(11, 14), V(0, -19), V(1.5f, 4.5f)],
        BardSpawns = [V(0, -23), V(3, 23), V(-15, -6), V(15, -6)],
        BardSquares = [V(1.2f, -5.2f), V(-0.8f, -6.6f)],
        Props =
        [
            new("world_tree_palm_0", -10.6f, 10.4f), new("world_tree_palm_1", -3.6f, 10.8f), new("world_tree_palm_2", -8.4f, 12.2f), new("world_tree_palm_3", -4.4f, 7),
            new("world_reeds", -9.8f, 8), new("world_reeds", -4.2f, 8.6f),
            new("world_lamp", -1.4f, -3.7f), new("world_lamp", 1.5f, -8.4f), new("world_lamp", 4.3f, 12), new("world_lamp", -1.2f, -18), new("world_lamp", -6, 4.3f),
            new("world_crates", 10.6f, 11.8f), new("world_crates", -14.6f, -1.8f), new("world_banner", 2.6f, -3.4f), new("world_well", -2.6f, -8.6f),
        ],
        Scatter =
        [
            new(["world_cactus_0", "world_cactus_1", "world_cactus_2"], 34, 1.8f, 1.2f),
            new(["world_rock_0", "world_rock_1", "world_rock_2", "world_rock_3"], 40, 1.3f, 0.8f),
            new(["world_tree_palm_1", "world_bush_1"], 10, 2.2f, 2f),
        ],
        Centre = V(0, -4),
        Weather = [new ClimateEffectSettings("SANDSTORM", "sand", 1, 20, 35, 0.85f, 150)],
    };

    /// <summary>
    /// IsEvent selects the event city view, whose opening camera move starts 10 units above Centre
    /// and ends on it, so changing Centre moves both points. The kind GACHA must match
    /// GachaBuildingType, or that plot gets an ordinary building view. The two ring roads share
    /// their ends at (-9, 0) and (9, 0), on the east-west road, which closes the loop. The side
    /// entrances at x = -15.5 and 15.5 are 3.61 from the farm and sawmill, barely beyond DoorReach,
    /// so small shifts there would rename them.
    /// </summary>
    private static CityLayout FestivalCity() => new()
    {
        SceneName = Festival,
        Biome = CityBiome.Festival,
        IsEvent = true,
        Seed = 53,
        VillagerType = "reveler",
        Roads =
        [
            Road(V(0, -24), V(0, 24)),
            Road(V(-16, 0), V(16, 0)),
            Road(V(-9, 0), V(-9, 12), V(9, 12), V(9, 0)),
            Road(V(-9, 0), V(-9, -12), V(9, -12), V(9, 0)),
        ],
        Plazas = [new CityCircle(0, 0, 5f)],
        Plots = Plots("C50", ("GACHA", 0, 8.2f), ("HOUSE_01", -5, 14.6f), ("HOUSE_02", 5, 14.6f), ("HOUSE_03", -5, -9.4f), ("HOUSE_04", 5, -9.4f),
            ("FARM", -13, 2.6f), ("SAWMILL", 13, 2.6f), ("BARRACKS", 13, -9.4f)),
        Entrances = [V(0, -23.5f), V(0, 23.5f), V(-15.5f, 0), V(15.5f, 0), Door(-5, 12), Door(5, 12), Door(-5, -12), Door(5, -12)],
        IdleSpots = [V(-3, 1.5f), V(3, -1.5f), V(-2, -3), V(2.5f, 3), V(-4, 0), V(4, 0.5f), V(-9, 6), V(9, 6), V(-9, -6), V(9, -6), V(0, 18), V(0, -18), V(-12, 0), V(12, 0)],
        BardSpawns = [V(0, -23), V(0, 23), V(-15, 0), V(15, 0)],
        BardSquares = [V(-2.5f, 0.8f), V(2.5f, -0.8f)],
        Props =
        [
            new("world_banner", -4.6f, 3.4f), new("world_banner", 4.6f, 3.4f), new("world_banner", -4.6f, -3.4f), new("world_banner", 4.6f, -3.4f),
            new("world_banner", -1.6f, 12.8f), new("world_banner", 1.6f, 12.8f), new("world_well", 0, -0.4f),
            new("world_lamp", -5.6f, 1.2f), new("world_lamp", 5.6f, -1.2f), new("world_lamp", -1.2f, 6), new("world_lamp", 1.2f, -6), new("world_lamp", -10.2f, 8),
            new("world_lamp", 10.2f, 8), new("world_lamp", -10.2f, -8), new("world_lamp", 10.2f, -8), new("world_lamp", -1.2f, 20), new("world_lamp", 1.2f, -20),
            new("world_crates", 6.2f, 6.4f), new("world_crates", -6.6f, -5.8f),
        ],
        Scatter =
        [
            new(["world_tree_autumn_0", "world_tree_autumn_1", "world_tree_oak_2", "world_tree_autumn_3", "world_tree_pine_0"], 80, 1.5f, 1.6f),
            new(["world_bush_1", "world_flowers_0", "world_flowers_2"], 34, 1f),
            new(["world_rock_0", "world_rock_2"], 8, 1.2f),
        ],
        Centre = V(0, 0),
        Weather = [new ClimateEffectSettings("LEAVES", "leaves", 1, 30, 50, 1f, 50)],
    };
}
