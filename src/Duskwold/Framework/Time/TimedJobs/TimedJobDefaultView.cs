using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Time.TimedJobs;

/// <summary>A job view that only has a place: its scene position.</summary>
public sealed class TimedJobDefaultView : SceneComponent, ITimedJobView
{
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public void ShowStart()
    {
    }

    public void ShowProgress(float progress)
    {
    }

    public void ShowFinish()
    {
    }
}
