namespace Duskwold.Server.Calls;

/// <summary>A call that carries the session current when it was created.</summary>
public abstract class CallSessionAtCreation : CallBase
{
    protected override void OnCreated() => AddParameter(SESSION, _serverSettings.session);
}
