namespace Duskwold.Tests.Content;

/// <summary>
/// A group of content rules. Every non-abstract implementation in this assembly is run by <see cref="ContentCheck"/>;
/// a new rule is a new class here, with no list to edit.
/// </summary>
public interface IContentRule
{
    void Check(ContentCheckContext context);
}
