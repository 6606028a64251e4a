using System.Buffers;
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

    /// <remarks>
    /// Hashed from UTF-8 made on the stack or in a pooled buffer and compared as characters: a server checks every
    /// call, and the joined text, its bytes and the digest's text were a good part of what a call left behind. A text
    /// that ends in half a surrogate pair is joined first, as <see cref="Sign"/> does, since the key's first character
    /// decides how it is encoded.
    /// </remarks>
    public bool Check(string sourceString, string sign)
    {
        const int OnTheStack = 1024;
        var key = signingKey();
        if (sourceString.Length > 0 && char.IsHighSurrogate(sourceString[^1]))
            return string.Equals(Sign(sourceString), sign, StringComparison.Ordinal);
        var most = Encoding.UTF8.GetMaxByteCount(sourceString.Length) + Encoding.UTF8.GetMaxByteCount(key.Length);
        var rented = most > OnTheStack ? ArrayPool<byte>.Shared.Rent(most) : null;
        try
        {
            Span<byte> bytes = rented is null ? stackalloc byte[OnTheStack] : rented;
            var length = Encoding.UTF8.GetBytes(sourceString, bytes);
            length += Encoding.UTF8.GetBytes(key, bytes[length..]);
            Span<byte> digest = stackalloc byte[MD5.HashSizeInBytes];
            MD5.HashData(bytes[..length], digest);
            Span<char> hex = stackalloc char[MD5.HashSizeInBytes * 2];
            return Convert.TryToHexStringLower(digest, hex, out _) && sign.AsSpan().SequenceEqual(hex);
        }
        finally
        {
            if (rented is not null)
                ArrayPool<byte>.Shared.Return(rented);
        }
    }

    public string Md5(string sourceString) => Md5Hex(Encoding.UTF8.GetBytes(sourceString));

    /// <summary>Lower-case hexadecimal MD5 of raw bytes (also the checksum of the game-data bundle).</summary>
    public static string Md5Hex(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));
}
