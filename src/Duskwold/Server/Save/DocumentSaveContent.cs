namespace Duskwold.Server.Save;

/// <summary>A save document whose text is written when the write runs. Detached, it is its text made at once by the
/// save's compiled writers, else a copy of the document whose text the worker writes, else (a document that cannot
/// be copied) its text made at once by the JSON system.</summary>
public sealed class DocumentSaveContent<T>(GameSaveSerializerService<T> serializer, T document) : SaveContent
    where T : GamePersistentModelBase, new()
{
    public override PooledBuffer Text() => serializer.WriteNow(document) ?? PooledBuffer.Utf8(serializer.Write(document));

    public override SaveContent Detach()
    {
        if (serializer.WriteNow(document) is { } text)
            return new TextSaveContent(text);
        return serializer.Snapshot(document) is { } copy ? new CopySaveContent<T>(serializer, copy) : Of(serializer.Write(document));
    }
}
