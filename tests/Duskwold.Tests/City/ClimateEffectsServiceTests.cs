/*
 * Steps ClimateEffectsService by hand through its cycle of pause, play and stop, and checks what
 * switching off, outside stops, missing settings and running out do to it. Start wires the service
 * to a scene whose only effect is a counting fake, and Run feeds it half-second ticks, so time
 * passes only as a test asks. The last test uses the ClimateEffect component instead of the fake,
 * to check its own countdown and the notices it causes.
 */
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.ClimateEffects.Domain;
using Duskwold.Modules.ClimateEffects.Services;
using Duskwold.Modules.ClimateEffects.Views;

namespace Duskwold.Tests.City;

/// <summary>The weather's cycle over a scene of one effect that plays for a second, with a five-second pause between plays.</summary>
public sealed class ClimateEffectsServiceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each has its own folder and engine, and
    /// preferences kept by one test cannot reach another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("climate").FullName;
    private readonly EngineLoop _engine = new(EngineBackends.Headless(10, 10));

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private sealed class Weather : IClimateEffect
    {
        public string ID => "RAIN";
        public int Weight => 1;
        public bool IsPlaying { get; private set; }
        public float RemainingDuration { get; private set; }
        /// <summary>
        /// Strictly below zero: a play of 1 second is not finished after two ticks of 0.5, when
        /// exactly 0 remains, but on the tick after. Initialize and Stop both leave 0, so an effect
        /// at rest does not read as finished.
        /// </summary>
        public bool HasFinished => RemainingDuration < 0;
        public float GlobalLightIntensity => 0.5f;
        public int Plays { get; private set; }
        public int Stops { get; private set; }
        public void Initialize() => RemainingDuration = 0;
        public void Dispose() { }
        public void SetListener(IClimateEffectsEventsEmitter emitter) { }
        /// <summary>
        /// Only counts down. IsPlaying stays true past the end until Stop is called, so ending the
        /// play is left to the service.
        /// </summary>
        public void Tick(float deltaTime) => RemainingDuration -= deltaTime;

        public void Play(bool instant)
        {
            (IsPlaying, RemainingDuration) = (true, 1f);
            Plays++;
        }

        public void Stop(bool instant)
        {
            (IsPlaying, RemainingDuration) = (false, 0f);
            Stops++;
        }
    }

    private sealed class Scene(IClimateEffect effect) : IClimateEffectsSceneSettings
    {
        public IReadOnlyList<IClimateEffect> ClimateEffects => [effect];
        /// <summary>
        /// The same effect is selected every time, so a rise in Plays can only mean that the cycle
        /// came round again.
        /// </summary>
        public IClimateEffect? SelectNextClimateEffect(IClimateEffect? current) => effect;
        public float CalculateDelayForNextClimateEffect(IClimateEffect? current) => 5f;
    }

    private sealed class Light : IClimateEffectsEventsEmitter
    {
        public List<string> Heard { get; } = [];
        public void OnClimateEffectStarted(IClimateEffect effect) => Heard.Add("started " + effect.ID);
        public void OnClimateEffectStopped(IClimateEffect effect) => Heard.Add("stopped " + effect.ID);
    }

    private (ClimateEffectsService Service, Weather Rain) Start()
    {
        var kit = new CityTestKit();
        kit.Container.BindInstance(_engine.Scenes);
        kit.Container.BindInstance(new PreferenceStore(new DataFolder(_folder), kit.Log));
        kit.Container.Bind<IClimateEffectsEventsEmitter>().FromInstance(new Light());
        var service = kit.Make<ClimateEffectsService>();
        service.Initialize();
        var rain = new Weather();
        // The settings are handed over after Initialize, and the first pause of 5 seconds is still
        // ahead when the service is returned.
        service.SetSceneSettings(new Scene(rain));
        return (service, rain);
    }

    private static void Run(ClimateEffectsService service, float seconds)
    {
        // Half-second steps add up exactly in a float, so 5.5 seconds is 11 ticks: ten use up the
        // pause and one more starts the play. A length that is no multiple of 0.5 is rounded up to
        // the next tick.
        for (var t = 0f; t < seconds; t += 0.5f)
            service.Tick(0.5f);
    }

    [Fact]
    public void The_lighting_switch_off_stops_the_weather_at_the_next_tick_and_holds_the_pause_until_it_is_on_again()
    {
        var (service, rain) = Start();
        Run(service, 5.5f);
        Assert.True(rain.IsPlaying);

        service.Disable();
        // Disable alone is not what is checked here: the stop is expected once a tick has followed
        // it.
        service.Tick(0.1f);
        Assert.Equal((false, 1), (rain.IsPlaying, rain.Stops));
        Assert.Null(service.CurrentEffect);
        Run(service, 60f);
        Assert.Equal(1, rain.Plays);

        service.Enable();
        // Had the 60 seconds spent switched off counted towards the pause, a play would have come
        // by now. After 4.5 seconds it is still waiting, and the next second carries it past 5.
        Run(service, 4.5f);
        Assert.Equal(1, rain.Plays);
        Run(service, 1f);
        Assert.Equal(2, rain.Plays);
    }

    [Fact]
    public void A_weather_stopped_from_outside_holds_the_cycle_until_a_play_and_an_unknown_id_leaves_none_current()
    {
        var (service, rain) = Start();
        Run(service, 5.5f);
        service.Stop();
        // Unlike the switch-off, an outside stop leaves the effect current, though it no longer
        // plays.
        Assert.Same(rain, service.CurrentEffect);
        Run(service, 60f);
        Assert.Equal(1, rain.Plays);

        service.Play("RAIN");
        Assert.Equal((true, 2), (rain.IsPlaying, rain.Plays));
        // a play stops the current weather first, also one already stopped: the outside stop, then the two plays
        service.Play("SNOW");
        Assert.Null(service.CurrentEffect);
        Assert.Equal((false, 3), (rain.IsPlaying, rain.Stops));
    }

    [Fact]
    public void A_city_without_weather_settings_stops_the_last_city_s_weather_lists_none_and_plays_none_by_id()
    {
        var (service, rain) = Start();
        Run(service, 5.5f);
        Assert.True(rain.IsPlaying);

        service.SetSceneSettings(null);

        Assert.Equal((false, 1), (rain.IsPlaying, rain.Stops));
        Assert.Empty(service.ClimateEffects);
        Assert.Null(service.CurrentEffect);
        // With no settings there is no effect to find under the id, so this play does nothing and
        // the count stays at 1.
        service.Play("RAIN");
        Run(service, 60f);
        Assert.Equal((1, null), (rain.Plays, service.CurrentEffect));
    }

    [Fact]
    public void A_weather_of_one_second_plays_for_one_second_of_its_ticks_and_then_gives_the_light_back()
    {
        var kit = new CityTestKit();
        kit.Container.BindInstance(_engine.Scenes);
        kit.Container.BindInstance(new PreferenceStore(new DataFolder(_folder), kit.Log));
        var light = new Light();
        kit.Container.Bind<IClimateEffectsEventsEmitter>().FromInstance(light);
        var service = kit.Make<ClimateEffectsService>();
        service.Initialize();
        var rain = new SceneObject("RAIN").AddComponent<ClimateEffect>();
        // The component was added to a scene object and not made by the container, so its
        // dependencies have to be injected before the service uses it.
        kit.Container.Inject(rain);
        service.SetSceneSettings(new Scene(rain));

        Run(service, 5.5f);
        // A full second remaining shows that the play began on the last of the 11 ticks and has
        // used none of its time.
        Assert.Equal((true, 1f), (rain.IsPlaying, rain.RemainingDuration));
        Assert.Equal(["started RAIN"], light.Heard);
        Run(service, 1f);
        // Two ticks have brought the remaining time to exactly 0, which still counts as playing.
        // The 0.1 tick below takes it past the end.
        Assert.True(rain.IsPlaying);
        service.Tick(0.1f);
        Assert.False(rain.IsPlaying);
        Assert.Null(service.CurrentEffect);
        Assert.Equal(["started RAIN", "stopped RAIN"], light.Heard);
    }
}
