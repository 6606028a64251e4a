using System.Numerics;
using Duskwold.Content.Buildings;
using Duskwold.Content.World;
using Duskwold.Engine;
using Duskwold.Engine.Animation;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Effects;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Physics2D;
using Duskwold.Engine.World.Rendering;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Cities.Views;
using Duskwold.Modules.ClimateEffects.Domain;
using Duskwold.Modules.ClimateEffects.Views;
using Duskwold.Modules.DayNightCycle.Views;
using Duskwold.Modules.PrestigeVillages.Views;
using Duskwold.Modules.Slots.Domain;
using Duskwold.Modules.Slots.Views;

namespace Duskwold.Content.Scenes.Cities;

/// <summary>
/// A city scene built from its layout: the painted ground, a plot for every building (named by the building id,
/// where the building's view goes), decorations, lamps that glow at night, the slots villagers walk between and the bard comes in at and sings on, the
/// city view (tagged "CityView") and the weather.
/// </summary>
public sealed class CitySceneDefinition(CityLayout layout) : SceneDefinition(layout.SceneName)
{
    public const int GroundOrder = -1000;
    public const int PlotOrder = -900;
    public const int GlowOrder = 10;
    public const string GachaBuildingType = "GACHA";

    private const string PlotSprite = "world_plot";
    private const string LampSprite = "world_lamp";
    private const string LampGlowSprite = "world_lamp_glow";
    private const string BannerSprite = "world_banner";

    /// <summary>The name of the object that holds the visuals shown only in the player's own city.</summary>
    public const string PlayerCityVisualsName = "PlayerCityVisuals";

    /// <summary>The player's banners: scenery of the player's own village, hidden when the city shows another's.</summary>
    public static bool IsPlayerOnly(string sprite) => sprite.StartsWith(BannerSprite, StringComparison.Ordinal);

    public CityLayout Layout => layout;

    /// <summary>The ground and the decorations painted on the thread pool: a city loaded during play (a raid's village)
    /// builds in a short frame. When they are all painted already (the first city's, painted while the game starts) the
    /// preparation is complete at once, so the city builds in the frame its load begins rather than a frame later, after
    /// a trip through the pool.</summary>
    public override Task PrepareAhead() => GroundPainter.IsPainted(layout) && WorldSprites.ArePainted(WorldLooks(layout))
        ? Task.CompletedTask
        : Task.WhenAll(Task.Run(() => GroundPainter.PaintAll(layout)), Task.Run(() => WorldSprites.PaintAll(WorldLooks(layout))));

    public override void Build(Scene scene)
    {
        var root = scene.CreateRoot(layout.SceneName);
        BuildGround(new SceneObject("Ground", root));
        var plots = new SceneObject("Buildings", root);
        foreach (var plot in layout.Plots) BuildPlot(plot, plots);
        var dayNight = new SceneObject("DayNightElements_Static", root);
        var playerOnly = new SceneObject(PlayerCityVisualsName, root);
        var decorated = BuildDecorations(new SceneObject("Decorations", root), playerOnly, dayNight);
        BuildNightSounds(dayNight);
        var slots = new SceneObject("Slots", root);
        foreach (var entrance in layout.Entrances) Slot(slots, EntranceName(entrance), eSlotType.ENTRANCE, entrance);
        foreach (var idle in layout.IdleSpots) Slot(slots, $"{eSlotType.IDLE}", eSlotType.IDLE, idle);
        for (var i = 0; i < layout.BardSpawns.Length; i++) Slot(slots, $"{eSlotType.BARD_SPAWN}_{i}", eSlotType.BARD_SPAWN, layout.BardSpawns[i]);
        for (var i = 0; i < layout.BardSquares.Length; i++) Slot(slots, $"{eSlotType.BARD_ACTIVE}_{i}", eSlotType.BARD_ACTIVE, layout.BardSquares[i]);
        var viewObject = new SceneObject("CityView", root) { Tag = "CityView" };
        DuskwoldCityView view = layout.IsEvent ? viewObject.AddComponent<DuskwoldEventCityView>() : viewObject.AddComponent<DuskwoldCityView>();
        view.UpperLeft = new Vector3(layout.UpperLeft, 0);
        view.LowerRight = new Vector3(layout.LowerRight, 0);
        view.CenterPoint = new Vector3(layout.Centre, 0);
        view.InitialZoom = layout.InitialZoom;
        view.MinimumZoom = layout.MinimumZoom;
        view.MaximumZoom = layout.MaximumZoom;
        view.CitySlotsContainer = slots;
        view.CityDayNightElementsContainer = dayNight;
        view.PlayerCityVisualsContainer = playerOnly;
        view.WalkableGround = layout.IsWalkable;
        var environment = new SceneObject("PrestigeEnvironment", viewObject).AddComponent<PrestigeVillageEnvironment>();
        environment.Prefix = CityEnvironmentTemplates.PrefixOf(layout);
        environment.Templates = new CityEnvironmentTemplates(layout, environment.Prefix, decorated);
        if (view is DuskwoldEventCityView eventView)
        {
            eventView.StartAnimPoint = new Vector3(layout.Centre + new Vector2(0, 10), 0);
            eventView.EndAnimPoint = new Vector3(layout.Centre, 0);
            eventView.AnimInitialZoom = layout.MaximumZoom;
        }
        if (layout.Weather.Length > 0) BuildWeather(new SceneObject("Climate", root));
    }

