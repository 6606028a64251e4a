using System.Text;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Protocol;

/// <summary>
/// The whole reply of a route that only reads and always answers the same members (the game data's tables): the
/// success envelope with them, written once as the bytes that go out, and, when calls are enciphered, enciphered
/// once. A call answered with it writes nothing of its own. The members are asked for when the first call is answered
/// and not kept.
/// </summary>
public sealed class PreparedReply(Func<JObject> members)
{
    private readonly Lazy<byte[]> _plain = new(() => new UTF8Encoding(false).GetBytes(WireJson.Write(Envelope(members()))));
    private byte[]? _enciphered;

    /// <summary>The reply's bytes; <paramref name="encipher"/> is applied to its text once, on the first call that needs it.</summary>
    public byte[] Bytes(Func<string, string>? encipher)
    {
        if (encipher is null)
            return _plain.Value;
        return _enciphered ??= new UTF8Encoding(false).GetBytes(encipher(Encoding.UTF8.GetString(_plain.Value)));
    }

    private static JObject Envelope(JObject members)
    {
        var envelope = ReplyEnvelope.Create(ReplyEnvelope.Success, ErrorCodes.ResultOK);
        envelope.Merge(members);
        return envelope;
    }
}
