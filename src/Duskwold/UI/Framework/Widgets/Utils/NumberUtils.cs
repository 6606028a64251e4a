/*
 * Turns numbers into label text, either as Roman numerals or as a value that counts towards a
 * target. The two methods are independent and keep no state between calls.
 */
using Duskwold.Engine.Motion;
using Duskwold.Framework;
using Duskwold.UI.Framework.Core;
using Text = global::Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Framework.Widgets.Utils;

public static class NumberUtils
{
    /// <summary>
    /// Must stay in descending order with the subtractive pairs included, since ToRoman takes the
    /// largest value that fits each time: 1994 gives M, CM, XC, IV.
    /// </summary>
    private static readonly (int Value, string Letters)[] Numerals =
    [
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"),
        (50, "L"), (40, "XL"), (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    ];

    /// <summary>1 to 3999 as a Roman numeral; 0 as empty text; anything else "???" (logged).</summary>
    public static string ToRoman(int number)
    {
        // The cast turns negatives into huge values, so one comparison rejects both ends.
        if ((uint)number >= 4000)
        {
            FrameworkLog.Error("insert value between 1 and 3999");
            return "???";
        }

        var text = new System.Text.StringBuilder();
        foreach (var (value, letters) in Numerals)
        {
            while (number >= value)
            {
                text.Append(letters);
                number -= value;
            }
        }

        return text.ToString();
    }

    /// <summary>A counting label: the value tweens and the label shows it through <paramref name="transformMethod"/>.</summary>
    public static Tween DOValue(Text label, Func<double, string> transformMethod, double initialValue, double targetValue, float duration)
    {
        // The tween reads and writes this captured local, so each call counts on its own.
        var value = initialValue;
        return UiTweens.For(label.SceneObject).To(() => value, v =>
        {
            value = v;
            label.Value = transformMethod(v);
        }, targetValue, duration).SetTarget(label);
    }
}
