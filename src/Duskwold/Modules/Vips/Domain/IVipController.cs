using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.Vips.Domain;

/// <summary>
/// One VIP visitor and its visit: a delay (<see cref="eVipState.DELAYED"/>), then ready and on its way
/// (<see cref="eVipState.READY"/>), then visiting and claimable until its time-out (<see cref="eVipState.ACTIVE"/>),
/// then sent away and a new delay.
/// </summary>
public interface IVipController
{
    string Id { get; }

    /// <summary>The VIP's figure in the village, or null while it has none.</summary>
    Transform? VipViewTransform { get; }

    eVipState State { get; }

    /// <summary>The last delay drawn, in seconds.</summary>
    float Delay { get; }

    /// <summary>The time-out of the last visit, in seconds (0 before the first).</summary>
    float Timeout { get; }

    /// <summary>Reads the time left of the current delay or visit when called.</summary>
    Func<float> RemainingTimeGetter { get; }

    bool IsClaimable { get; }

    bool ShouldActivate { get; }

    void Initialize();

    void Dispose();

    void Tick(float deltaTime);

    /// <summary>Gives the reward; once it is given the VIP is sent away and <paramref name="callback"/> runs. The caller
    /// checks that the VIP is claimable.</summary>
    void Claim(int rewardIndex, Action? callback);

    /// <summary>Sends the VIP away walking; a new delay begins.</summary>
    void Dismiss();

    /// <summary>Removes the VIP's figure at once; a new delay begins.</summary>
    void DismissInstantly();
}
