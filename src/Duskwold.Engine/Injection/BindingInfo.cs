namespace Duskwold.Engine.Injection;

/// <summary>
/// One binding of a container as a check of the composition reads it: its contract and id, the concrete type it
/// makes when it names one, and the index of the installer that made it in <see cref="DiContainer.Installers"/>.
/// </summary>
public readonly record struct BindingInfo(Type Contract, object? Id, Type? ConcreteType, int Installer);
