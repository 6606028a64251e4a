using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.PointsOfInterest.Views;

/// <summary>
/// The point-of-interest popup: a framed panel with the adventure's banner, difficulty and length at the top, its
/// description, the hero row, the panel of its state (the options, the countdown or the success), the rewards row
/// and the state's buttons at the bottom.
/// </summary>
public static class PointOfInterestPopupBuilder
{
    public const int OptionsCount = 3;
    public const int RewardSlotsCount = 4;
    public static readonly Vector2 PanelSize = new(960f, 1500f);
    public static readonly Vector2 PanelOffset = new(0f, -120f);
    private static readonly Vector2 OptionSize = new(820f, 128f);

    /// <summary>From one option's middle to the next one's.</summary>
    private const float OptionSpacing = 144f;

    /// <summary>The top of the options' room: the first option's middle is half a spacing under it.</summary>
    private const float OptionsTop = 202f;
    private const float AttributeChipWidth = 150f;
    private static readonly Vector2 HeroButtonSize = new(820f, 120f);
    private const float HeroCrossSize = 64f;

    public static SceneObject Build()
    {
        var (menu, frame) = FramedMenu.Build<PointOfInterestPopup>("", PanelSize, PanelOffset, PointOfInterestPopup.CloseButtonName, titleWidth: 700f);
        menu.TitleLabel = frame.Title;
        // it stands over the world map, whose wood edge at the top carries the currency bar
        menu.backgroundType = EBackground.Wood;
        var content = frame.Content;

        menu.BannerImage = UiKit.Icon(content, "Banner", "map_poi_adventure", new Vector2(-320f, 560f), 170f);
        menu.LevelLabel = Label(content, "Level", new Vector2(90f, 600f), new Vector2(620f, 54f), UiKit.BodySize, UiPalette.WoodDark, bold: true);
        UiKit.Icon(content, "Clock", ScreenIconNames.Clock, new Vector2(-180f, 528f), 56f);
        menu.TotalDurationLabel = Label(content, "Duration", new Vector2(130f, 528f), new Vector2(560f, 54f), UiKit.BodySize, UiPalette.Ink, bold: false);
        menu.TotalDurationLabel.Alignment = TextAlignment.Left;
        menu.LevelLabel.Alignment = TextAlignment.Left;
        menu.DescLabel = Label(content, "Description", new Vector2(0f, 405f), new Vector2(840f, 130f), UiKit.SmallSize, UiPalette.Ink, bold: false);
        menu.DescLabel.Wrap = true;

        menu.HeroButton = GameKit.Button<DuskwoldButtonBase>(content, PointOfInterestPopup.HeroButtonName, "", ButtonStyle.Neutral, new Vector2(0f, 265f), HeroButtonSize);
        menu.HeroLabel = ButtonLabel(menu.HeroButton);
        menu.HeroPortrait = UiKit.Icon(menu.HeroButton.SceneObject, "Portrait", "icon_interrogant", new Vector2(-340f, 0f), 96f);
        menu.HeroPortrait.RaycastTarget = false;
        // the chosen hero's values of what the options test, at the button's right; the name keeps to the left of them
        for (var i = 0; i < PointOfInterestPopup.AttributeChips; i++)
        {
            menu.AttributeChipViews.Add(AttributeChip(menu.HeroButton, i));
        }
        // a red badge with a white cross on the slot's top right corner, over the frame: the pick may still be undone
        var cross = UiKit.Placed(menu.HeroButton.SceneObject, PointOfInterestPopup.HeroCrossName,
            HeroButtonSize / 2f - new Vector2(HeroCrossSize * 0.3f), new Vector2(HeroCrossSize));
        UiKit.Backdrop(cross, "Face", UiSprites.Round, UiPalette.Danger);
        UiKit.Icon(cross, "Icon", "ui_cross", Vector2.Zero, HeroCrossSize * 0.6f);
        menu.HeroCross = cross;

        BuildActive(menu, content);
        BuildInProgress(menu, content);
        BuildSuccessful(menu, content);
        ChosenOption(menu, content);

        menu.RewardsCaption = Label(content, "RewardsCaption", new Vector2(0f, -258f), new Vector2(820f, 48f), UiKit.SmallSize, UiPalette.WoodDark, bold: true);
        for (var i = 0; i < RewardSlotsCount; i++)
        {
            var slot = RewardSlotWidget.Create(content, PointOfInterestPopup.RewardSlotPrefix + i, new Vector2((i - 1) * PointOfInterestPopup.RewardSpacing, -412f));
            slot.SceneObject.SetActive(false);
            menu.RewardSlots.Add(slot);
        }
        return menu.SceneObject;
    }

