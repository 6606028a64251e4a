using Newtonsoft.Json.Linq;

namespace Duskwold.Server.Configuration;

/// <summary>
/// Reads an enumeration value of a configuration row: an exact member name, or a member's number. An enumeration
/// marked as flags also takes a number that combines members. Anything else is refused.
/// </summary>
public static class ConfigurationEnum
{
    public static bool TryRead(Type enumType, JToken token, out object? value, out string problem)
    {
        value = null;
        problem = "";
        if (token.Type == JTokenType.String)
        {
            var name = (string)token!;
            var member = Enum.GetNames(enumType).FirstOrDefault(n => string.Equals(n, name, StringComparison.Ordinal));
            if (member != null)
            {
                value = Enum.Parse(enumType, member);
                return true;
            }
        }
        else if (token.Type == JTokenType.Integer && ((JValue)token).Value is long number && IsMemberNumber(enumType, number))
        {
            value = Enum.ToObject(enumType, number);
            return true;
        }
        problem = ConfigurationRowReader.Describe(token) + " is not a member of " + enumType.Name;
        return false;
    }

    private static bool IsMemberNumber(Type enumType, long number)
    {
        var members = Enum.GetValues(enumType).Cast<object>().Select(Convert.ToInt64).ToArray();
        if (members.Contains(number))
            return true;
        if (!enumType.IsDefined(typeof(FlagsAttribute), false) || number < 0)
            return false;
        var union = members.Aggregate(0L, (bits, m) => bits | m);
        return (number & ~union) == 0;
    }
}
