namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>Which batch sizes a queue screen offers: the barracks' or the workshop's.</summary>
public enum eMultiplierType
{
    RECRUIT = 0,
    WORKSHOP = 1,
}
