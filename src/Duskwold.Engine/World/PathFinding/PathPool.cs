namespace Duskwold.Engine.World.PathFinding;

/// <summary>Reuses released path objects so steady-state path finding does not allocate.</summary>
internal sealed class PathPool
{
    private readonly Stack<ABPath> _ab = new();
    private readonly Stack<MultiTargetPath> _multi = new();

    public ABPath RentAB() => Prepare(_ab.Count > 0 ? _ab.Pop() : new ABPath());

    public MultiTargetPath RentMulti() => Prepare(_multi.Count > 0 ? _multi.Pop() : new MultiTargetPath());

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
