/*
 * Answers analytics queries straight from the injected static model and settings, keeping no copy
 * of its own.
 */
using System.Globalization;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Model;

namespace Duskwold.Server.Analytics;

/// <summary>The analytics providers' view of the static model and the game settings.</summary>
public sealed class AnalyticsGameModel(DuskwoldGameStaticModel staticModel, GameSettings settings) : IAnalyticsGameModel
{
    public string LocalUserId => staticModel.LocalUserId ?? "";

    public string AppVersion => settings.APP_VERSION.ToString(CultureInfo.InvariantCulture);

    public IReadOnlyList<string> ResourceIds => [.. staticModel.resources.Keys];

    /// <summary>
    /// An id missing from the resources yields the default value, which fails the pattern, so
    /// unknown resources count as not premium.
    /// </summary>
    public bool IsPremiumResource(string resourceId) => staticModel.resources.GetValueOrDefault(resourceId) is { premium: true };
}
