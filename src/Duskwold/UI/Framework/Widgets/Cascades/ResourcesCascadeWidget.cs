using Duskwold.Framework;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Framework.Widgets.Cascades;

/// <summary>
/// One resource's icon pouring out: a primary particle system (and any secondary ones) spread over
/// <see cref="_totalDuration"/> seconds in as many bursts as the particle count needs.
/// </summary>
public sealed class ResourcesCascadeWidget : BaseWidget
{
    public float _totalDuration = 2f;
    public UiParticleBurster? _primary;
    public List<UiParticleBurster> _secondaries = new();

    public string? ResourceId { get; private set; }

    /// <summary>Seconds between two bursts.</summary>
    public float TimeBetweenBursts { get; private set; }

    /// <summary>Seconds from the first burst to the last.</summary>
    public float Duration { get; private set; }

    public bool IsBursting { get; private set; }

    public void SetResource(string resourceId)
    {
        ResourceId = resourceId;
        var sprite = CurrencyValueWidget.IconPrefix + resourceId.ToLowerInvariant() + "_big";
        foreach (var system in Systems())
        {
            system.Sprite = sprite;
        }
    }

    public void SetParticlesAmount(int amount)
    {
        if (_primary == null)
        {
            return;
        }

        _primary.MaxParticles = amount;
        var bursts = (int)Math.Ceiling((double)amount / Math.Max(1, _primary.BurstCount));
        var interval = bursts > 0 ? _totalDuration / bursts : _totalDuration;
        TimeBetweenBursts = interval;
        Duration = _totalDuration - interval;
        foreach (var system in Systems())
        {
            system.Cycles = bursts;
            system.RepeatInterval = interval;
        }
    }

    public void Play()
    {
        if (_primary == null)
        {
            FrameworkLog.Warning("#UI# resources cascade has no particle system to play");
            return;
        }

        foreach (var system in Systems())
        {
            system.Play();
        }

        IsBursting = true;
    }

    public void Stop()
    {
        foreach (var system in Systems())
        {
            system.Stop();
        }

        IsBursting = false;
    }

    protected override void DisposeInternal() => Stop();

    private IEnumerable<UiParticleBurster> Systems() =>
        _primary == null ? _secondaries : _secondaries.Prepend(_primary);
}
