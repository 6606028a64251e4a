using System.Collections;
using BenchmarkDotNet.Attributes;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;

namespace Duskwold.Bench;

/// <summary>One engine frame with 2,000 updating components and 200 running routines (target: under 0.2 ms, no allocation).</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private EngineLoop _loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new EngineLoop();
        _loop.Scenes.Register(new FieldScene());
        _loop.Scenes.LoadScene(FieldScene.SceneName, SceneLoadType.SYNC);
        for (int i = 0; i < 10; i++)
        {
            _loop.RunFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();

    [Benchmark]
    public void Frame() => _loop.RunFrame(1.0 / 60);

    private sealed class FieldScene() : SceneDefinition(SceneName)
    {
        public const string SceneName = "Field";

        public override void Build(Scene scene)
        {
            for (int group = 0; group < 20; group++)
            {
                var parent = scene.CreateRoot($"group {group}");
                for (int i = 0; i < 100; i++)
                {
                    var spinner = new SceneObject($"spinner {i}", parent).AddComponent<Spinner>();
                    spinner.WithRoutine = i % 10 == 0;
                }
            }
        }
    }

    /// <summary>A component the engine updates every frame, one in ten with a routine resumed every frame too: what
    /// is measured is the engine's calls, so neither does work of its own.</summary>
    private sealed class Spinner : SceneComponent
    {
        public bool WithRoutine { get; set; }

        protected override void Start()
        {
            if (WithRoutine)
            {
                StartRoutine(Pulse());
            }
        }

        protected override void Update()
        {
        }

        private IEnumerator Pulse()
        {
            while (true)
            {
                yield return null;
            }
        }
    }
}
