namespace Duskwold.Engine.Injection;

/// <summary>
/// One optional member (field, property or injection-method parameter) a container injected: the object's type, the
/// member, what it asks for, whether nothing was bound for it (so it kept its default) and the container that made
/// the injection.
/// </summary>
public readonly record struct OptionalInjection(Type Owner, string Member, Type Contract, bool LeftEmpty, string Container);
