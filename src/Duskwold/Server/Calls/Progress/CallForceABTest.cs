/*
 * Prepares a request to force an A/B test variant; the variant name is the one parameter set here,
 * with no separate test name.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Progress;

/// <summary>Forces a variant of an A/B test.</summary>
public class CallForceABTest : CallSessionBinded
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;

    public CallForceABTest() => command = "/ABTests/ForceABTest";

    public void SetVariant(string variant) => AddParameter("variant", variant);
}
