using Duskwold.Engine.Scenes;
using Duskwold.Modules.Vips.Domain;

namespace Duskwold.Modules.Vips.Services;

/// <summary>
/// The visit's state machine. While delayed the delay runs down; when it is spent the VIP gets ready if it should
/// and its visit can be made, else a new delay is drawn. While ready it is asked once a second whether it has
/// arrived. While visiting its time-out runs down only while the provider lets it (no menu open), and at 0 the VIP is
/// sent away. Every deactivation ends in a new delay.
/// </summary>
public abstract class VipController(IVipsEventsEmitter events, IVipsDataProvider data) : IVipController
{
    public const float CHECK_AGAIN_TIME = 1f;

    protected IVipsDataProvider DataProvider { get; } = data;
    private float _checkAgainRemainingTime;

    public abstract string Id { get; }

    public virtual Transform? VipViewTransform => null;

    public eVipState State { get; private set; }

    public float Delay { get; private set; }

    public float Timeout { get; private set; }

    public float RemainingTime { get; private set; }

    public bool HasTimeout => Timeout > 0;

    // one reader for the controller's life: the bard's pill reads the time left through it every frame of his visit
    private Func<float>? _remainingTimeGetter;

    public Func<float> RemainingTimeGetter => _remainingTimeGetter ??= () => RemainingTime;

    public bool IsClaimable => State == eVipState.ACTIVE;

    public virtual bool ShouldActivate => false;

    protected virtual bool ShouldBeReady => false;

    protected virtual bool ShouldTickTimeout => true;

    public void Initialize()
    {
        EnterDelay();
        Timeout = 0;
        InitializeInternal();
    }

    public void Dispose()
    {
        Delay = 0;
        Timeout = 0;
        DisposeInternal();
    }

    public virtual void Tick(float deltaTime)
    {
        switch (State)
        {
            case eVipState.DELAYED:
                RemainingTime -= deltaTime;
                if (RemainingTime > 0)
                    return;
                if (ShouldBeReady && TryCalculateInternal())
                {
                    Ready();
                    return;
                }
                RemainingTime = GetNextDelay();
                return;
            case eVipState.READY:
                _checkAgainRemainingTime -= deltaTime;
                if (_checkAgainRemainingTime > 0)
                    return;
                if (ShouldActivate)
                    Activate();
                _checkAgainRemainingTime = CHECK_AGAIN_TIME;
                return;
            case eVipState.ACTIVE:
                if (!HasTimeout || !ShouldTickTimeout)
                    return;
                RemainingTime -= deltaTime;
                if (RemainingTime > 0)
                    return;
                Deactivate();
                return;
        }
    }

    public void Claim(int rewardIndex, Action? callback) =>
        ClaimInternal(rewardIndex, () =>
        {
            events.OnVipClaimed(this, rewardIndex);
            Deactivate();
            callback?.Invoke();
        });

    public void Dismiss()
    {
        Deactivate();
    }

    public void DismissInstantly()
    {
        State = eVipState.INACTIVE;
        DeactivateInstantlyInternal();
        events.OnVipDeactivated(this);
        EnterDelay();
    }

    protected virtual void InitializeInternal()
    {
    }

    protected virtual void DisposeInternal()
    {
    }

    protected virtual void ActivateInternal()
    {
    }

    protected virtual void DeactivateInternal()
    {
    }

    protected virtual void DeactivateInstantlyInternal()
    {
    }

    protected abstract void ClaimInternal(int rewardIndex, Action onCompleted);

    protected virtual bool TryCalculateInternal() => true;

    protected virtual void ReadyInternal()
    {
    }

    private void EnterDelay()
    {
        RemainingTime = GetNextDelay();
        State = eVipState.DELAYED;
    }

    private void Ready()
    {
        State = eVipState.READY;
        ReadyInternal();
        _checkAgainRemainingTime = CHECK_AGAIN_TIME;
    }

    private void Activate()
    {
        State = eVipState.ACTIVE;
        ActivateInternal();
        RemainingTime = GetNextTimeout();
        events.OnVipActivated(this);
    }

    private void Deactivate()
    {
        State = eVipState.INACTIVE;
        DeactivateInternal();
        events.OnVipDeactivated(this);
        EnterDelay();
    }

    private float GetNextDelay() => Delay = DataProvider.GetNextDelay(Id);

    private float GetNextTimeout() => Timeout = DataProvider.GetNextTimeout(Id);
}
