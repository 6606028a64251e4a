namespace Duskwold.Framework.Json;

/// <summary>A document named a type that is not on the allow-list.</summary>
public sealed class RefusedTypeNameException(string typeName) : Exception("Refused type name: " + typeName);
