using System.Text;

namespace Duskwold.Framework.Shared.Extensions;

public static class StringExtensions
{
    /// <summary>"LevelUp Done" reads "Level_Up_Done": an underscore before an upper-case letter that follows a lower-case one, and in place of white space.</summary>
    public static string ToDashSeparated(this string text)
    {
        if (text.Length < 2)
        {
            return text;
        }

        var result = new StringBuilder(text.Length + 8).Append(text[0]);
        for (var i = 1; i < text.Length - 1; i++)
        {
            var c = text[i];
            if (char.IsWhiteSpace(c))
            {
                result.Append('_');
                continue;
            }

            if (char.IsUpper(c) && char.IsLower(text[i - 1]))
            {
                result.Append('_');
            }

            result.Append(c);
        }

        return result.Append(text[^1]).ToString();
    }

    /// <summary>The member named exactly by the text, else by its upper-cased, else by its lower-cased form; else the default.</summary>
    public static T ToEnum<T>(this string? text, T defaultValue) where T : struct, Enum
    {
        if (text == null)
        {
            return defaultValue;
        }

        var names = Enum.GetNames<T>();
        foreach (var candidate in new[] { text, text.ToUpperInvariant(), text.ToLowerInvariant() })
        {
            if (names.Contains(candidate))
            {
                return Enum.Parse<T>(candidate);
            }
        }

        return defaultValue;
    }
}
