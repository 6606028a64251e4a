/*
 * Measures one TweenManager update over 600 float tweens, 300 vector tweens and 50 sequences. All
 * of them loop without end, so none finishes and the load stays the same however many updates are
 * run.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Duskwold.Engine.Motion;

namespace Duskwold.Bench.UI;

/// <summary>One update of 1,000 running tweens (values, vectors and sequences). Target: under 0.2 ms a frame.</summary>
[MemoryDiagnoser]
public class TweenUpdateBenchmark
{
    private readonly float[] _values = new float[600];
    private readonly Vector3[] _positions = new Vector3[300];
    private TweenManager _tweens = null!;

    [GlobalSetup]
    public void Setup()
    {
        _tweens = new TweenManager();
        for (int i = 0; i < _values.Length; i++)
        {
            // The lambdas need their own copy: a for loop's variable is shared, so captured
            // directly it would read 600 after the loop, past the array's end.
            int index = i;
            _tweens.To(() => _values[index], v => _values[index] = v, 100f, 2f).SetLoops(-1, LoopType.Yoyo);
        }
        for (int i = 0; i < _positions.Length; i++)
        {
            int index = i;
            _tweens.To(() => _positions[index], v => _positions[index] = v, new Vector3(5f, 3f, 0f), 1.5f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Restart);
        }
        // One cycle lasts 0.5 + 0.2 + 0.5 = 1.2 seconds: up to 1, a pause, and back to 0.
        for (int i = 0; i < 50; i++)
        {
            int index = i;
            _tweens.Sequence()
                .Append(_tweens.To(() => _values[index], v => _values[index] = v, 1f, 0.5f))
                .AppendInterval(0.2f)
                .Append(_tweens.To(() => _values[index], v => _values[index] = v, 0f, 0.5f))
                .SetLoops(-1);
        }
        for (int i = 0; i < 10; i++) _tweens.Update(1f / 60f, 1f / 60f);
    }

    [Benchmark]
    public void Update() => _tweens.Update(1f / 60f, 1f / 60f);
}
