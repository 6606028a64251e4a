/*
 * Writes a player model into a pooled row, which may have shown another player before. RefreshData
 * therefore sets the name, texts and colours on each run instead of only the parts that differ for
 * the player's own row. The parts are assigned by the menu's row builder, and those left null are
 * skipped.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.UI.Screens.Rankings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Widgets.WidgetsPool;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Rankings.Views;

/// <summary>
/// One row of the relative ranking: place, avatar, name and score. Rows alternate light and dark by the parity of
/// their place (so the colours stay put whichever row the list starts with); the player's own row is green.
/// </summary>
public sealed class RankingRelativePlayerWidget : PooledWidget<IRankingPlayerUIModel>
{
    public const string NamePrefix = "RankingRow_";
    public const string OwnRowName = "RankingRow_Player";

    public static readonly Color LightColor = UiPalette.ParchmentLight;
    public static readonly Color DarkColor = UiPalette.PlankLight;
    public static readonly Color OwnColor = UiPalette.Grass;

    public Image? BgImage { get; set; }
    public Image? RankBG { get; set; }
    public Image? AvatarIcon { get; set; }
    public Text? NameLabel { get; set; }
    public Text? ScoreLabel { get; set; }
    public Text? PositionLabel { get; set; }

    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;

    public override void RefreshData()
    {
        base.RefreshData();
        // A row without a model keeps whatever it showed last.
        if (Model is not { } model)
        {
            return;
        }
        // The object's name follows the model, so the player's row can be found under one fixed
        // name and the others by place, such as RankingRow_7.
        SceneObject.Name = model.IsLocalPlayer ? OwnRowName : NamePrefix + model.VisualRankingPos;
        if (AvatarIcon != null)
        {
            UiKit.Named(AvatarIcon, model.AvatarIcon, slice: false);
        }
        Set(NameLabel, RichText.Escape(model.UserName), model.IsLocalPlayer ? Color.White : UiPalette.WoodDark);
        Set(ScoreLabel, RankingScreensKit.Number(_prettifier, model.Score), model.IsLocalPlayer ? Color.White : UiPalette.Ink);
        Set(PositionLabel, model.HasScored ? "#" + model.VisualRankingPos.ToString(System.Globalization.CultureInfo.InvariantCulture) : "", model.IsLocalPlayer ? Color.White : UiPalette.Ink);
        // Place 3 gets a light row with a dark rank box, place 4 a dark row with a light box; the
        // two colours swap so that the box stands out from its row.
        var odd = model.VisualRankingPos % 2 == 1;
        if (BgImage != null)
        {
            BgImage.Color = model.IsLocalPlayer ? OwnColor : odd ? LightColor : DarkColor;
        }
        if (RankBG != null)
        {
            RankBG.Color = model.IsLocalPlayer ? UiPalette.ConfirmPressed : odd ? DarkColor : LightColor;
        }
    }

    /// <summary>
    /// The colour is passed with each text because a reused row may still have the white lettering
    /// of the player's own row.
    /// </summary>
    private static void Set(Text? label, string value, Color color)
    {
        if (label != null)
        {
            label.Value = value;
            label.Color = color;
        }
    }
}
