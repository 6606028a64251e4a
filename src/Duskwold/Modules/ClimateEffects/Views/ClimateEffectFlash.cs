using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;

namespace Duskwold.Modules.ClimateEffects.Views;

/// <summary>Lightning: while its effect plays, the light flashes bright for a moment every few seconds.</summary>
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

    public int Flashes { get; private set; }

    public override void Play(bool instant)
    {
        _playing = true;
        _delay = _random.Range(_minDelay, _maxDelay);
    }

    public override void Stop(bool instant) => _playing = false;

    public override void Tick(float deltaTime)
    {
        if (!_playing) return;
        var light = _engine.World.Light;
        if (_flashLeft > 0)
        {
            _flashLeft -= deltaTime;
            if (_flashLeft <= 0) light.Intensity /= _flashIntensity;
            return;
        }
        _delay -= deltaTime;
        if (_delay >= 0) return;
        light.Intensity *= _flashIntensity;
        _flashLeft = _flashSeconds;
        Flashes++;
        _delay = _random.Range(_minDelay, _maxDelay);
    }
}
