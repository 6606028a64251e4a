using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Game.VersionCompensation.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Game.VersionCompensation;

/// <summary>The app's version, from the one version setting the calls send too, so both always agree.</summary>
public sealed class CurrentVersionService : ICurrentVersionService
{
    [Inject] private GameSettings _gameSettings = null!;
    [Inject] private Log _log = null!;

    public (int major, int minor, int patch) GetCurrentVersion() =>
        VersionUtils.ParseVersion(_gameSettings.APP_VERSION.ToString(CultureInfo.InvariantCulture), _log);
}
