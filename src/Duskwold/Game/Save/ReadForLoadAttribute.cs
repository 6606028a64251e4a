namespace Duskwold.Game.Save;

/// <summary>
/// On a member of <see cref="DuskwoldGamePersistentModel"/>: a load hands its section what the public static method
/// <paramref name="method"/> of <paramref name="holder"/> makes of the document, not the member as it stands (an
/// older document's form moved into the current one). The method takes the document and returns the member's type.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadForLoadAttribute(Type holder, string method) : Attribute
{
    public Type Holder { get; } = holder;

    public string Method { get; } = method;
}
