using Duskwold.Engine.Platform;

namespace Duskwold.App;

/// <summary>
/// Holds "duskwold.lock" in the data folder open and locked for the whole run, so a second copy of the game on
/// the same folder cannot fork the account or write over the save. The operating system releases the lock when
/// the process ends in any way, a crash included; a file left behind by a crash is no lock.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "duskwold.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Takes the lock; throws <see cref="StartRefusedException"/> naming the folder when another run holds it.</summary>
    public static DataFolderLock Acquire(DataFolder folder)
    {
        string path = folder.GetFilePath(FileName);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            file.SetLength(0);
            file.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            file.Flush();
            return new DataFolderLock(file);
        }
        catch (IOException)
        {
            throw new StartRefusedException(
                $"#App# Duskwold is already running on the data folder {folder.Path}; close it first, or start this one with --data naming another folder.");
        }
    }

    public void Dispose() => _file.Dispose();
}
