/*
 * SetData keeps the list and spawns the widgets from it, and Refresh updates those widgets and
 * picks the description from the same list. SetData does not touch the label, so a Refresh has to
 * follow it before the text matches the new artifacts.
 */
using Duskwold.Engine.Localization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>The artifacts in their order, and under them what the chests still promise (or that every one is won).</summary>
public sealed class RotatingEventSpinArtifactPoolWidget : WidgetsPool<RotatingEventSpinArtifactWidget, IRotatingEventSpinArtifactUIModel>
{
    public const string UiSheet = "UI";
    public const string DescKey = "UI_ARTIFACT_SPIN_DESC";
    public const string AllUnlockedDescKey = "UI_ARTIFACT_ALL_UNLOCKED_SPIN_DESC";

    public Text? ArtifactDescriptionLabel { get; set; }

    [Inject] private Localization? _texts = null;

    /// <summary>
    /// The caller's list itself, not a copy: HasAllArtifacts asks its models again on each read, so
    /// an unlock they report shows at the next Refresh.
    /// </summary>
    private IReadOnlyList<IRotatingEventSpinArtifactUIModel> _models = [];

    /// <summary>False without artifacts; else whether none is locked.</summary>
    public bool HasAllArtifacts => _models.Count > 0 && _models.All(m => m.IsUnlocked);

    public void SetData(IReadOnlyList<IRotatingEventSpinArtifactUIModel> models)
    {
        _models = models;
        DespawnWidgets();
        SpawnWidgets(models);
    }

    public void Refresh()
    {
        RefreshWidgets();
        SetArtifactLabels();
    }

    private void SetArtifactLabels()
    {
        if (ArtifactDescriptionLabel != null)
        {
            var key = HasAllArtifacts ? AllUnlockedDescKey : DescKey;
            // Without a localization service the label shows the key itself.
            ArtifactDescriptionLabel.Value = _texts?.Get(key, UiSheet) ?? key;
        }
    }
}
