using Duskwold.Engine.Injection;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Tutorials.Services;

/// <summary>
/// The path comes from the server's game variable, so the server chooses which set of tutorials a player gets. The
/// game settings' switch turns them all off (a developer's run, or a harness that plays the game its own way).
/// </summary>
public sealed class DefaultTutorialSettingsRepository : ITutorialSettingsRepository
{
    [Inject] private IGameDynamicModel _dynamicModel = null!;
    [Inject] private GameSettings? _settings = null;

    public string TutorialPath => _dynamicModel.GetVariableString(Domain.TutorialPath.Variable, Domain.TutorialPath.Default);

    public bool AreTutorialsDisabled() => _settings is { TUTORIAL_DISABLED: true };
}
