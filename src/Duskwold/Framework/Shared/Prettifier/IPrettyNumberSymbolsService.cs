/*
 * Turns a count of whole-number digits into the magnitude symbol for a shortened number.
 */
namespace Duskwold.Framework.Shared.Prettifier;

public interface IPrettyNumberSymbolsService
{
    string GetSymbolForShortNumber(int digitsCount);
}