    private void BuildGround(SceneObject ground)
    {
        GroundPainter.PaintAll(layout);
        for (var cy = 0; cy < layout.ChunksY; cy++)
        for (var cx = 0; cx < layout.ChunksX; cx++)
        {
            var chunk = new SceneObject($"Ground_{cx}_{cy}", ground);
            chunk.Transform.Position = new Vector3(GroundPainter.ChunkOrigin(layout, cx, cy), 0);
            chunk.AddComponent(new SpriteRenderer { Sprite = GroundPainter.Chunk(layout, cx, cy), SortingOrder = GroundOrder });
        }
    }

    private static void BuildPlot(CityPlot plot, SceneObject parent)
    {
        var anchor = new SceneObject(plot.BuildingId, parent) { Layer = Layers.Gameplay };
        anchor.Transform.Position = new Vector3(plot.Position, 0);
        var visual = new SceneObject("Visual", anchor);
        visual.AddComponent(new SpriteRenderer { Sprite = WorldSprites.Get(PlotSprite), SortingOrder = PlotOrder });
        visual.Transform.LocalScale = new Vector3(plot.Size.X / 3f, plot.Size.Y / 2.5f, 1);
        var icon = new SceneObject("BuildIcon", visual);
        icon.AddComponent(new SpriteRenderer { Sprite = WorldSprites.Get(WorldSprites.BuildIconName(BuildingTypeOf(plot.BuildingId))), SortingOrder = PlotOrder + 1 });
        icon.SetActive(false);
        var component = anchor.AddComponent<CityPlotAnchor>();
        component.BuildingId = plot.BuildingId;
        component.BuildingType = BuildingTypeOf(plot.BuildingId);
        component.Footprint = plot.Size;
        component.Visual = visual;
        component.BuildIcon = icon;
        // the event's chest building carries its monster
        if (component.BuildingType == GachaBuildingType) anchor.AddComponent<GachaBuildingView>();
        else anchor.AddComponent<BuildingView>();
        // taps reach the plot over its footprint and the room a building rises into above it
        anchor.AddComponent(new BoxCollider2D { Size = new Vector2(plot.Size.X, plot.Size.Y + 2f), Offset = new Vector2(0, 1f) });
    }

    /// <summary>The kind in a building id: "C01_HOUSE_02" is a HOUSE, "C02_SAWMILL" a SAWMILL.</summary>
    public static string BuildingTypeOf(string buildingId)
    {
        var parts = buildingId.Split('_');
        return parts.Length > 1 ? parts[1] : buildingId;
    }

