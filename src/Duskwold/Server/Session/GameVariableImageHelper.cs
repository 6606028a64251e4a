using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework;
using Duskwold.Server.Model;
using Duskwold.Server.Settings;

namespace Duskwold.Server.Session;

/// <summary>
/// Fetches the pictures of image variables: from the data folder when a file of that name is there,
/// else from the static store (then kept in the data folder for the next start). Only the file-name part of
/// the variable's value names the local file, so a value cannot reach outside the data folder.
/// </summary>
public class GameVariableImageHelper
{
    [Inject] private HttpClient _httpClient = null!;
    [Inject] private CoreServerSettings _settings = null!;
    [Inject] private DataFolder _dataFolder = null!;

    public async System.Threading.Tasks.Task Fetch(GameVariableModel variable)
    {
        var fileName = Path.GetFileName(variable.Value);
        if (fileName.Length == 0 || fileName is "." or ".." || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            FrameworkLog.Error("Unable to download image " + variable.Name + ": the value names no file");
            return;
        }
        var path = _dataFolder.GetFilePath(fileName);
        if (File.Exists(path))
        {
            variable.Image = new GameVariableImage(await File.ReadAllBytesAsync(path), path);
            return;
        }
        try
        {
            var bytes = await _httpClient.GetByteArrayAsync(_settings.S3URL + variable.Value);
            DataFolder.WriteAtomically(path, bytes);
            variable.Image = new GameVariableImage(bytes, path);
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or IOException
                                              or InvalidOperationException or UriFormatException or NotSupportedException or ArgumentException)
        {
            FrameworkLog.Error("Unable to download image " + exception.Message);
        }
    }
}