    /// <summary>The hidden chip of the hero's value of one attribute the options test, at <paramref name="index"/> of a
    /// row of <see cref="PointOfInterestPopup.AttributeChips"/> at the hero button's right.</summary>
    internal static SceneObject AttributeChip(DuskwoldButtonBase heroButton, int index)
    {
        var chip = UiKit.Placed(heroButton.SceneObject, "Attribute_" + index, new Vector2(PointOfInterestPopup.AttributeChipsRight - (PointOfInterestPopup.AttributeChips - index - 0.5f) * AttributeChipWidth, 0f), new Vector2(AttributeChipWidth - 8f, 100f));
        UiKit.Backdrop(chip, "Face", UiSprites.Panel, UiPalette.ParchmentLight).RaycastTarget = false;
        var name = Label(chip, "Name", new Vector2(0f, 22f), new Vector2(AttributeChipWidth - 14f, 36f), UiKit.SmallSize - 4f, UiPalette.WoodDark, bold: false);
        name.AutoSize = true;
        name.FontSizeMin = 24f;
        name.FontSizeMax = UiKit.SmallSize - 4f;
        Label(chip, "Value", new Vector2(0f, -20f), new Vector2(AttributeChipWidth - 14f, 44f), UiKit.BodySize, UiPalette.Ink, bold: true);
        chip.SetActive(false);
        return chip;
    }

    private static void BuildActive(PointOfInterestPopup menu, SceneObject content)
    {
        var active = UiKit.Stretch(UiKit.Child(content, "ActiveState"));
        menu.ActiveContent = active;
        for (var i = 0; i < OptionsCount; i++)
        {
            menu.Options.Add(Option(active, i));
        }
        var bottom = new Vector2(0f, -640f);
        menu.DismissButton = GameKit.Button<DuskwoldButtonBase>(active, PointOfInterestPopup.DismissButtonName, "Dismiss", ButtonStyle.Danger,
            bottom + new Vector2(-250f, 0f), new Vector2(300f, 120f));
        var ready = UiKit.Placed(active, "Ready", bottom + new Vector2(170f, 0f), new Vector2(460f, 130f));
        menu.StartButton = GameKit.Button<DuskwoldButtonBase>(ready, PointOfInterestPopup.StartButtonName, "Start", ButtonStyle.Confirm, Vector2.Zero, new Vector2(440f, 124f));
        menu.ReadyContent = ready;
        var notReady = UiKit.Placed(active, "NotReady", bottom + new Vector2(170f, 0f), new Vector2(460f, 110f));
        UiKit.Backdrop(notReady, "Plate", UiSprites.Pill, UiPalette.StoneDark);
        menu.NotReadyReasonLabel = Label(notReady, "Reason", Vector2.Zero, new Vector2(420f, 80f), UiKit.SmallSize, Color.White, bold: true);
        GameKit.Outline(menu.NotReadyReasonLabel.SceneObject);
        menu.NotReadyContent = notReady;
    }

    /// <summary>The view of the offered option at <paramref name="index"/>, in its place for an offer of up to
    /// <see cref="OptionsCount"/>.</summary>
    internal static PoiOptionWidget Option(SceneObject parent, int index)
    {
        var root = UiKit.Placed(parent, "Option_" + index, OptionPlace(index, OptionsCount).Position, OptionSize + new Vector2(20f, 20f));
        var selected = UiKit.Stretch(UiKit.Child(root, "Selected"));
        UiKit.Backdrop(selected, "Frame", UiSprites.Button, UiPalette.KingdomGold);
        var widget = root.AddComponent<PoiOptionWidget>();
        widget.Selected = selected;
        widget.Button = GameKit.Button<DuskwoldButtonBase>(root, PointOfInterestPopup.OptionButtonPrefix + index, "", ButtonStyle.Neutral, Vector2.Zero, OptionSize);
        ButtonLabel(widget.Button).SceneObject.SetActive(false);
        OptionTexts(widget, widget.Button.SceneObject, OptionTextsRise);
        widget.RewardStrip = UiKit.Placed(widget.Button.SceneObject, "Rewards", new Vector2(0f, -31f), new Vector2(PoiOptionWidget.RewardStripWidth, 56f));
        return widget;
    }

    /// <summary>
    /// Where the option at <paramref name="index"/> of an offer of <paramref name="count"/> stands, and its scale: up
    /// to <see cref="OptionsCount"/> options stand at full size from the top of their room; a longer offer shares the
    /// same room, each option drawn smaller.
    /// </summary>
    internal static (Vector2 Position, float Scale) OptionPlace(int index, int count)
    {
        var scale = Math.Min(1f, (float)OptionsCount / Math.Max(1, count));
        return (new Vector2(0f, OptionsTop - (index + 0.5f) * OptionSpacing * scale), scale);
    }

