namespace Duskwold.Engine;

/// <summary>Something that finishes over frames (a scene load, a download); routines can wait for it.</summary>
public interface IEngineOperation
{
    bool IsDone { get; }

    /// <summary>0 at the start, 1 when done.</summary>
    float Progress { get; }
}
