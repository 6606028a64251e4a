namespace Duskwold.GameServer.Protocol;

/// <summary>Decides one call inside its transaction: reads <see cref="CallContext.Parameters"/>, writes through
/// <see cref="CallContext.Store"/>, fills <see cref="CallContext.Reply"/>, or throws <see cref="CallRefusedException"/>.</summary>
public delegate void CallHandler(CallContext call);
