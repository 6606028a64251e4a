/*
 * Routes each requirement row to the calculator registered for its required type.
 * RequirementsSystem calls Initialize before it builds its controllers, and Dispose empties the
 * map; a check made outside that span finds no calculator and answers false.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Requirements.Domain;

namespace Duskwold.Game.Requirements.Services;

/// <summary>One calculator per required type. A type without one (population) is never satisfied, so its row
/// stays pending; each check logs it.</summary>
public sealed class RequirementsValidationService
{
    [Inject] private IRequirementsCalculatorFactory _factory = null!;
    [Inject] private Log _log = null!;

    private readonly Dictionary<eRequirementType, IRequirementsCalculator> _calculators = new();

    public void Initialize()
    {
        // The factory makes new calculators at each call, so initializing again also forgets which
        // missing things were already logged.
        _calculators.Clear();
        foreach (var calculator in _factory.GetCalculators()) _calculators[calculator.RequirementType] = calculator;
    }

    public void Dispose() => _calculators.Clear();

    public bool IsSatisfied(string id, IRequirementStaticModel requirement)
    {
        if (_calculators.TryGetValue(requirement.RequiredType, out var calculator)) return calculator.IsRequirementSatisfied(id, requirement);
        _log.Error("#REQUIREMENTS# Could not find any requirements calculator for requirementType = " + requirement.RequiredType);
        return false;
    }
}
