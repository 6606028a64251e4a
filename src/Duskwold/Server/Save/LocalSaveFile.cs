using Duskwold.Engine.Platform;

namespace Duskwold.Server.Save;

/// <summary>
/// The local save file on disk. A save is data the player cannot get back, so a write never leaves a half-written
/// file behind: the new bytes go to a temporary file that is flushed to the disk and then renamed over the file,
/// while the previous file becomes the backup. A file found damaged on load is moved aside, never deleted.
/// </summary>
public sealed class LocalSaveFile
{
    public LocalSaveFile(string path)
    {
        Path = path;
    }

    public string Path { get; }

    public string BackupPath => Path + ".bak";

    private string TemporaryPath => Path + ".tmp";

    public void Write(ReadOnlySpan<byte> content)
    {
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);

        using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        if (File.Exists(Path))
            File.Replace(TemporaryPath, Path, BackupPath, ignoreMetadataErrors: true);
        else
            File.Move(TemporaryPath, Path);
    }

    public byte[] Read() => File.ReadAllBytes(Path);

    public byte[] ReadBackup() => File.ReadAllBytes(BackupPath);

    /// <summary>Keeps a file that could not be read under another name, so that neither a later save nor a later
    /// load uses it, while the player's data stays on disk for recovery; an earlier damaged copy is kept too. The
    /// name it now has, or null when there was no file.</summary>
    public string? SetAside(bool backup) => DataFolder.MoveAside(backup ? BackupPath : Path, ".damaged");
}
