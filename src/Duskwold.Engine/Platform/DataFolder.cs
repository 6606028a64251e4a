namespace Duskwold.Engine.Platform;

/// <summary>
/// The persistent data folder (<c>--data DIR</c>, by default the user's data folder + "/duskwold"). File names
/// that come from outside are checked here: a path that is rooted or climbs out of the folder is refused.
/// </summary>
public sealed class DataFolder
{
    public DataFolder(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>The default location: the user's local data folder + "/duskwold".</summary>
    public static string DefaultPath()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
        {
            root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return System.IO.Path.Combine(root, "duskwold");
    }

    /// <summary>The full path of a file inside the folder; throws for a name that would leave it.</summary>
    public string GetFilePath(string relativePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(relativePath);
        if (System.IO.Path.IsPathRooted(relativePath))
        {
            throw new ArgumentException($"'{relativePath}' is not a relative path", nameof(relativePath));
        }
        string full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Path, relativePath));
        string root = Path.EndsWith(System.IO.Path.DirectorySeparatorChar) ? Path : Path + System.IO.Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{relativePath}' leaves the data folder", nameof(relativePath));
        }
        return full;
    }

    /// <summary>
    /// Moves a file that could not be used out of the way under a name no earlier one holds (<c>path + suffix</c>,
    /// then <c>path.2 + suffix</c>, ...), so every damaged copy stays for recovery. The name it now has, or null when
    /// there was no file.
    /// </summary>
    public static string? MoveAside(string path, string suffix)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        string aside = path + suffix;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{path}.{n}{suffix}";
        }
        File.Move(path, aside);
        return aside;
    }

    /// <summary>Writes a file through a temporary file and a rename, so a crash never leaves it half-written. With
    /// <paramref name="ownerOnly"/> the file is readable and writable by its owner alone before its first byte is
    /// written (on systems with Unix file modes).</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            // Also a temporary file left behind by a crash, which keeps the mode it was made with.
            if (ownerOnly && !OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(stream.SafeFileHandle, OwnerOnly);
            }
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Makes an existing file readable and writable by its owner alone (on systems with Unix file modes), for
    /// files written before they were kept so; nothing when there is no file or it is so already. A file the process
    /// may read but not change (another user's) is left as it is: reading it must still work.</summary>
    public static void KeepToOwner(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path))
        {
            return;
        }
        try
        {
            if ((File.GetUnixFileMode(path) & ~OwnerOnly) != 0)
            {
                File.SetUnixFileMode(path, OwnerOnly);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left readable; the next write of the file makes a new one, kept to its owner.
        }
    }

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
}
