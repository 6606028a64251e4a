using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Time.TimedJobs;

/// <summary>The view a job gets when its designer gave it no look of its own: it stands where the job is placed and
/// shows nothing of the job's start, progress or end.</summary>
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
