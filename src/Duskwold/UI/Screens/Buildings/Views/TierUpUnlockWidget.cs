/*
 * Shows one unlocked thing as an icon above a short text. Build creates the objects and comes
 * first; SetData then stores the model, swaps the placeholder icon and picks the text by unlock
 * type. The cell has no button and no separate refresh, so a changed model shows only after
 * another SetData.
 */
using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>One cell of what a tier unlocks: its picture and its number ("Tier 2", "+2", "Level 1"...).</summary>
public sealed class TierUpUnlockWidget : BaseWidget
{
    public static readonly Vector2 Size = new(130f, 150f);

    private Image? _image;
    public Text? AmountLabel { get; private set; }

    private IBuildingUnlockUIModel? _model;

    public IBuildingUnlockUIModel? Model => _model;

    /// <summary>
    /// Empty until SetData has bound a model.
    /// </summary>
    public string CurrentState => _model?.UnlockType.ToString() ?? "";

    public string AmountText => AmountLabel?.Value ?? "";

    public static TierUpUnlockWidget Build(SceneObject parent, string name, Vector2 position)
    {
        var root = UiKit.Placed(parent, name, position, Size);
        var cell = root.AddComponent<TierUpUnlockWidget>();
        UiKit.Backdrop(root, "Face", UiSprites.Panel, UiPalette.ParchmentDark);
        // The house icon is a placeholder that stays until SetData sets the model's icon.
        cell._image = UiKit.Icon(root, "Icon", "icon_building_house", new Vector2(0f, 16f), 88f);
        cell.AmountLabel = PanelKit.Text(root, "Amount", "", new Vector2(0f, -50f), new Vector2(126f, 40f), UiKit.SmallSize);
        PanelKit.SetBold(cell.AmountLabel);
        return cell;
    }

    public void SetData(IBuildingUnlockUIModel model, BuildingScreenTexts texts)
    {
        _model = model;
        if (_image != null)
        {
            PanelKit.SetIcon(_image, model.Icon);
        }

        if (AmountLabel != null)
        {
            // The unlock type decides how Amount reads: a tier or level goes through a localized
            // format, while a gain is written with a plus sign and invariant digits, so 2 workers
            // give "+2". The last two cases ignore Amount and show a fixed text, and a type not
            // listed here falls to the last one.
            AmountLabel.Value = model.UnlockType switch
            {
                eUnlockType.Building or eUnlockType.CastleRoom => texts.Format("UI_RN_FORMAT", model.Amount),
                eUnlockType.Improvement or eUnlockType.CastleImprovement => texts.Format("UI_LEVEL_FORMAT", model.Amount),
                eUnlockType.Workers or eUnlockType.Villagers or eUnlockType.RecruitmentQueue => "+" + model.Amount.ToString(CultureInfo.InvariantCulture),
                eUnlockType.ExcavationMinigame => texts.Ui("UI_UNLOCK_EXCAVATION"),
                _ => texts.Ui("UI_UNLOCK_NEW"),
            };
        }
    }
}
