using BenchmarkDotNet.Attributes;
using Duskwold.Engine.Injection;

namespace Duskwold.Bench;

/// <summary>Resolving a graph of 50 bindings: a chain of 49 constructor-injected nodes over a leaf, all sharing one settings object.</summary>
[MemoryDiagnoser]
public class ContainerBenchmarks
{
    private const int Depth = 49;

    private DiContainer _transient = null!;
    private DiContainer _single = null!;
    private Type _top = null!;

    [GlobalSetup]
    public void Setup()
    {
        _transient = Build(single: false, out _top);
        _single = Build(single: true, out _);
        _single.Resolve(_top);
    }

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
