namespace Duskwold.Framework.Shared;

public interface IPrettyNumberSymbolsService
{
    string GetSymbolForShortNumber(int digitsCount);
}
