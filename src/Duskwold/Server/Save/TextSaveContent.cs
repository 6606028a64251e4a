namespace Duskwold.Server.Save;

/// <summary>A save whose text is made: nothing to detach.</summary>
internal sealed class TextSaveContent(string text) : SaveContent
{
    public override string Text() => text;

    public override SaveContent Detach() => this;
}