    /// <summary>
    /// The option the hero went with, under the countdown and under the success: the same plate as the options to
    /// pick, read-only, on the wood of a settled choice.
    /// </summary>
    private static void ChosenOption(PointOfInterestPopup menu, SceneObject content)
    {
        var root = UiKit.Placed(content, PointOfInterestPopup.ChosenOptionName, new Vector2(0f, -130f), new Vector2(OptionSize.X, 104f));
        UiKit.Backdrop(root, "Face", UiSprites.Button, UiPalette.WoodDark).RaycastTarget = false;
        var widget = root.AddComponent<PoiOptionWidget>();
        OptionTexts(widget, root, rise: 0f);
        root.SetActive(false);
        menu.ChosenOption = widget;
    }

    /// <summary>How far an offered option's words stand over its face's middle, leaving the lower part to its rewards.</summary>
    private const float OptionTextsRise = 28f;

    /// <summary>An option's description on the left of its face and its requirement's plate on the right, raised by
    /// <paramref name="rise"/>.</summary>
    private static void OptionTexts(PoiOptionWidget widget, SceneObject face, float rise)
    {
        widget.DescLabel = Label(face, "Desc", new Vector2(-145f, rise), new Vector2(500f, 60f), UiKit.SmallSize, Color.White, bold: true);
        widget.DescLabel.Alignment = TextAlignment.Left;
        GameKit.Outline(widget.DescLabel.SceneObject);
        var plate = UiKit.Placed(face, "Requirement", new Vector2(255f, rise), new Vector2(280f, 56f));
        UiKit.Backdrop(plate, "Plate", UiSprites.Pill, UiPalette.Ink.WithAlpha(0.7f));
        // the tested attribute's mark at the plate's left, the requirement in the rest
        widget.AttributeIcon = UiKit.Icon(plate, "AttributeIcon", "", new Vector2(-110f, 0f), 44f);
        widget.AttributeIcon.RaycastTarget = false;
        widget.RequirementLabel = Label(plate, "Text", new Vector2(24f, 0f), new Vector2(216f, 50f), UiKit.SmallSize - 4f, UiPalette.ParchmentLight, bold: true);
        widget.RequirementLabel.AutoSize = true;
        widget.RequirementLabel.FontSizeMin = 18f;
        widget.RequirementLabel.FontSizeMax = UiKit.SmallSize - 4f;
    }

    private static void BuildInProgress(PointOfInterestPopup menu, SceneObject content)
    {
        var running = UiKit.Stretch(UiKit.Child(content, "InProgressState"));
        menu.InProgressContent = running;
        Label(running, "Away", new Vector2(0f, 130f), new Vector2(820f, 60f), UiKit.BodySize, UiPalette.WoodDark, bold: true).Value = "On the expedition";
        var bar = GameKit.ProgressBar(running, "Progress", new Vector2(0f, 30f), new Vector2(800f, 64f), 0f, UiPalette.Confirm);
        menu.ProgressFill = bar.SceneObject.RectTransform;
        menu.RemainingLabel = Label(bar.SceneObject.Parent!.Parent!, "Remaining", Vector2.Zero, new Vector2(760f, 56f), UiKit.SmallSize, Color.White, bold: true);
        GameKit.Outline(menu.RemainingLabel.SceneObject);
        menu.AccelerateButton = GameKit.Button<DuskwoldButtonBase>(running, PointOfInterestPopup.AccelerateButtonName, "", ButtonStyle.Premium,
            new Vector2(0f, -640f), new Vector2(440f, 124f), "icon_currency_gems");
        menu.AccelerateLabel = ButtonLabel(menu.AccelerateButton);
    }

    private static void BuildSuccessful(PointOfInterestPopup menu, SceneObject content)
    {
        var done = UiKit.Stretch(UiKit.Child(content, "SuccessfulState"));
        menu.SuccessfulContent = done;
        UiKit.Icon(done, "Tick", "map_tick", new Vector2(0f, 90f), 130f);
        Label(done, "Done", new Vector2(0f, -20f), new Vector2(820f, 60f), UiKit.BodySize, UiPalette.Confirm, bold: true).Value = "The hero is back!";
        menu.ClaimButton = GameKit.Button<DuskwoldButtonBase>(done, PointOfInterestPopup.ClaimButtonName, "Claim", ButtonStyle.Confirm,
            new Vector2(0f, -640f), new Vector2(440f, 124f));
    }

    private static Text ButtonLabel(DuskwoldButtonBase button) => button.SceneObject.FindChild("Face")!.FindChild("Content")!.FindChild("Label")!.GetComponent<Text>()!;

    private static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, bool bold)
    {
        var label = UiKit.Label(UiKit.Placed(parent, name, position, size), "", fontSize, color);
        label.Alignment = TextAlignment.Center;
        label.RaycastTarget = false;
        if (bold) label.Style = FontStyle.Bold;
        return label;
    }
}