    /// <summary>Places the hand-placed and scattered decorations, the player's own under <paramref name="playerOnly"/>;
    /// returns where they stand.</summary>
    private List<Vector2> BuildDecorations(SceneObject parent, SceneObject playerOnly, SceneObject dayNight)
    {
        var index = 0;
        foreach (var prop in layout.Props) Place(IsPlayerOnly(prop.Sprite) ? playerOnly : parent, dayNight, prop.Sprite, prop.Position, index++);
        var placed = new List<Vector2>();
        foreach (var prop in layout.Props) placed.Add(prop.Position);
        var seed = layout.Seed * 7919;
        foreach (var rule in layout.Scatter)
        {
            var made = 0;
            for (var attempt = 0; attempt < rule.Count * 40 && made < rule.Count; attempt++)
            {
                var p = new Vector2((WorldArt.Hash(attempt, seed, 1) - 0.5f) * layout.Width, (WorldArt.Hash(seed, attempt, 2) - 0.5f) * layout.Height);
                if (rule.EdgeBias > 0)
                {
                    var edge = MathF.Max(MathF.Abs(p.X) / (layout.Width / 2), MathF.Abs(p.Y) / (layout.Height / 2));
                    if (WorldArt.Hash(attempt, seed, 3) > MathF.Pow(edge, rule.EdgeBias) + 0.15f) continue;
                }
                if (!layout.IsFreeGround(p, rule.Spacing * 0.5f) || placed.Any(q => Vector2.DistanceSquared(p, q) < rule.Spacing * rule.Spacing)) continue;
                placed.Add(p);
                var sprite = rule.Sprites[made % rule.Sprites.Length];
                Place(IsPlayerOnly(sprite) ? playerOnly : parent, dayNight, sprite, p, index++);
                made++;
            }
            seed += 101;
        }
        return placed;
    }

    /// <summary>
    /// A decoration at a position within <paramref name="parent"/> (the city's decorations sit under the scene's root,
    /// so theirs is the world position); a lamp gets its glow.
    /// </summary>
    public static SceneObject Place(SceneObject parent, SceneObject dayNight, string sprite, Vector2 position, int index)
    {
        var prop = new SceneObject($"{sprite}_{index:000}", parent);
        prop.Transform.LocalPosition = new Vector3(position, 0);
        prop.AddComponent(new SpriteRenderer { Sprite = WorldSprites.Get(sprite) });
        if (sprite == LampSprite) AddLampGlow(prop, dayNight, index);
        return prop;
    }

    public const string LampUnlit = "Unlit";
    public const string LampLit = "Lit";

    /// <summary>A lamp's glow, lit from 19:00 to 06:00 by a day/night element placed under <paramref name="dayNight"/>,
    /// and its flame, which flickers while it is lit (the lamp's animator, switched by a second element).</summary>
    private static void AddLampGlow(SceneObject prop, SceneObject dayNight, int index)
    {
        var glow = new SceneObject("Glow", prop);
        glow.Transform.LocalPosition = new Vector3(0, 1.1f, 0);
        var renderer = glow.AddComponent(new SpriteRenderer { Sprite = WorldSprites.Get(LampGlowSprite), SortingOrder = GlowOrder });
        renderer.SetFloat(SpriteMaterial.FlashAmount, 1f);
        glow.Transform.LocalScale = new Vector3(2.2f, 2.2f, 1);
        glow.SetActive(false);
        var element = new SceneObject($"LampLight_{index:000}", dayNight).AddComponent<EnableVisualDayNightElement>();
        element.Visual = glow;
        element.OnRanges = [(19, 24), (0, 6)];
        var flame = new SceneObject($"LampFlame_{index:000}", dayNight).AddComponent<AnimatorDayNightElement>();
        flame.Animator = prop.AddComponent<Animator>();
        flame.Animator.Controller = LampFlame(glow.Transform, renderer);
        flame.OnRanges = element.OnRanges;
    }

