namespace Duskwold.Framework.Shared;

public sealed class EnumBaseParseException(string message) : Exception(message);
