using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;

namespace Duskwold.Modules.ClimateEffects.Views;

/// <summary>
/// Lightning: while its effect plays, the light flashes bright for a moment every few seconds. A flash gives back
/// the light it found, and only while the light is still the flash's: the weather's fade may write the light in the
/// meantime, and its value must then stand (dividing the flash out again would leave the storm darker than its own
/// light until it ends). A stop ends a flash under way, so none is left to undo at the next play.
/// </summary>
public sealed class ClimateEffectFlash : ClimateEffectElement
{
    [Inject] private EngineLoop _engine = null!;
    [Inject] private IRandom _random = null!;

    private float _minDelay = 3f;
    private float _maxDelay = 8f;
    private float _flashIntensity = 1.9f;
    private float _flashSeconds = 0.12f;

    private bool _playing;
    private float _delay;
    private float _flashLeft;
    private bool _isFlashing;
    private float _lightBefore;
    private float _lightFlashed;

    public int Flashes { get; private set; }

    public override void Play(bool instant)
    {
        _playing = true;
        _delay = _random.Range(_minDelay, _maxDelay);
    }

    public override void Stop(bool instant)
    {
        _playing = false;
        EndFlash();
    }

    public override void Tick(float deltaTime)
    {
        if (!_playing) return;
        if (_isFlashing)
        {
            _flashLeft -= deltaTime;
            if (_flashLeft <= 0) EndFlash();
            return;
        }
        _delay -= deltaTime;
        if (_delay >= 0) return;
        var light = _engine.World.Light;
        _lightBefore = light.Intensity;
        light.Intensity = _lightBefore * _flashIntensity;
        _lightFlashed = light.Intensity;
        _flashLeft = _flashSeconds;
        _isFlashing = true;
        Flashes++;
        _delay = _random.Range(_minDelay, _maxDelay);
    }

    private void EndFlash()
    {
        if (!_isFlashing) return;
        _isFlashing = false;
        var light = _engine.World.Light;
        if (light.Intensity == _lightFlashed) light.Intensity = _lightBefore;
    }
}
