/*
 * Adds nothing to CurrencySaveModel; it is the entry type of the saved currency lists.
 */
namespace Duskwold.Modules.Currencies.Persistence;

public class DuskwoldCurrencySaveModel : CurrencySaveModel
{
}
