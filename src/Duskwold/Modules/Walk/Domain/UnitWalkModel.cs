using Duskwold.Engine.World.Jobs;

namespace Duskwold.Modules.Walk.Domain;

/// <summary>
/// One figure's ring of timed legs. A city path (64 × 96 nodes, straight runs merged) has well under a hundred
/// corners, so the ring holds 256 legs: a ring as large as the job's 2,500 slots would cost a quarter of a megabyte
/// per figure, and most of a gigabyte for the thousand figures a busy scene can pool.
/// </summary>
public sealed class UnitWalkModel(bool useCurves)
{
    public const int MAX_SEGMENTS = 256;

    public bool useCurves = useCurves;
    public int CurrentReadSegment;
    public int CurrentWriterSegment;
    public readonly WalkSegment[] Segments = new WalkSegment[MAX_SEGMENTS];
}
