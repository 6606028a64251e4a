using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>The attention mark of a button or tab: the new icon wins over the notice icon; owners refresh it, it never refreshes itself.</summary>
public sealed class Indicator : BaseWidget
{
    public SceneObject? NoticeIcon { get; set; }
    public SceneObject? NewIcon { get; set; }

    private IIndicatorConditions? _conditions;

    /// <summary>An extra check of the owner's; false hides both icons.</summary>
    public Func<bool>? ExternalValidator { get; set; }

    public const float MarkSize = 44f;

    /// <summary>
    /// An indicator at the top right of <paramref name="owner"/>: a green "New" pill and a red "!" dot. The
    /// conditions component goes on the returned indicator's object before it is initialised.
    /// </summary>
    public static Indicator Create(SceneObject owner, Vector2 position)
    {
        var root = UiKit.Placed(owner, "Indicator", position, new Vector2(MarkSize));
        var indicator = root.AddComponent<Indicator>();
        indicator.NewIcon = Mark(root, "NewIcon", Vector2.Zero, UiPalette.Confirm, "New", width: 84f);
        indicator.NoticeIcon = Mark(root, "NoticeIcon", Vector2.Zero, UiPalette.Danger, "!");
        indicator.NewIcon.SetActive(false);
        indicator.NoticeIcon.SetActive(false);
        return indicator;
    }

    /// <summary>An attention mark: a coloured pill with a short bold white word.</summary>
    public static SceneObject Mark(SceneObject parent, string name, Vector2 position, Color color, string text, float width = MarkSize)
    {
        var mark = UiKit.Placed(parent, name, position, new Vector2(width, MarkSize));
        UiKit.Backdrop(mark, "Face", UiSprites.Dot, color);
        var label = UiKit.Label(UiKit.Stretch(UiKit.Child(mark, "Text")), text, UiKit.SmallSize - 4f, Color.White);
        label.Style = FontStyle.Bold;
        return mark;
    }

    public void Refresh()
    {
        var isNew = false;
        var notice = false;
        if (_conditions != null && (ExternalValidator == null || ExternalValidator()))
        {
            isNew = _conditions.HasSomethingNew();
            notice = !isNew && _conditions.HasSomethingToNotice();
        }

        NewIcon?.SetActive(isNew);
        NoticeIcon?.SetActive(notice);
    }

    protected override void InitializeInternal()
    {
        _conditions = GetComponent<IIndicatorConditions>();
        _conditions?.Initialize();
    }

    protected override void DisposeInternal() => _conditions?.Dispose();
}
