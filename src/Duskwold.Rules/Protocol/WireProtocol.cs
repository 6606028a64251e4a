namespace Duskwold.Rules.Protocol;

/// <summary>
/// The protocol version and the wire names both sides use: the form fields of every call, and the common
/// parameters the client adds to every call's "data". One place, so the client and the server cannot drift apart.
/// </summary>
public static class WireProtocol
{
    /// <summary>The "protocol_version" every call carries; the server answers 11 to any other.</summary>
    public const int Version = 2;

    /// <summary>Form field holding the call's parameters as JSON (enciphered when the calls are).</summary>
    public const string DataField = "data";

    /// <summary>Form field holding the signature over the plain "data".</summary>
    public const string SignatureField = "data2";

    public const string Session = "session";
    public const string ProtocolVersion = "protocol_version";
    public const string AppVersion = "version";
    public const string Os = "os";

    /// <summary>The call's stamp; a retry repeats it, which is how the server recognises one.</summary>
    public const string Ts = "ts";

    public const string TimeZoneDiff = "time_zone_diff";
}
