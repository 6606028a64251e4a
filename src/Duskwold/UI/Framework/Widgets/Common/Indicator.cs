using Duskwold.Engine.Scenes;
using Velmora.Core.Game.UI.Widgets;

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.Common;

/// <summary>The attention mark of a button or tab: the new icon wins over the notice icon; owners refresh it, it never refreshes itself.</summary>
public sealed class Indicator : BaseWidget
{
    public SceneObject? _noticeIcon;
    public SceneObject? _newIcon;

    private IIndicatorConditions? _conditions;

    /// <summary>An extra check of the owner's; false hides both icons.</summary>
    public Func<bool>? ExternalValidator { get; set; }

    public void Refresh()
    {
        var isNew = false;
        var notice = false;
        if (_conditions != null && (ExternalValidator == null || ExternalValidator()))
        {
            isNew = _conditions.HasSomethingNew();
            notice = !isNew && _conditions.HasSomethingToNotice();
        }

        _newIcon?.SetActive(isNew);
        _noticeIcon?.SetActive(notice);
    }

    protected override void InitializeInternal()
    {
        _conditions = GetComponent<IIndicatorConditions>();
        _conditions?.Initialize();
    }

    protected override void DisposeInternal() => _conditions?.Dispose();
}
