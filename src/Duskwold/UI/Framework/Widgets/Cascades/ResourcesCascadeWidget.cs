/*
 * Pours one resource's icon through a set of particle bursters that share one burst schedule.
 * SetResource gives them the sprite, SetParticlesAmount turns a particle count into cycles and an
 * interval, and Play then starts them on those values. The pool disposes the widget before
 * despawning it, which stops the particles.
 */
using Duskwold.Framework;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Framework.Widgets.Cascades;

/// <summary>
/// One resource's icon pouring out: a primary particle system (and any secondary ones) spread over
/// <see cref="TotalDuration"/> seconds in as many bursts as the particle count needs.
/// </summary>
public sealed class ResourcesCascadeWidget : BaseWidget
{
    public float TotalDuration { get; } = 2f;
    public UiParticleBurster? Primary { get; set; }
    public List<UiParticleBurster> Secondaries { get; } = new();

    public string? ResourceId { get; private set; }

    /// <summary>Seconds between two bursts.</summary>
    public float TimeBetweenBursts { get; private set; }

    /// <summary>Seconds from the first burst to the last.</summary>
    public float Duration { get; private set; }

    /// <summary>
    /// Cleared only by Stop, so it stays true after the last burst has run out.
    /// </summary>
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
        if (Primary == null)
        {
            return;
        }

        Primary.MaxParticles = amount;
        // Rounds up so a partial burst still counts: 12 particles at 5 per burst make 3 bursts,
        // 2/3 s apart, with the last starting at 4/3 s. Zero particles give no bursts and a
        // Duration of 0.
        var bursts = (int)Math.Ceiling((double)amount / Math.Max(1, Primary.BurstCount));
        var interval = bursts > 0 ? TotalDuration / bursts : TotalDuration;
        TimeBetweenBursts = interval;
        Duration = TotalDuration - interval;
        foreach (var system in Systems())
        {
            // Secondaries follow the primary's schedule but keep their own MaxParticles.
            system.Cycles = bursts;
            system.RepeatInterval = interval;
        }
    }

    public void Play()
    {
        if (Primary == null)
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

    /// <summary>
    /// Without a primary the secondaries are still returned, so Stop and SetResource reach them.
    /// </summary>
    private IEnumerable<UiParticleBurster> Systems() =>
        Primary == null ? Secondaries : Secondaries.Prepend(Primary);
}
