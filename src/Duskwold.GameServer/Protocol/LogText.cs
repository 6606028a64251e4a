using System.Security.Cryptography;
using System.Text;

namespace Duskwold.GameServer.Protocol;

/// <summary>
/// What of a call may reach the log. Texts a client chose (route names, refusal reasons naming its values) are
/// escaped, so an encoded line break cannot forge a log line; a user id, which is the login credential, is logged
/// only as a short digest that still tells one player's lines from another's.
/// </summary>
public static class LogText
{
    private const int MaxChars = 200;

    public static string Escape(string text)
    {
        var builder = new StringBuilder(Math.Min(text.Length, MaxChars) + 8);
        foreach (var c in text.Length <= MaxChars ? text : text[..MaxChars])
        {
            if (c is < ' ' or '\\' or '\u007f' or '\u0085' or '\u2028' or '\u2029')
                builder.Append($"\\u{(int)c:x4}");
            else
                builder.Append(c);
        }
        if (text.Length > MaxChars)
            builder.Append('…');
        return builder.ToString();
    }

    /// <summary>The first 12 hex digits of the id's SHA-256, or "-" without a user.</summary>
    public static string UserDigest(string? user) =>
        user is null ? "-" : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(user)))[..12];
}
