/*
 * Tells city generators from location generators; zero means unknown.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eDailyGeneratorType
{
    Unknown = 0,
    City = 1,
    Location = 2,
}
