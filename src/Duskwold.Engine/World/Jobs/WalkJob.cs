using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.World.Jobs;

/// <summary>
/// Moves up to <see cref="Capacity"/> registered transforms along their published legs. <see cref="Run"/> copies the
/// main-thread segment array, evaluates every slot in parallel (or in order, <see cref="Sequential"/>) into a pose
/// array, and writes the poses to the transforms on the calling thread before it returns: no job is ever in flight
/// while other code runs, so nothing can write while it does.
/// </summary>
public sealed class WalkJob
{
    public const int Capacity = 2500;

    /// <summary>Walkers per parallel batch: a step is a few nanoseconds, so small batches would cost more to schedule than to run.</summary>
    private const int BatchSize = 640;

    private readonly WalkSegment[] _segments = new WalkSegment[Capacity];
    private readonly WalkSegment[] _snapshot = new WalkSegment[Capacity];
    private readonly Vector3[] _positions = new Vector3[Capacity];
    private readonly Quaternion[] _rotations = new Quaternion[Capacity];
    private readonly byte[] _written = new byte[Capacity];   // 0 none, 1 position, 2 position and rotation
    private readonly Transform[] _transforms = new Transform[Capacity];
    private readonly Log? _log;
    private readonly Action<int> _evaluateBatch;
    private double _time;

    public WalkJob(Log? log = null)
    {
        _log = log;
        _evaluateBatch = EvaluateBatch;
    }

    /// <summary>Registered transforms; slot i is the i-th registration.</summary>
    public int Count { get; private set; }

    public bool CanRegister => Count < Capacity;

    /// <summary>Run the step on the calling thread only; the default, as it measured faster than the parallel path
    /// at every crowd size up to the capacity (docs/performance.md). False spreads it over the thread pool.</summary>
    public bool Sequential { get; set; } = true;

    /// <summary>The main thread's segment array: slot i holds the leg figure i walks. Written only between runs.</summary>
    public Span<WalkSegment> Segments => _segments;

    /// <summary>Takes the next slot for a transform; -1 with a logged error when all slots are taken.</summary>
    public int Register(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (Count >= Capacity)
        {
            _log?.Error($"#Walk# no walk slot left for '{transform.SceneObject.Name}': all {Capacity} slots are taken");
            return -1;
        }
        _transforms[Count] = transform;
        return Count++;
    }

    /// <summary>Evaluates every registered slot at the walk-clock time and applies the poses, blocking until done.</summary>
    public void Run(double time)
    {
        Array.Copy(_segments, _snapshot, Count);
        _time = time;
        var batches = (Count + BatchSize - 1) / BatchSize;
        if (Sequential || batches < 2) EvaluateBatch(0);
        else Parallel.For(0, batches, _evaluateBatch);
        for (var i = 0; i < Count; i++)
        {
            if (_written[i] == 0) continue;
            var transform = _transforms[i];
            transform.Position = _positions[i];
            if (_written[i] == 2) transform.Rotation = _rotations[i];
        }
    }

    private void EvaluateBatch(int batch)
    {
        var end = Sequential ? Count : Math.Min(Count, (batch + 1) * BatchSize);
        for (var slot = Sequential ? 0 : batch * BatchSize; slot < end; slot++) EvaluateSlot(slot);
    }

    private void EvaluateSlot(int slot)
    {
        if (!_snapshot[slot].Evaluate(_time, out _positions[slot], out var rotation))
        {
            _written[slot] = 0;
            return;
        }
        _written[slot] = rotation.HasValue ? (byte)2 : (byte)1;
        if (rotation is { } value) _rotations[slot] = value;
    }
}
