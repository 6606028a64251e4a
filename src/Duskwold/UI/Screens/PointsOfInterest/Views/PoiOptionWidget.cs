using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.PointsOfInterest.Services;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.PointsOfInterest.Views;

/// <summary>One offered option: what it is, the attribute and minimum it asks, and what it would pay with the picked
/// hero, so the options can be compared before one is picked; greyed when the hero falls short, with how much the hero
/// has of it; lit when picked. Without a button it is the plate of the option the hero went with.</summary>
public sealed class PoiOptionWidget : BaseWidget
{
    /// <summary>The strip's width: its rewards keep to it, narrower each once there are more than four.</summary>
    public const float RewardStripWidth = 780f;
    public const float RewardChipWidth = 195f;
    public const string RewardChipPrefix = "OptionReward_";
    private const float RewardIconSize = 52f;

    /// <summary>The amounts of an option out of reach: light stone, still legible on its outline.</summary>
    public static readonly Duskwold.Engine.Color GreyAmount = UiPalette.StoneLight;

    public DuskwoldButtonBase? Button { get; set; }
    public Text? DescLabel { get; set; }
    public Text? RequirementLabel { get; set; }

    /// <summary>The mark of the attribute the option tests, beside its requirement.</summary>
    public Image? AttributeIcon { get; set; }
    public SceneObject? Selected { get; set; }

    /// <summary>The row under the option's words where its rewards stand; none on the plate of the chosen option,
    /// whose rewards the popup's own row shows.</summary>
    public SceneObject? RewardStrip { get; set; }

    /// <summary>One chip per reward shown (an icon and its amount); more are made when an option pays more.</summary>
    public List<SceneObject> RewardChips { get; } = [];

    public PoiAdventureOptionUIModel? Model { get; private set; }

    public Action<string>? Clicked { get; set; }

    public void SetData(PoiAdventureOptionUIModel model, bool selected, IReadOnlyList<IPoiAdventureRewardUIModel> rewards)
    {
        Model = model;
        if (DescLabel != null) DescLabel.Value = model.DescLocalized;
        if (RequirementLabel != null) RequirementLabel.Value = model.RequirementFormatted;
        ShowAttributeIcon(model);
        if (Button != null) Button.Interactable = model.IsAvailable;
        // an option the hero no longer meets reads as out of reach, even when it was the one picked
        Selected?.SetActive(selected && model.IsAvailable);
        RefreshRewards(rewards, grey: !model.IsAvailable);
    }

    /// <summary>The option the hero went with, read-only: what it was and the least it asked.</summary>
    public void SetChosen(PoiAdventureOptionUIModel model)
    {
        Model = model;
        if (DescLabel != null) DescLabel.Value = model.DescLocalized;
        if (RequirementLabel != null) RequirementLabel.Value = model.MinimumFormatted;
        ShowAttributeIcon(model);
    }

    private void ShowAttributeIcon(PoiAdventureOptionUIModel model)
    {
        if (AttributeIcon != null) UiKit.Named(AttributeIcon, model.AttributeIcon, slice: false);
    }

    /// <summary>Respawns the strip's chips from the rewards, left to right from the strip's start; an option out of
    /// reach shows them in its grey look, icons without colour and amounts dimmed.</summary>
    private void RefreshRewards(IReadOnlyList<IPoiAdventureRewardUIModel> rewards, bool grey)
    {
        if (RewardStrip == null) return;
        while (RewardChips.Count < rewards.Count) RewardChips.Add(RewardChip(RewardStrip, RewardChips.Count));
        var width = Math.Min(RewardChipWidth, RewardStripWidth / Math.Max(1, rewards.Count));
        for (var i = 0; i < RewardChips.Count; i++)
        {
            var chip = RewardChips[i];
            var shown = i < rewards.Count;
            chip.SetActive(shown);
            if (!shown) continue;
            chip.RectTransform.AnchoredPosition = new Vector2((i + 0.5f) * width - RewardStripWidth / 2f, 0f);
            chip.RectTransform.SizeDelta = new Vector2(width, chip.RectTransform.SizeDelta.Y);
            var icon = chip.FindChild("Icon")!.GetComponent<Image>()!;
            UiKit.Named(icon, rewards[i].Sprite, slice: false);
            icon.Desaturation = grey ? 1f : 0f;
            var amount = chip.FindChild("Amount")!.GetComponent<Text>()!;
            amount.Value = rewards[i].AmountFormatted;
            amount.Color = grey ? GreyAmount : Duskwold.Engine.Color.White;
        }
    }

    /// <summary>A reward's chip: its icon at the left, its amount in outlined white after it, shrunk to fit.</summary>
    private static SceneObject RewardChip(SceneObject strip, int index)
    {
        var chip = UiKit.Placed(strip, RewardChipPrefix + index, Vector2.Zero, new Vector2(RewardChipWidth, RewardIconSize + 4f));
        // both keep to the chip's left end however wide the chip is drawn
        var icon = UiKit.Icon(chip, "Icon", "icon_interrogant", new Vector2(RewardIconSize / 2f, 0f), RewardIconSize);
        icon.SceneObject.RectTransform.AnchorMin = icon.SceneObject.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        var amount = UiKit.Label(UiKit.Inset(UiKit.Child(chip, "Amount"), RewardIconSize + 6f, 0f, 4f, 0f), "", UiKit.SmallSize, Duskwold.Engine.Color.White);
        amount.Alignment = TextAlignment.Left;
        // one line, a smaller type where the chips narrow: an amount never breaks between its digits
        amount.Wrap = false;
        amount.AutoSize = true;
        amount.FontSizeMin = 14f;
        amount.FontSizeMax = UiKit.SmallSize;
        GameKit.Outline(amount.SceneObject);
        return chip;
    }

    protected override void InitializeInternal() => Button?.Initialize();

    protected override void DisposeInternal() => Button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnClicked);

    private void OnClicked()
    {
        if (Model != null) Clicked?.Invoke(Model.Id);
    }
}