    /// <summary>The flame's two states: still while the lamp is dark, and lit, the glow breathing a little in size and
    /// brightness in an uneven beat, as a flame does.</summary>
    private static AnimatorController LampFlame(Transform glow, SpriteRenderer light)
    {
        var rest = glow.LocalScale;
        var controller = new AnimatorController().AddParameter("ON", ParameterType.Bool);
        controller.DefaultState = LampUnlit;
        // dark, the glow is switched off: nothing to move
        controller.AddState(LampUnlit).AddTransition(LampLit).When("ON");
        controller.AddState(LampLit, new AnimationClip("lamp_lit", 2.4f, true, (_, time) =>
        {
            var phase = time / 2.4f * MathF.Tau;
            var flicker = 0.6f * MathF.Sin(phase * 3f) + 0.4f * MathF.Sin(phase * 7f + 1.3f);
            glow.LocalScale = rest * (1f + 0.05f * flicker);
            light.Color = Color.White.WithAlpha(0.88f + 0.12f * flicker);
        })).AddTransition(LampUnlit).When("ON", ConditionMode.IfNot);
        return controller;
    }

    private static readonly Lazy<AudioClip> CricketsSound = new(() => SoundPalette.Crickets("night_crickets"));
    private static readonly Lazy<AudioClip> OwlSound = new(() => SoundPalette.Owl("night_owl"));

    /// <summary>The night heard: crickets from 21:00 to 06:00, rising and falling over 3 s, and an owl once a night,
    /// a while after dark.</summary>
    private static void BuildNightSounds(SceneObject dayNight)
    {
        var crickets = new SceneObject("NightCrickets", dayNight);
        crickets.AddComponent(new AudioSource { Clip = CricketsSound.Value, Loop = true });
        var ambience = crickets.AddComponent<DayNightSound>();
        ambience.OnRanges = [(21, 24), (0, 6)];
        ambience.FadeInDuration = ambience.FadeOutDuration = 3f;
        var owl = new SceneObject("NightOwl", dayNight);
        owl.AddComponent<AudioSource>();
        var hoot = owl.AddComponent<DayNightOneShotSound>();
        hoot.OnRanges = [(22, 24), (0, 5)];
        hoot.InitialDelay = (20f, 60f);
        hoot.Sounds = [OwlSound.Value];
    }

    /// <summary>Farthest a door stands from the middle of its building's plot.</summary>
    public const float DoorReach = 3.5f;

    /// <summary>A door is named after the plot it stands before ("C01_HOUSE_01_ENTRANCE"), so that building's
    /// villagers step out of it; an entrance at the edge of the city is plain "ENTRANCE".</summary>
    private string EntranceName(Vector2 entrance)
    {
        var door = layout.Plots.Where(p => Vector2.Distance(p.Position, entrance) <= DoorReach)
            .OrderBy(p => Vector2.Distance(p.Position, entrance)).FirstOrDefault();
        return door is null ? $"{eSlotType.ENTRANCE}" : $"{door.BuildingId}_{eSlotType.ENTRANCE}";
    }

    private static void Slot(SceneObject parent, string name, eSlotType type, Vector2 position)
    {
        var slot = new SceneObject(name, parent);
        slot.Transform.Position = new Vector3(position, 0);
        slot.AddComponent<SlotView>().Type = type;
    }

    private void BuildWeather(SceneObject climate)
    {
        ClimateEffectsSceneSettings settings = layout.Biome == CityBiome.Islands ? climate.AddComponent<ClimateEffectCity02Settings>() : climate.AddComponent<ClimateEffectsSceneSettings>();
        foreach (var weather in layout.Weather) settings.Effects.Add(Effect(weather, climate));
    }

