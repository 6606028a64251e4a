using System.Security.Cryptography;
using System.Text;

namespace Duskwold.Rules.Protocol;

/// <summary>
/// The MD5 request signature: MD5 over the UTF-8 text immediately followed by the signing key, as 32 lower-case
/// hexadecimal digits. The key is asked for on every signature, so the owner may decipher it lazily and cache it;
/// an empty key makes the signature the plain MD5 of the text.
/// </summary>
public sealed class CallSecuritySigner(Func<string> signingKey) : ISecuritySigner
{
    public CallSecuritySigner(string signingKey)
        : this(() => signingKey)
    {
    }

    public string Sign(string sourceString) => Md5(sourceString + signingKey());

    public bool Check(string sourceString, string sign) =>
        string.Equals(Sign(sourceString), sign, StringComparison.Ordinal);

    public string Md5(string sourceString) => Md5Hex(Encoding.UTF8.GetBytes(sourceString));

    /// <summary>Lower-case hexadecimal MD5 of raw bytes (also the checksum of the game-data bundle).</summary>
    public static string Md5Hex(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));
}
