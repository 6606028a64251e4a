namespace Duskwold.Framework.Shared;

public enum eUnitType
{
    Regular = 0,
    Hero = 1,
    Villain = 2,
}