    private static ClimateEffect Effect(ClimateEffectSettings weather, SceneObject parent)
    {
        var effectObject = new SceneObject(weather.Id, parent);
        var effect = effectObject.AddComponent<ClimateEffect>();
        effect.Weight = weather.Weight;
        effect.MinDuration = weather.MinDuration;
        effect.MaxDuration = weather.MaxDuration;
        effect.GlobalLightIntensity = weather.GlobalLightIntensity;
        if (weather.Particles is { } particles)
        {
            var particle = new SceneObject(weather.Id + "_Particles", effectObject).AddComponent<ClimateEffectParticle>();
            particle.Count = weather.ParticleCount;
            particle.Sprite = WorldSprites.Get(ParticleSprite(particles));
            (particle.Velocity, particle.Alpha) = particles switch
            {
                "sand" => (new Vector2(16f, -1.5f), 0.55f),
                "leaves" => (new Vector2(1.5f, -2.2f), 0.9f),
                _ => (new Vector2(4f, -18f), 0.75f),
            };
            var sound = new SceneObject(weather.Id + "_Sound", effectObject);
            sound.AddComponent(new AudioSource { Clip = WeatherSound(particles), Loop = true });
            sound.AddComponent<ClimateEffectSound>();
            if (particles != "rain") AddGusts(effectObject, weather.Id, particles);
        }
        if (weather.GlobalLightIntensity < 0.6f) new SceneObject(weather.Id + "_Lightning", effectObject).AddComponent<ClimateEffectFlash>();
        return effect;
    }

    private static readonly Lazy<AudioClip> Rain = new(() => SoundPalette.Weather("weather_rain", 900f, 7000f));
    private static readonly Lazy<AudioClip> BlownSand = new(() => SoundPalette.Weather("weather_sand", 300f, 2500f, seed: 2));
    private static readonly Lazy<AudioClip> Wind = new(() => SoundPalette.Weather("weather_wind", 120f, 800f, seed: 3));

    /// <summary>The weather's sound, made once for every city: the rain's patter, the sand's hiss, the leaves' wind.</summary>
    private static AudioClip WeatherSound(string particles) => particles switch
    {
        "sand" => BlownSand.Value,
        "leaves" => Wind.Value,
        _ => Rain.Value,
    };

    /// <summary>Gusts in the wind: now and then a swirl of the weather's sand or leaves somewhere in the view.</summary>
    private static void AddGusts(SceneObject effect, string id, string particles)
    {
        var gusts = new SceneObject(id + "_Gusts", effect);
        gusts.AddComponent<SpriteBurst>().Settings = new BurstSettings(WorldSprites.Get(ParticleSprite(particles)), Count: 14, Duration: 1.4f,
            Distance: 2.6f, StartScale: 0.7f, EndScale: 1.5f, Seed: particles.Length, SortingOrder: 500);
        var element = gusts.AddComponent<ClimateEffectOneShotParticle>();
        (element.MinDelay, element.MaxDelay) = particles == "sand" ? (1.5f, 3.5f) : (3f, 6f);
    }

    private static string ParticleSprite(string particles) => particles switch
    {
        "sand" => "world_sand",
        "leaves" => "world_leaf",
        _ => "world_rain",
    };

    /// <summary>The looks of a city's buildings in their first tier, at every detail (they are the first hour's).</summary>
    public static IEnumerable<string> FirstTierLooks(CityLayout city) =>
        city.Plots.Select(plot => BuildingTypeOf(plot.BuildingId)).Distinct(StringComparer.Ordinal)
            .SelectMany(kind => Enumerable.Range(0, BuildingSprites.MaxDetail + 1).Select(detail => BuildingSprites.NameOf(kind, 1, detail, underJob: false)));

    /// <summary>
    /// The world sprites a city's build asks for, its ground and buildings aside: the plot, the build icon of each
    /// plot's kind, the decorations (every sprite of a scatter rule, though a crowded layout may place fewer), a
    /// lamp's glow and the weather's particles, so they can be painted ahead.
    /// </summary>
    public static IEnumerable<string> WorldLooks(CityLayout layout)
    {
        var decorations = layout.Props.Select(prop => prop.Sprite).Concat(layout.Scatter.SelectMany(rule => rule.Sprites)).ToList();
        var buildIcons = layout.Plots.Select(plot => WorldSprites.BuildIconName(BuildingTypeOf(plot.BuildingId)));
        return new[] { PlotSprite }.Concat(buildIcons).Concat(decorations)
            .Concat(decorations.Contains(LampSprite) ? [LampGlowSprite] : [])
            .Concat(layout.Weather.Select(weather => weather.Particles).OfType<string>().Select(ParticleSprite))
            .Distinct(StringComparer.Ordinal);
    }
}
