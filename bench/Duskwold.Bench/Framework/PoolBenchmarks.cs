/*
 * Measures a pool's spawn and despawn on a live engine. Setup loads a scene with one root object,
 * then builds a pool from a template that makes a bare object carrying a marker component. The
 * benchmark borrows a full array of markers and returns them all, so each call leaves none
 * outstanding for the next.
 */
using BenchmarkDotNet.Attributes;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Framework.Pools;

namespace Duskwold.Bench.Framework;

/// <summary>Taking and giving back pooled scene objects once the pool has grown to its working size.</summary>
[MemoryDiagnoser]
public class PoolBenchmarks
{
    private sealed class Marker : SceneComponent
    {
    }

    private sealed class PoolScene() : SceneDefinition("Bench Pools")
    {
        public override void Build(Scene scene) => scene.CreateRoot("Container");
    }

    private EngineLoop _engine = null!;
    private InternalPool<Marker> _pool = null!;
    /// <summary>
    /// Its length sets both the size passed to the pool and the number of objects taken in each
    /// call.
    /// </summary>
    private readonly Marker[] _taken = new Marker[20];

    [GlobalSetup]
    public void Setup()
    {
        _engine = new EngineLoop();
        _engine.Scenes.Register(new PoolScene());
        // The scene is loaded synchronously because its root object is looked up a few lines
        // below, before any frame has run.
        var scene = _engine.Scenes.LoadScene("Bench Pools", SceneLoadType.SYNC)!.Scene!;
        var blueprint = new Template("Bench/Marker", () =>
        {
            var root = new SceneObject("Marker");
            root.AddComponent<Marker>();
            return root;
        });
        _pool = new InternalPool<Marker>(blueprint, scene.Find("Container")!, _taken.Length, scene.Container!);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public int SpawnAndDespawnTwenty()
    {
        // All twenty are taken before any is returned. Giving each back at once would let a single
        // object serve the whole loop.
        for (var i = 0; i < _taken.Length; i++)
        {
            _taken[i] = _pool.Spawn();
        }

        for (var i = 0; i < _taken.Length; i++)
        {
            _pool.Despawn(_taken[i]);
        }

        return _pool.Size;
    }
}
