using System.Security.Cryptography;
using System.Text;
using Duskwold.Platform.Analytics.Attribution;
using Duskwold.Server.Save;

namespace Duskwold.Server.Analytics;

/// <summary>
/// The player's progress goal before the game is loaded, read from the local save at each request: deciphered as the
/// save service writes it, or read as it stands when it does not decipher (a file written unciphered). What the
/// document says is the game's to read; a file that cannot be read gives it no text.
/// </summary>
public abstract class PreloadProgressCollector(string localSavePath, ISaveDataEncoder decoder) : IAttributionProgressCollector
{
    public string GetCurrentGoal() => GetCurrentGoalImpl(ReadLocalSave());

    /// <summary>The goal the decoded document names, "" when it names none; <paramref name="decodedLocalSave"/> is
    /// null when there is no readable file.</summary>
    protected abstract string GetCurrentGoalImpl(string? decodedLocalSave);

    private string? ReadLocalSave()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(localSavePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        try
        {
            return decoder.DecodeData(bytes);
        }
        catch (CryptographicException)
        {
            return Encoding.UTF8.GetString(bytes);
        }
    }
}
