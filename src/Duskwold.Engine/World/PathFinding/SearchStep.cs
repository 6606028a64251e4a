namespace Duskwold.Engine.World.PathFinding;

/// <summary>Where a search stands after a call to go on with it.</summary>
internal enum SearchStep
{
    /// <summary>A target was reached.</summary>
    Found,

    /// <summary>Every reachable node was searched without reaching a target.</summary>
    Exhausted,

    /// <summary>The deadline or a pause came first; the search goes on at the next call.</summary>
    Suspended,
}
