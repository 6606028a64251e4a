namespace Duskwold.Server.Save;

/// <summary>A save document whose text is written when the write runs. Detached, a document whose records stay as they
/// were handed in is its members as they stand, written on the worker; any other is its text made at once by the
/// save's compiled writers, else a copy of the document whose text the worker writes, else (a document that cannot be
/// copied) its text made at once by the JSON system.</summary>
public sealed class DocumentSaveContent<T>(GameSaveSerializerService<T> serializer, T document, bool detached = false) : SaveContent
    where T : GamePersistentModelBase, new()
{
    private string? _refusal;

    public override PooledBuffer Text() => serializer.TryWrite(document, out _refusal) ?? PooledBuffer.Utf8(serializer.Write(document));

    public override void Report() => serializer.TellRefused(_refusal);

    public override SaveContent Detach()
    {
        if (detached)
            return this;
        if (document.KeepsRecordsAsHandedIn())
            return new DocumentSaveContent<T>(serializer, (T)document.Members(), detached: true);
        if (serializer.WriteNow(document) is { } text)
            return new TextSaveContent(text);
        return serializer.Snapshot(document) is { } copy ? new CopySaveContent<T>(serializer, copy) : Of(serializer.Write(document));
    }
}
