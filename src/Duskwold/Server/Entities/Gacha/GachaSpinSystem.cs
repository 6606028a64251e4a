using Duskwold.Engine.Injection;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.Chests;
using Duskwold.Server.Clock;
using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Gacha;

/// <summary>
/// Launches configured spins. The client refuses at once, with the server's own code, what it can see the server
/// would refuse (unknown, inactive, out of dates, unaffordable); the server charges, rolls and pays.
/// </summary>
public class GachaSpinSystem
{
    public delegate void OnSpinSuccess(GachaPrizesModel[] prizes);

    public delegate void OnSpinError(int errorCode);

    [Inject] protected IGameStaticModel staticModel = null!;
    [Inject] protected ServerTimeController serverTime = null!;
    [Inject] protected UserModel user = null!;
    [Inject] protected CallFactory callFactory = null!;

    /// <summary>Sent with the next spin; the caller sets it before each launch.</summary>
    public int Variant { get; set; }

    public void LaunchSpin(string spinId, OnSpinSuccess? spinSuccessCallback, OnSpinError? spinErrorCallback)
    {
        var refusal = Check(spinId);
        if (refusal != ErrorCodes.None)
        {
            CallSpinErrorCallback(refusal, spinErrorCallback);
            return;
        }
        var call = callFactory.Create<CallSpinLaunch>();
        if (call == null)
        {
            CallSpinErrorCallback(ErrorCodes.ResultCallError, spinErrorCallback);
            return;
        }
        call.SetSpin(spinId);
        call.SetVariant(Variant);
        call.Call(_ => spinSuccessCallback?.Invoke(call.prizes), _ => CallSpinErrorCallback(ErrorCodes.ResultCallError, spinErrorCallback));
    }

    public void CallSpinErrorCallback(int errorCode, OnSpinError? spinErrorCallback) => spinErrorCallback?.Invoke(errorCode);

    private int Check(string spinId)
    {
        var spin = staticModel.GetGachaSpin(spinId);
        if (spin == null)
            return ErrorCodes.SpinNotFound;
        if (!spin.active)
            return ErrorCodes.SpinNotActive;
        var now = serverTime.GetServerTime();
        if (now < spin.start_date || now >= spin.end_date)
            return ErrorCodes.SpinInvalidDate;
        return user.GetResourceAmount(spin.resource) < spin.amount ? ErrorCodes.SpinNotEnoughResources : ErrorCodes.None;
    }
}
