using System.Collections;
using System.Globalization;
using System.Numerics;
using Duskwold.Framework;

namespace Duskwold.Modules.TxtCommands.Domain;

/// <summary>
/// One script line, made fresh by the container for that line and run once. <see cref="Parse"/> reads the words at
/// launch; <see cref="Process"/> is the routine that runs when the command's turn comes; <see cref="OnFinish"/> undoes
/// lasting changes when the whole script is finalized.
/// </summary>
public abstract class TxtCommandBase
{
    /// <summary>The 1-based line of the command in its script, blank and comment lines counted; 0 while parsing.</summary>
    public int LineNumber { get; set; }

    public virtual eLockType BlockType => eLockType.Lock;

    public abstract IEnumerator Process();

    public virtual void Parse(string line)
    {
    }

    /// <summary>The words of the line: word 0 is the id as written.</summary>
    public virtual IReadOnlyList<string> GetParsedLine(string line) => ParseArguments(line);

    public virtual void OnFinish()
    {
    }

    /// <summary>
    /// Cuts a line at single spaces (empty words skipped); words in double quotes join into one word with single
    /// spaces and lose their quotes; a group still open at the end of the line is dropped.
    /// </summary>
    public static IReadOnlyList<string> ParseArguments(string text)
    {
        var words = new List<string>();
        string? group = null;
        foreach (var word in text.Split(' '))
        {
            if (word.Length == 0)
            {
                continue;
            }
            if (group is null)
            {
                if (IsFullyEnclosed(word))
                {
                    words.Add(word.Replace("\"", "", StringComparison.Ordinal));
                }
                else if (HasInitialEnclosing(word))
                {
                    group = word.Replace("\"", "", StringComparison.Ordinal) + " ";
                }
                else
                {
                    words.Add(word);
                }
            }
            else if (HasFinalEnclosing(word))
            {
                words.Add(group + word.Replace("\"", "", StringComparison.Ordinal));
                group = null;
            }
            else
            {
                group += word + " ";
            }
        }
        return words;
    }

    public static bool IsFullyEnclosed(string value) => HasInitialEnclosing(value) && HasFinalEnclosing(value);

    public static bool HasInitialEnclosing(string value) => value.Length > 0 && value[0] == '"';

    public static bool HasFinalEnclosing(string value) => value.Length > 0 && value[^1] == '"';

    /// <summary>A number in the fixed "en-US" form whatever the device's language; false with 0 for anything else,
    /// also for "NaN", "Infinity" and a number beyond a float's range: no wait, zoom or position can take them.</summary>
    public static bool TryParseFloat(string text, out float value)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value))
        {
            return true;
        }
        value = 0f;
        return false;
    }

    /// <summary>The numbers of "(x,y,z)" (parentheses dropped, cut at commas).</summary>
    public static string[] GetVectorNumbers(string field) =>
        field.Replace("(", "", StringComparison.Ordinal).Replace(")", "", StringComparison.Ordinal).Split(',');

    public Vector2 ParseToVector2(string field)
    {
        var numbers = GetVectorNumbers(field);
        if (numbers.Length >= 2 && TryParseFloat(numbers[0], out var x) && TryParseFloat(numbers[1], out var y))
        {
            return new Vector2(x, y);
        }
        FrameworkLog.Warning("Invalid Vector2 parse from field: " + field);
        return Vector2.Zero;
    }

    public static Vector3 ParseToVector3(string field)
    {
        var numbers = GetVectorNumbers(field);
        return numbers.Length >= 3 && TryParseFloat(numbers[0], out var x) && TryParseFloat(numbers[1], out var y) && TryParseFloat(numbers[2], out var z)
            ? new Vector3(x, y, z)
            : Vector3.Zero;
    }

    /// <summary>Word <paramref name="index"/> of the parsed line, or null past its last word.</summary>
    protected static string? Word(IReadOnlyList<string> words, int index) => index < words.Count ? words[index] : null;

    /// <summary>Whether the flag word stands anywhere after the id.</summary>
    protected static bool HasFlag(IReadOnlyList<string> words, string flag)
    {
        for (var i = 1; i < words.Count; i++)
        {
            if (words[i] == flag)
            {
                return true;
            }
        }
        return false;
    }
}
