namespace Duskwold.Framework.Shared.Prettifier;

/// <summary>Magnitude symbols by groups of three digits; past the end of the list the number is "TOO MUCH".</summary>
public abstract class PrettyNumberSymbolsService : IPrettyNumberSymbolsService
{
    public const string TooMuch = "TOO MUCH";

    private readonly string[] _symbols;

    protected PrettyNumberSymbolsService(string[] symbols) => _symbols = symbols;

    public string GetSymbolForShortNumber(int digitsCount)
    {
        var index = (int)MathF.Floor((digitsCount - 1) / 3f);
        return index >= 0 && index < _symbols.Length ? _symbols[index] : TooMuch;
    }
}
