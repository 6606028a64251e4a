/*
 * Times two queries on one physics world: a zero-direction cast that yields at most one hit, and a
 * diagonal cast that gathers hits into a reused list. Setup fills the world from a fixed seed, so
 * runs share one layout.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Physics2D;

namespace Duskwold.Bench.World;

/// <summary>One ray cast against 1,000 colliders of mixed shapes (target: under 20 µs).</summary>
[MemoryDiagnoser]
public class RaycastBenchmark
{
    private readonly Physics2DWorld _world = new();
    private readonly List<RaycastHit2D> _hits = [];
    private readonly int _mask = Layers.GetMask("Gameplay");

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(3);
        for (var i = 0; i < 1000; i++)
        {
            Collider2D collider = (i % 3) switch
            {
                0 => new BoxCollider2D { Size = new Vector2(1 + random.NextSingle() * 3, 1 + random.NextSingle() * 3) },
                1 => new CircleCollider2D { Radius = 0.5f + random.NextSingle() },
                _ => new PolygonCollider2D { Points = [new(-1, -1), new(1.5f, -0.5f), new(1, 1), new(-0.5f, 1.5f)] },
            };
            // Every fourth collider, 250 in all, goes on Default rather than Gameplay, the layer
            // both queries ask for; each shape occurs on both layers.
            var owner = new SceneObject("collider" + i) { Layer = i % 4 == 0 ? Layers.Default : Layers.Gameplay };
            owner.Transform.Position = new Vector3(random.NextSingle() * 200 - 100, random.NextSingle() * 200 - 100, 0);
            owner.AddComponent(collider);
            _world.Add(collider);
        }
    }

    [Benchmark]
    public bool TapRay() => _world.Raycast(new Vector2(3.3f, -7.1f), Vector2.Zero, layerMask: _mask).HasValue;

    /// <summary>
    /// From the corner (-100, -100) the ray follows x = y through the square Setup scatters
    /// positions over.
    /// </summary>
    [Benchmark]
    public int DiagonalRayAllHits() => _world.RaycastAll(new Vector2(-100, -100), Vector2.One, _hits, layerMask: _mask);
}
