using BenchmarkDotNet.Attributes;
using Duskwold.Engine.Injection;
using Microsoft.Extensions.DependencyInjection;

namespace Duskwold.Bench;

/// <summary>
/// Resolving a graph of 50 bindings: a chain of 49 constructor-injected nodes over a leaf, all sharing one settings
/// object. The floor is Microsoft.Extensions.DependencyInjection on the same graph (the Ratio column); the target is
/// within 5x of it.
/// </summary>
[MemoryDiagnoser]
public class ContainerBenchmarks
{
    private const int Depth = 49;

    private DiContainer _transient = null!;
    private DiContainer _single = null!;
    private Type _top = null!;
    private ServiceProvider _microsoft = null!;

    [GlobalSetup]
    public void Setup()
    {
        _transient = Build(single: false, out _top);
        _single = Build(single: true, out _);
        _single.Resolve(_top);
        var services = new ServiceCollection();
        services.AddSingleton(new Settings());
        var type = typeof(Leaf);
        services.AddTransient(type);
        for (int i = 0; i < Depth; i++)
        {
            type = typeof(Node<>).MakeGenericType(type);
            services.AddTransient(type);
        }
        _microsoft = services.BuildServiceProvider();
        _microsoft.GetRequiredService(_top);
    }

    [GlobalCleanup]
    public void Cleanup() => _microsoft.Dispose();

    /// <summary>The floor: the same 50 transient objects from Microsoft's container.</summary>
    [Benchmark(Baseline = true)]
    public object MicrosoftTransientGraph() => _microsoft.GetRequiredService(_top);

    /// <summary>Every resolve builds all 50 objects.</summary>
    [Benchmark]
    public object ResolveTransientGraph() => _transient.Resolve(_top);

    /// <summary>The graph is already built: one lookup.</summary>
    [Benchmark]
    public object ResolveSingle() => _single.Resolve(_top);

    private static DiContainer Build(bool single, out Type top)
    {
        var container = new DiContainer(name: "bench");
        container.BindInstance(new Settings());
        var bind = typeof(ContainerBenchmarks).GetMethod(nameof(BindOne), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;
        top = typeof(Leaf);
        bind.MakeGenericMethod(top).Invoke(null, [container, single]);
        for (int i = 0; i < Depth; i++)
        {
            top = typeof(Node<>).MakeGenericType(top);
            bind.MakeGenericMethod(top).Invoke(null, [container, single]);
        }
        return container;
    }

    private static void BindOne<T>(DiContainer container, bool single)
    {
        var builder = container.Bind<T>();
        if (single)
        {
            builder.AsSingle();
        }
    }

    public sealed class Settings;

    public sealed class Leaf(Settings settings)
    {
        public Settings Settings { get; } = settings;
    }

    public sealed class Node<TInner>(TInner inner, Settings settings)
    {
        public TInner Inner { get; } = inner;

        public Settings Settings { get; } = settings;
    }
}
