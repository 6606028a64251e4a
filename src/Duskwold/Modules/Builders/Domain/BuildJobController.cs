namespace Duskwold.Modules.Builders.Domain;

/// <summary>
/// The timer of one timed step. One job yields one step however long a tick is: the surplus time of the tick that
/// ends it is not carried anywhere.
/// </summary>
public sealed class BuildJobController(float[] speedFactors, float duration, IBuildJobListener? listener, IBuildJobBonusProvider? bonusProvider)
{
    private readonly BuildJobModel _model = new(speedFactors, duration);
    private IBuildJobListener? _listener = listener;

    public bool IsWorking { get; private set; }

    public int SpeedLevel
    {
        get => _model.speedLevel;
        set => _model.speedLevel = value;
    }

    public float SpeedFactor => (bonusProvider?.Bonus ?? 1f) * _model.speedFactors[_model.speedLevel];

    public float OriginalDuration => _model.duration;

    public float Duration => SpeedFactor > 0 ? _model.duration / SpeedFactor : _model.duration;

    public float RemainingDuration => Duration * (1f - Progress);

    public float Progress => _model.duration <= 0 ? 1f : Math.Clamp(_model.timeElapsed / _model.duration, 0f, 1f);

    public void StartJob()
    {
        _model.timeElapsed = 0;
        _model.speedLevel = 0;
        IsWorking = true;
        _listener?.OnBuildJobStarted();
    }

    public void Tick(float deltaTime)
    {
        if (!IsWorking)
            return;
        _model.timeElapsed += SpeedFactor * deltaTime;
        if (_model.timeElapsed >= _model.duration)
        {
            FinishJob(false);
            return;
        }
        _listener?.OnBuildJobUpdated(Progress);
    }

    public void FinishJob(bool hasBeenAccelerated)
    {
        if (!IsWorking)
            return;
        _listener?.OnBuildJobFinished(hasBeenAccelerated);
        _model.speedLevel = 0;
        _listener = null;
        IsWorking = false;
    }

    public void SpeedUp() => SetSpeedLevel(_model.speedLevel + 1);

    public void SpeedDown() => SetSpeedLevel(_model.speedLevel - 1);

    public void SetSpeedLevel(int level)
    {
        level = Math.Clamp(level, 0, _model.speedFactors.Length - 1);
        _model.speedLevel = level;
        _listener?.OnBuildJobSpeedChanged(level);
    }

    public BuildJobSaveModel Save() =>
        new() { duration = _model.duration, timeElapsed = _model.timeElapsed, speedLevel = _model.speedLevel };

    /// <summary>Resumes a saved job in place of starting it; its duration stays the current configuration's, and a
    /// job whose saved progress already reaches it ends at once.</summary>
    public void Load(BuildJobSaveModel saveModel)
    {
        _model.speedLevel = Math.Clamp(saveModel.speedLevel, 0, _model.speedFactors.Length - 1);
        _model.timeElapsed = saveModel.timeElapsed;
        if (_model.timeElapsed < _model.duration)
        {
            IsWorking = true;
            _listener?.OnBuildJobRestored();
            _listener?.OnBuildJobUpdated(Progress);
            return;
        }
        _listener?.OnBuildJobFinished(false);
    }
}
