/*
 * Lists the flight styles; a flight identifies its style by name, as a string.
 */
namespace Duskwold.Modules.CurrencyRewards.Domain;

public enum eAnimationType
{
    Default = 0,
    Mini = 1,
}
