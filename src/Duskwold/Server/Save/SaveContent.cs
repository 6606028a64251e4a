namespace Duskwold.Server.Save;

/// <summary>
/// What one save writes: its UTF-8 text, made where the write runs. A save made in a frame hands its write to a
/// worker, so it first asks for the detached form, which reads nothing the game may change once the frame goes on.
/// </summary>
public abstract class SaveContent
{
    /// <summary>A text that is made already.</summary>
    public static SaveContent Of(string text) => new TextSaveContent(PooledBuffer.Utf8(text));

    /// <summary>The text as UTF-8, which the caller disposes; throws when the document cannot be written.</summary>
    public abstract PooledBuffer Text();

    /// <summary>A form whose <see cref="Text"/> may run on another thread while the game changes; called on the main
    /// thread. Throws when the document cannot be written.</summary>
    public abstract SaveContent Detach();

    /// <summary>Says on the main thread, once the write is done, what making the text found worth a line.</summary>
    public virtual void Report()
    {
    }
}
