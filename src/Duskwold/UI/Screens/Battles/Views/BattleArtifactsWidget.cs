/*
 * Lines up one slot per artifact id on a plate that is as wide as the slots need. The slots are
 * made once, in the constructor, and hold no model until Refresh passes the model service to each
 * of them, so Refresh has to run before a press can show anything. Dispose releases the slots'
 * buttons and empties the list, which makes a second call do nothing.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.Battles.Views;

/// <summary>The battle menu's row of the event's artifacts, one slot each, in the configuration's order; shown for event battles.</summary>
public sealed class BattleArtifactsWidget
{
    public const string SlotPrefix = "BattleArtifact_";
    public const float Spacing = 14f;

    private readonly List<BattleArtifactWidget> _widgets = [];

    public BattleArtifactsWidget(SceneObject parent, Vector2 position, IReadOnlyList<string> artifactIds, Action<BattleArtifactWidget> pressed)
    {
        var width = artifactIds.Count * (BattleArtifactWidget.Size + Spacing) + Spacing;
        Root = UiKit.Placed(parent, "BattleArtifacts", position, new Vector2(width, BattleArtifactWidget.Size + 2f * Spacing));
        UiKit.Backdrop(Root, "Plate", UiSprites.Pill, UiPalette.Ink.WithAlpha(0.6f)).RaycastTarget = false;
        for (var i = 0; i < artifactIds.Count; i++)
        {
            // Centres the row on the plate: three slots stand at -98, 0 and 98, a single one at 0.
            var x = (i - (artifactIds.Count - 1) / 2f) * (BattleArtifactWidget.Size + Spacing);
            _widgets.Add(new BattleArtifactWidget(Root, artifactIds[i], new Vector2(x, 0f), pressed));
        }
    }

    public SceneObject Root { get; }

    public void Refresh(IArtifactUIModelsService models)
    {
        foreach (var widget in _widgets)
        {
            widget.RefreshData(models);
        }
    }

    public void Dispose()
    {
        foreach (var widget in _widgets)
        {
            widget.Dispose();
        }
        _widgets.Clear();
    }
}
