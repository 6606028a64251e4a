namespace Duskwold.Server.Save;

/// <summary>A copy of a save document that the compiled writers did not write in the frame: its text is the JSON
/// system's, made where the write runs (on the worker, which nothing else reads the copy on).</summary>
internal sealed class CopySaveContent<T>(GameSaveSerializerService<T> serializer, T copy) : SaveContent
    where T : GamePersistentModelBase, new()
{
    public override PooledBuffer Text() => PooledBuffer.Utf8(serializer.Write(copy));

    public override SaveContent Detach() => this;
}
