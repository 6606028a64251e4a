using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.ClimateEffects.Views;

namespace Duskwold.Tests.City;

/// <summary>A storm's lightning over a light at half its strength: each flash brightens the light for a moment and
/// gives back what it found, unless the weather's fade wrote the light meanwhile.</summary>
public sealed class LightningTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly EngineLoop _engine = new(EngineBackends.Headless(10, 10));
    private readonly ClimateEffectFlash _lightning;

    public LightningTests()
    {
        var kit = new CityTestKit();
        kit.Container.BindInstance(_engine);
        _lightning = new SceneObject("STORM_Lightning").AddComponent<ClimateEffectFlash>();
        kit.Container.Inject(_lightning);
        Light.Intensity = 0.5f;
        _lightning.Play(false);
    }

    public void Dispose() => _engine.Dispose();

    private Engine.World.Rendering.GlobalLight2D Light => _engine.World.Light;

    /// <summary>Ticks until the next flash has begun (a flash comes within eight seconds).</summary>
    private void UntilTheNextFlash()
    {
        var flashes = _lightning.Flashes;
        for (var i = 0; i < 400 && _lightning.Flashes == flashes; i++) _lightning.Tick(Frame);
        Assert.Equal(flashes + 1, _lightning.Flashes);
    }

    private void PastTheFlash()
    {
        for (var i = 0; i < 3; i++) _lightning.Tick(Frame);
    }

    [Fact]
    public void A_flash_gives_the_light_back_and_leaves_a_light_the_fade_wrote_meanwhile_as_it_stands()
    {
        UntilTheNextFlash();
        Assert.Equal(0.5f * 1.9f, Light.Intensity, 4);
        PastTheFlash();
        Assert.Equal(0.5f, Light.Intensity, 4);

        UntilTheNextFlash();
        Light.Intensity = 0.3f;
        PastTheFlash();
        Assert.Equal(0.3f, Light.Intensity, 4);
    }

    [Fact]
    public void A_stop_during_a_flash_gives_the_light_back_at_once_and_the_next_play_finds_nothing_to_undo()
    {
        UntilTheNextFlash();
        _lightning.Stop(false);
        Assert.Equal(0.5f, Light.Intensity, 4);

        _lightning.Play(false);
        _lightning.Tick(Frame);
        Assert.Equal(0.5f, Light.Intensity, 4);
    }
}
