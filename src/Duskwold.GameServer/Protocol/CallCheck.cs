namespace Duskwold.GameServer.Protocol;

/// <summary>
/// A route's checks of its parameters that need no stored state (a save body's inflating and parsing). They run
/// before the call reaches the store, so a costly check never holds up other players' calls; they refuse by
/// throwing <see cref="CallRefusedException"/>.
/// </summary>
public delegate void CallCheck(CallParameters parameters);
