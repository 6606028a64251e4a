namespace Duskwold.Framework.Shared;

public enum eDailyGeneratorType
{
    Unknown = 0,
    City = 1,
    Location = 2,
}
