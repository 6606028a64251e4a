namespace Duskwold.Framework.Shared.Prettifier;

/// <summary>Cuts numbers to a few significant digits and shortens large ones with a magnitude symbol (12.3 k, 1.23 M).</summary>
public interface IPrettifierService
{
    double Prettify(double value, int precision);

    string ToShortPrettyNumber(long value, int precision);

    string ToShortPrettyNumber(double value, int precision);

    string ToShortPrettyNumber(int value, int precision);

    string ToShortPrettyNumber(float value, int precision);

    string ToShortNumber(int value, int precision);

    string ToShortNumber(double value, int precision);

    string ToShortNumber(float value, int precision);

    string ToShortNumber(long value, int precision);
}
