/*
 * Carries only a message; EnumBaseType.Parse logs unknown names instead of throwing this.
 */
namespace Duskwold.Framework.Shared.Assertions;

public sealed class EnumBaseParseException(string message) : Exception(message);
