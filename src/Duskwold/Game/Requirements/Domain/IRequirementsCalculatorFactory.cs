/*
 * Supplies the calculators, each checking rows of one required type.
 */
namespace Duskwold.Game.Requirements.Domain;

public interface IRequirementsCalculatorFactory
{
    List<IRequirementsCalculator> GetCalculators();
}
