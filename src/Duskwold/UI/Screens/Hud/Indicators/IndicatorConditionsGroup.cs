using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>
/// A badge rule made of every rule under a container (or under its own object, itself left out), found once at
/// initialisation, inactive objects included: new when any is new, else a notice when any has one.
/// </summary>
public sealed class IndicatorConditionsGroup : SceneComponent, IIndicatorConditions
{
    public SceneObject? SearchContainer { get; set; }

    private List<IIndicatorConditions>? _subConditions;

    public IReadOnlyList<IIndicatorConditions> SubConditions => _subConditions ?? [];

    public void Initialize() =>
        _subConditions = (SearchContainer ?? SceneObject).GetComponentsInChildren<IIndicatorConditions>(includeInactive: true)
            .Where(rule => !ReferenceEquals(rule, this)).ToList();

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => _subConditions?.Any(rule => rule.HasSomethingNew()) ?? false;

    public bool HasSomethingToNotice() => _subConditions?.Any(rule => rule.HasSomethingToNotice()) ?? false;
}
