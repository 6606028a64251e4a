/*
 * A job's visible side, told of start, progress and finish.
 */
using System.Numerics;

namespace Duskwold.Framework.Time.TimedJobs;

public interface ITimedJobView
{
    Vector3 Position { get; set; }

    void ShowStart();

    void ShowProgress(float progress);

    void ShowFinish();
}
