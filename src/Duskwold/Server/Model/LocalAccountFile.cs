using System.Text;
using Duskwold.Engine.Platform;
using Duskwold.Framework;

namespace Duskwold.Server.Model;

/// <summary>
/// The player's account id in a file of its own beside the preferences ("account.id", the id alone, written
/// atomically). The preferences change all the time; this file only when an account is registered, so damage to
/// the preferences cannot take the account with it, and the login never registers a new one while the id is here.
/// The id is the player's credential: the file is readable by its owner alone.
/// </summary>
public sealed class LocalAccountFile(string path)
{
    public const string FileName = "account.id";

    public static LocalAccountFile Beside(PreferenceStore preferences) =>
        new(Path.Combine(Path.GetDirectoryName(preferences.FilePath) ?? ".", FileName));

    public string FilePath { get; } = path;

    /// <summary>The stored id, or the empty text when there is none or it cannot be read.</summary>
    public string Read()
    {
        try
        {
            if (!File.Exists(FilePath))
                return "";
            DataFolder.KeepToOwner(FilePath);
            return File.ReadAllText(FilePath, Encoding.UTF8).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FrameworkLog.Error("#Login# The account file " + FilePath + " could not be read: " + e.Message);
            return "";
        }
    }

    public bool Write(string id)
    {
        try
        {
            DataFolder.WriteAtomically(FilePath, Encoding.UTF8.GetBytes(id), ownerOnly: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FrameworkLog.Error("#Login# The account file " + FilePath + " could not be written: " + e.Message);
            return false;
        }
    }
}
