using Duskwold.Engine.Platform;
using Duskwold.Framework;

namespace Duskwold.Server.Model;

/// <summary>
/// The player's id as the device keeps it: in the preferences ("lpid") and, out of reach of their damage, in the
/// account file beside them. Either one brings the other back. When the two hold different ids, neither is changed
/// until one of them logs in: the preferences' id is the one sent, and once the server refuses it the account file's
/// (<see cref="Refuse"/>), so a damaged copy never takes the good one's place.
/// </summary>
public sealed class LocalPlayerId(PreferenceStore preferences)
{
    public const string PreferenceKey = "lpid";

    private readonly LocalAccountFile _account = LocalAccountFile.Beside(preferences);

    /// <summary>The preferences' id once the server refused it this run; the account file's is sent meanwhile.</summary>
    private string? _refused;

    /// <summary>The id the login sends; empty before the first register.</summary>
    public string Current
    {
        get
        {
            var (id, kept) = Read();
            if (id.Length == 0 && kept.Length > 0)
            {
                FrameworkLog.Warning("#Login# The player id was missing from the preferences; it is taken back from " + _account.FilePath + ".");
                preferences.SetString(PreferenceKey, kept);
                return kept;
            }
            if (id.Length > 0 && kept.Length == 0)
                _account.Write(id);
            return kept.Length > 0 && id == _refused ? kept : id;
        }
    }

    /// <summary>The id a first login sends, read without bringing either copy back; empty when neither holds one.</summary>
    public string Peek()
    {
        var (id, kept) = Read();
        return id.Length > 0 ? id : kept;
    }

    /// <summary>Keeps <paramref name="id"/> in both places (a register, a login that succeeded), writing only what
    /// differs.</summary>
    public void Store(string id)
    {
        _refused = null;
        if (preferences.GetString(PreferenceKey, "") != id)
            preferences.SetString(PreferenceKey, id);
        if (_account.Read() != id)
            _account.Write(id);
    }

    /// <summary>The server does not know the id sent: true when the account file holds another id, which is sent
    /// from now on; false when there is none left to try, and the next login starts again from the preferences'.</summary>
    public bool Refuse()
    {
        var (id, kept) = Read();
        if (_refused == null && id.Length > 0 && kept.Length > 0 && kept != id)
        {
            _refused = id;
            return true;
        }
        _refused = null;
        return false;
    }

    private (string Preferences, string AccountFile) Read() => (preferences.GetString(PreferenceKey, ""), _account.Read());
}
