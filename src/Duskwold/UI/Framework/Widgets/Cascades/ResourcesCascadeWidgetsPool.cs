using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.Framework.Pools;

namespace Duskwold.UI.Framework.Widgets.Cascades;

/// <summary>
/// One cascade per resource, taken from a pool the first time the resource is added and kept until the pool is
/// disposed; adding the resource again only changes how many particles it pours.
/// </summary>
public sealed class ResourcesCascadeWidgetsPool : BaseWidget
{
    public Template? Template { get; set; }
    public SceneObject? Container { get; set; }
    private int _initialSize = 2;
    public ResourceParticleData DefaultParticleData { get; } = new("", new(100d, 10), new(10_000d, 40));

    /// <summary>Resources that pour on a scale of their own; any other pours on <see cref="DefaultParticleData"/>.</summary>
    public List<ResourceParticleData> ParticlesData { get; } = new();

    [Inject] private DiContainer? _diContainer = null;

    private InternalPool<ResourcesCascadeWidget>? _pool;
    private readonly Dictionary<string, ResourcesCascadeWidget> _cascades = new();

    public IReadOnlyDictionary<string, ResourcesCascadeWidget> Cascades => _cascades;

    public void AddResource(string resourceId, double amount)
    {
        if (!_cascades.TryGetValue(resourceId, out var cascade))
        {
            if (_pool == null)
            {
                global::Duskwold.Framework.FrameworkLog.Warning("#UI# resources cascade pool is not set up; " + resourceId + " pours nothing");
                return;
            }

            cascade = _pool.Spawn();
            cascade.Initialize();
            cascade.SetResource(resourceId);
            _cascades[resourceId] = cascade;
        }

        var data = ParticlesData.FirstOrDefault(d => d.resourceId == resourceId) ?? DefaultParticleData;
        cascade.SetParticlesAmount(GetParticlesAmount(data, amount));
    }

    public void Play(IEnumerable<string> resources)
    {
        foreach (var id in resources)
        {
            if (_cascades.TryGetValue(id, out var cascade))
            {
                cascade.Play();
            }
        }
    }

    public void Stop()
    {
        foreach (var cascade in _cascades.Values)
        {
            cascade.Stop();
        }
    }

    /// <summary>
    /// The particle count for an amount: the fewest at or below the minimum, the most at or above the maximum, and in
    /// between the amount over the width of the range (not its distance from the minimum), rounded up.
    /// </summary>
    public static int GetParticlesAmount(ResourceParticleData data, double amount)
    {
        var (min, max) = (data.minAmount, data.maxAmount);
        if (amount <= min.resourceAmount)
        {
            return min.particlesAmount;
        }

        if (amount >= max.resourceAmount)
        {
            return max.particlesAmount;
        }

        var t = Math.Clamp(amount / (max.resourceAmount - min.resourceAmount), 0d, 1d);
        var particles = (int)Math.Ceiling(t * (max.particlesAmount - min.particlesAmount) + min.particlesAmount);
        return Math.Clamp(particles, Math.Min(min.particlesAmount, max.particlesAmount), Math.Max(min.particlesAmount, max.particlesAmount));
    }

    protected override void InitializeInternal()
    {
        _cascades.Clear();
        if (Template != null && Container != null && _diContainer != null)
        {
            _pool = new InternalPool<ResourcesCascadeWidget>(Template, Container, _initialSize, _diContainer);
        }
    }

    protected override void DisposeInternal()
    {
        foreach (var cascade in _cascades.Values)
        {
            cascade.Dispose();
            _pool?.Despawn(cascade);
        }

        _pool?.Dispose();
        _pool = null;
        _cascades.Clear();
    }
}
