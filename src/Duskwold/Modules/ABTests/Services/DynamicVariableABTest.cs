using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Modules.ABTests.Services;

/// <summary>
/// An A/B test answered from one variable of the server-fed dynamic model, read on every call so that a changed
/// variable takes effect at once. Only the exact variant text (case-sensitive, no trimming) counts; a missing
/// variable, "legacy" and any other value are the legacy variant.
/// </summary>
public abstract class DynamicVariableABTest(string variable, string variant)
{
    public const string Legacy = "legacy";

    [Inject] private IGameDynamicModel _dynamicModel = null!;

    public bool IsLegacy() => !IsVariant();

    protected bool IsVariant() => string.Equals(_dynamicModel.GetVariableString(variable, Legacy), variant, StringComparison.Ordinal);
}
