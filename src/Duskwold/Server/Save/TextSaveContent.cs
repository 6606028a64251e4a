namespace Duskwold.Server.Save;

/// <summary>A save whose text is made: nothing to detach. Its text is handed over once.</summary>
internal sealed class TextSaveContent(PooledBuffer text) : SaveContent
{
    public override PooledBuffer Text() => text;

    public override SaveContent Detach() => this;
}
