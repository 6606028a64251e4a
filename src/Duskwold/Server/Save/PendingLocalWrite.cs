namespace Duskwold.Server.Save;

/// <summary>One save's local file on its way to the disk: its text made, enciphered and written on a worker (in save
/// order), then reported on the main thread, once.</summary>
internal sealed class PendingLocalWrite(SaveContent content, string filePath, string dataName, eServerCopy serverCopy)
{
    /// <summary>The UTF-8 text written, once the write has run; null when it could not be made.</summary>
    public PooledBuffer? Text { get; private set; }

    public string DataName { get; } = dataName;

    public eServerCopy ServerCopy { get; } = serverCopy;

    public Task Job { get; set; } = Task.CompletedTask;

    /// <summary>Why the document gave no text (nothing was written), or null.</summary>
    public Exception? TextError { get; private set; }

    /// <summary>Why the file could not be written, or null when it is on disk.</summary>
    public string? Error { get; private set; }

    public bool Delivered { get; set; }

    /// <summary>Takes the content in the form a worker may write (on the main thread, before the write leaves it).</summary>
    public void Detach()
    {
        try
        {
            content = content.Detach();
        }
        catch (Exception e)
        {
            TextError = e;
        }
    }

    /// <summary>Says what making the text found worth a line (on the main thread, once the write is done).</summary>
    public void Report() => content.Report();

    public void Run(ISaveDataEncoder encoder)
    {
        if (TextError != null)
            return;
        try
        {
            Text = content.Text();
        }
        catch (Exception e)
        {
            // Caught whatever it is: on a worker an escaping exception would be lost, and with it the report.
            TextError = e;
            return;
        }
        try
        {
            using var file = encoder.EncodeUtf8(Text.Span);
            new LocalSaveFile(filePath).Write(file.Span);
        }
        catch (Exception e)
        {
            Error = e.Message;
        }
    }
}
