namespace Duskwold.Server.Calls;

/// <summary>A call that carries the session current when it is sent.</summary>
public abstract class CallSessionBinded : CallBase
{
    public override void Call(Action<CallBase>? onOk = null, Action<CallBase>? onFail = null)
    {
        AddParameter(SESSION, _serverSettings.session);
        base.Call(onOk, onFail);
    }
}
