namespace Duskwold.Server.Save;

public interface ISaveController
{
    /// <summary>Writes the local file and, as <paramref name="serverCopy"/> says, the server copy. Made in a frame, the
    /// text and the write run on a worker (the content detached first) and are reported in a later frame, in the order
    /// the saves were made.</summary>
    void Save(SaveContent content, string filePath, string dataName, eServerCopy serverCopy);

    /// <summary>Finishes the local writes still in flight and reports them now.</summary>
    void Flush();

    void LoadLocal(string filePath);

    /// <summary>Loads the previous file that the last successful write kept as its backup.</summary>
    void LoadLocalBackup(string filePath);

    /// <summary>Moves a local file (or its backup) that could not be read out of the way, keeping its bytes; the
    /// name it was given, or null when it could not be moved.</summary>
    string? SetAsideLocal(string filePath, bool backup);

    /// <summary>Keeps a server copy that is no save beside the local file, under a name no earlier one holds; the name
    /// it was given, or null when it could not be written.</summary>
    string? SetAsideServerCopy(string filePath, string text);

    void LoadRemote(string dataName);

    void LoadS3(string dataName);
}
