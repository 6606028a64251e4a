/*
 * Runs a job through Start, Tick and Finish, with the elapsed time kept in its model. Each stage
 * notifies the effects first, then the view if one is bound, then the listener if there is one. A
 * view can come and go at any moment without touching the job's time.
 */
namespace Duskwold.Framework.Time.TimedJobs;

/// <summary>One job: advances by the frame time times its speed factor and drives its effects, view and listener.</summary>
public sealed class TimedJobController
{
    private readonly ITimedJobEventsListener? listener;
    private readonly ITimedJobSpeedFactorService speedFactorService;
    private readonly ITimedJobViewsPool? viewsPool;

    public TimedJobController(TimedJobModel model, ITimedJobSpeedFactorService speedFactorService, ITimedJobEventsListener? listener, ITimedJobViewsPool? viewsPool = null)
    {
        this.model = model;
        this.speedFactorService = speedFactorService;
        this.listener = listener;
        this.viewsPool = viewsPool;
    }

    public readonly TimedJobModel model;

    public ITimedJobView? view { get; set; }

    public bool IsWorking { get; private set; }

    public bool IsFinished { get; private set; }

    /// <summary>
    /// Elapsed 3 of duration 12 gives 0.25; the clamp holds an overshoot at 1.
    /// </summary>
    public float Progress => Math.Clamp(model.timeElapsed / model.duration, 0f, 1f);

    public void Start()
    {
        IsWorking = true;
        IsFinished = false;
        // Time restarts from zero, so a finished job can be run again.
        model.timeElapsed = 0;
        foreach (var effect in model.effects)
        {
            effect.Start();
        }

        view?.ShowStart();
        listener?.OnJobStarted(this);
    }

    public void Tick(float deltaTime)
    {
        if (!IsWorking || IsFinished)
        {
            return;
        }

        model.timeElapsed += speedFactorService.GetSpeedFactor() * deltaTime;
        // The finishing tick skips Apply: with duration 10, elapsed 9.5, factor 2 and a 0.5 frame,
        // 10.5 is reached and effects get Finish instead.
        if (model.timeElapsed >= model.duration)
        {
            Finish();
            return;
        }

        var progress = Progress;
        foreach (var effect in model.effects)
        {
            effect.Apply(progress);
        }

        view?.ShowProgress(progress);
        listener?.OnJobProgress(this);
    }

    public void Finish()
    {
        if (IsFinished)
        {
            return;
        }

        // Both flags change before the callbacks, so a callback that calls Finish again returns at
        // the guard above.
        IsWorking = false;
        IsFinished = true;
        foreach (var effect in model.effects)
        {
            effect.Finish();
        }

        view?.ShowFinish();
        listener?.OnJobFinished(this);
    }

    public void BindView(ITimedJobView newView)
    {
        view = newView;
        // A view bound midway missed the start, so it is shown now; progress follows on the next
        // tick.
        if (IsWorking)
        {
            view.ShowStart();
        }
    }

    public void UnbindView() => view = null;

    public ITimedJobView SpawnInWorld()
    {
        var spawned = Pool().Spawn();
        BindView(spawned);
        return spawned;
    }

    public void DespawnFromWorld()
    {
        if (view == null)
        {
            return;
        }

        var old = view;
        // Unbinding first stops the job from driving a view that the pool may hand to another job.
        UnbindView();
        Pool().Despawn(old);
    }

    public TimedJobSaveModel Save() => new() { duration = model.duration, timeElapsed = model.timeElapsed, speedFactor = model.speedFactor };

    /// <summary>An unfinished save resumes working; a finished one only tells the listener.</summary>
    public void Load(TimedJobSaveModel saveModel)
    {
        model.timeElapsed = saveModel.timeElapsed;
        model.speedFactor = saveModel.speedFactor;
        // The model's own duration decides; elapsed equal to it counts as finished.
        if (model.duration > model.timeElapsed)
        {
            IsWorking = true;
            listener?.OnJobStarted(this);
            listener?.OnJobProgress(this);
        }
        else
        {
            listener?.OnJobFinished(this);
        }
    }

    private ITimedJobViewsPool Pool() => viewsPool ?? throw new InvalidOperationException("This job has no views pool to show itself in the world.");
}
