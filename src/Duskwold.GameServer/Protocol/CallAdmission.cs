using System.Net;

namespace Duskwold.GameServer.Protocol;

/// <summary>
/// Whether a route takes a call from <paramref name="caller"/> now (null: an address the connection does not know),
/// asked before the call's body is read; a call it does not take is answered 13, which the device tries again later.
/// </summary>
public delegate bool CallAdmission(IPAddress? caller);
