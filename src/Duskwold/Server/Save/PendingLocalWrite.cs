namespace Duskwold.Server.Save;

/// <summary>One save's local file on its way to the disk: enciphered and written on a worker (in save order), then
/// reported on the main thread, once.</summary>
internal sealed class PendingLocalWrite(string content, string filePath, string dataName, bool forceRemote)
{
    public string Content { get; } = content;

    public string DataName { get; } = dataName;

    public bool ForceRemote { get; } = forceRemote;

    public Task Job { get; set; } = Task.CompletedTask;

    /// <summary>Why the write failed, or null when the file is on disk.</summary>
    public string? Error { get; private set; }

    public bool Delivered { get; set; }

    public void Run(ISaveDataEncoder encoder)
    {
        try
        {
            new LocalSaveFile(filePath).Write(encoder.EncodeData(Content));
        }
        catch (Exception e)
        {
            // Caught whatever it is: on a worker an escaping exception would be lost, and with it the report.
            Error = e.Message;
        }
    }
}
