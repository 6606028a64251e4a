namespace Duskwold.Framework.Shared;

public enum eStatisticType
{
    Unknown = 0,
    City = 1,
    Global = 2,
}
