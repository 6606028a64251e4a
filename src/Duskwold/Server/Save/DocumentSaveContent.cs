namespace Duskwold.Server.Save;

/// <summary>A save document whose text is written when the write runs; detached, it is a copy of the document (or,
/// when the document cannot be copied, its text made at once).</summary>
public sealed class DocumentSaveContent<T>(GameSaveSerializerService<T> serializer, T document) : SaveContent
    where T : GamePersistentModelBase, new()
{
    public override string Text() => serializer.Write(document);

    public override SaveContent Detach() =>
        serializer.Snapshot(document) is { } copy ? new DocumentSaveContent<T>(serializer, copy) : Of(Text());
}
