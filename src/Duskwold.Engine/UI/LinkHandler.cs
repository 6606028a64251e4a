using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI.Events;

namespace Duskwold.Engine.UI;

/// <summary>Beside a <see cref="Text"/>: a tap on a link run reports the link's id and the tap's screen position.</summary>
public sealed class LinkHandler : SceneComponent, IPointerClickHandler
{
    /// <summary>The link id and the tap position (screen pixels).</summary>
    public UiEvent<(string Id, Vector2 Position)> LinkClicked { get; } = new();

    /// <summary>The id of the link under a screen point, or null.</summary>
    public string? LinkAt(Vector2 screen)
    {
        var text = GetComponent<Text>();
        if (text == null || UiSystem.Of(SceneObject)?.ScreenToLocal(SceneObject.RectTransform, screen) is not { } local) return null;
        var rect = SceneObject.RectTransform.Rect;
        int link = text.Layout.LinkAt(new Vector2(local.X - rect.XMin, rect.YMax - local.Y));
        return link >= 0 ? text.Parsed.Links[link].Id : null;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (LinkAt(eventData.Position) is not { } id) return;
        eventData.Use();
        LinkClicked.Invoke((id, eventData.Position));
    }
}
