namespace Duskwold.Engine.World.PathFinding;

/// <summary>Reuses released path objects so steady-state path finding does not allocate. Each stack has room for every
/// path of its kind made, so a path's release, whenever its walker arrives, does not grow it.</summary>
internal sealed class PathPool
{
    private readonly Stack<ABPath> _ab = new();
    private readonly Stack<MultiTargetPath> _multi = new();
    private int _abMade;
    private int _multiMade;

    public ABPath RentAB() => Prepare(_ab.TryPop(out var path) ? path : Made(_ab, ref _abMade, new ABPath()));

    public MultiTargetPath RentMulti() => Prepare(_multi.TryPop(out var path) ? path : Made(_multi, ref _multiMade, new MultiTargetPath()));

    private static T Made<T>(Stack<T> free, ref int made, T path)
    {
        free.EnsureCapacity(++made);
        return path;
    }

    public void Return(PathRequest path)
    {
        if (path.Pool != this) return;
        path.Pool = null;
        switch (path)
        {
            case ABPath ab: _ab.Push(ab); break;
            case MultiTargetPath multi: _multi.Push(multi); break;
        }
    }

    private T Prepare<T>(T path) where T : PathRequest
    {
        path.Reset();
        path.Pool = this;
        return path;
    }
}
