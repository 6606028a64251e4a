using System.Numerics;
using BenchmarkDotNet.Attributes;
using Duskwold.Engine;
using Duskwold.Engine.Animation;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Jobs;
using Duskwold.Engine.World.Physics2D;
using Duskwold.Engine.World.Rendering;

namespace Duskwold.Bench.World;

/// <summary>
/// A city the size of the game's, nested under one city root: 200 buildings (a sprite, a roof sprite and a collider
/// each) and 300 animated villagers walking (sprite, animator with a looping walk clip that fires a footstep event,
/// moved by the walk job). One frame (target under 0.4 ms, 0 B), beside its floor: a bare loop over the same
/// objects reading one position and calling one virtual method each (the Ratio column). The walk step alone for
/// 2,500 walkers parented under the city has its own benchmark (<see cref="ParentedWalkBenchmark"/>).
/// </summary>
[MemoryDiagnoser]
public class CityFrameBenchmark
{
    private readonly WalkJob _walk = new();
    private readonly List<SceneObject> _objects = [];
    private EngineLoop _loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new EngineLoop();
        var sprite = new Sprite("house", new PixelImage(64, 64));
        var city = _loop.Scenes.PersistentScene.CreateRoot("City");
        city.Transform.LocalPosition = new Vector3(3f, -2f, 0f);
        for (int i = 0; i < 200; i++)
        {
            var building = new SceneObject($"Building{i}", city);
            building.Transform.LocalPosition = new Vector3(i % 20 * 1.5f - 15f, i / 20 * 1.5f - 7f, 0f);
            building.AddComponent<SpriteRenderer>().Sprite = sprite;
            building.AddComponent(new BoxCollider2D { Size = new Vector2(1.2f, 1.2f) });
            var roof = new SceneObject($"Roof{i}", building);
            roof.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            roof.AddComponent<SpriteRenderer>().Sprite = sprite;
            _objects.Add(building);
            _objects.Add(roof);
        }
        var clip = new AnimationClip("walk", 0.5f, loop: true, sample: static (o, t) => o.Transform.LocalScale = new Vector3(1f, 1f + 0.05f * MathF.Sin(t * 12f), 1f));
        clip.AddEvent(0.25f, nameof(Footsteps.Footstep));
        var controller = new AnimatorController { DefaultState = "walk" };
        controller.AddState("walk", clip);
        for (int i = 0; i < 300; i++)
        {
            var villager = new SceneObject($"Villager{i}", city);
            villager.AddComponent<SpriteRenderer>().Sprite = sprite;
            villager.AddComponent<Footsteps>();
            villager.AddComponent<Animator>().Controller = controller;
            int slot = _walk.Register(villager.Transform);
            var start = new Vector3(i % 30 - 15f, i / 30 - 5f, 0f);
            _walk.Segments[slot] = new WalkSegment
            {
                inUse = 1,
                Start = start,
                End = start + new Vector3(4f, 1f, 0f),
                Displacement = new Vector3(4f, 1f, 0f),
                MaxTimeToReachEnd = 100000,
                EndTime = 100000,
            };
            _objects.Add(villager);
        }
        for (int i = 0; i < 60; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();

    /// <summary>The floor: one position read and one virtual call per object.</summary>
    [Benchmark(Baseline = true)]
    public float BareLoop()
    {
        float sum = 0f;
        foreach (var o in _objects) sum += o.Transform.LocalPosition.X + (o.Components[0].GetHashCode() & 1);
        return sum;
    }

    [Benchmark]
    public void Frame()
    {
        _walk.Run(_loop.Time.GameTime);
        _loop.RunFrame(1.0 / 60.0);
    }

    private sealed class Footsteps : SceneComponent
    {
        public int Steps { get; private set; }

        public void Footstep() => Steps++;
    }
}

/// <summary>The walk step for a full crowd of 2,500 walkers parented under a moved city root (target under 0.1 ms),
/// sequential (the default) and parallel, beside a bare loop writing the same positions to flat transforms.</summary>
[MemoryDiagnoser]
public class ParentedWalkBenchmark
{
    private readonly WalkJob _sequential = new();
    private readonly WalkJob _parallel = new() { Sequential = false };
    private readonly Transform[] _flat = new Transform[WalkJob.Capacity];
    private double _time;

    [GlobalSetup]
    public void Setup()
    {
        var city = new SceneObject("City");
        city.Transform.LocalPosition = new Vector3(3f, -2f, 0f);
        foreach (var job in new[] { _sequential, _parallel })
        {
            for (var i = 0; i < WalkJob.Capacity; i++)
            {
                var walker = new SceneObject("walker" + i, city);
                job.Register(walker.Transform);
                var start = new Vector3(i % 50, i / 50, 0);
                job.Segments[i] = new WalkSegment
                {
                    inUse = 1,
                    isCurve = i % 4 == 0 ? 1 : 0,
                    Start = start,
                    End = start + new Vector3(3, 1, 0),
                    curvePivotPoint = start + new Vector3(3, 0, 0),
                    Displacement = new Vector3(3, 1, 0),
                    MaxTimeToReachEnd = 1000,
                    EndTime = 1000,
                };
            }
        }
        for (int i = 0; i < _flat.Length; i++) _flat[i] = new SceneObject("flat" + i).Transform;
    }

    /// <summary>The floor: writing 2,500 positions to transforms without a parent.</summary>
    [Benchmark(Baseline = true)]
    public void BareWrites()
    {
        _time += 1.0 / 60;
        var offset = new Vector3((float)(_time % 1.0), 0f, 0f);
        for (int i = 0; i < _flat.Length; i++) _flat[i].Position = new Vector3(i % 50, i / 50, 0) + offset;
    }

    [Benchmark]
    public void SequentialStep()
    {
        _time += 1.0 / 60;
        _sequential.Run(_time);
    }

    [Benchmark]
    public void ParallelStep()
    {
        _time += 1.0 / 60;
        _parallel.Run(_time);
    }
}
