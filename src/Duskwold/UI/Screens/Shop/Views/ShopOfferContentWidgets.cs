using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Typography;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using Color = Duskwold.Engine.Color;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Screens.Shop.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// One line of what an offer's view says it contains. The view's owner hands it the offer's model and asks it to
/// write; it reads the model each time it writes and never on its own.
/// </summary>
public class ShopOfferContentBaseWidget : SceneComponent
{
    public Text? Label { get; set; }

    protected IInAppUIModel? _uiModel;

    public void SetData(IInAppUIModel uiModel)
    {
        _uiModel = uiModel;
        SetLabel();
    }

    /// <summary>Every content line under <paramref name="root"/>, hidden ones too, in the order they are drawn.</summary>
    public static List<ShopOfferContentBaseWidget> CollectUnder(SceneObject root) =>
        root.GetComponentsInChildren<ShopOfferContentBaseWidget>(includeInactive: true).ToList();

    /// <summary>Hands each line the offer's model and has it write.</summary>
    public static void SetData(IEnumerable<ShopOfferContentBaseWidget> lines, IInAppUIModel uiModel)
    {
        foreach (var line in lines)
        {
            line.SetData(uiModel);
        }
    }

    public virtual void SetLabel()
    {
    }

    protected void Write(string text)
    {
        if (Label != null)
        {
            Label.Value = text;
        }
    }
}

/// <summary>The gems, monster eyes, storage time or keys an offer gives, as its model formats them.</summary>
public sealed class ShopOfferResourceContentWidget : ShopOfferContentBaseWidget
{
    public enum eResourceType
    {
        GEMS = 0,
        EYES = 1,
        STORAGE = 2,
        KEYS = 3,
    }

    public eResourceType ResourceType { get; set; }

    public override void SetLabel()
    {
        if (_uiModel is not { } model)
        {
            return;
        }
        Write(ResourceType switch
        {
            eResourceType.GEMS => model.GetGemsFormatted(),
            eResourceType.EYES => model.GetEyesFormatted(),
            eResourceType.STORAGE => model.GetBoxesFormatted(),
            eResourceType.KEYS => model.GetKeysFormatted(),
            _ => "",
        });
    }
}

/// <summary>Any resource of an offer as a short number ("12.34 k", its digits not first rounded); storage boxes as the storage time they add.</summary>
public sealed class ShopOfferResourceContentWidget2 : ShopOfferContentBaseWidget
{
    public string CurrencyType { get; set; } = "";

    [Inject] private IShopUIModelsService _shopModelsService = null!;
    [Inject] private IPrettifierService _prettifier = null!;

    public override void SetLabel()
    {
        if (_uiModel is not { } model)
        {
            return;
        }
        Write(CurrencyType == CurrencyConstants.CURRENCY_STORAGE_BOX
            ? model.GetBoxesFormatted()
            : _prettifier.ToShortNumber(_shopModelsService.GetInAppBaseResourceAmount(model.InAppId, CurrencyType), 2));
    }
}

/// <summary>What the offer's managers give of one bonus, as the model writes it ("+1", "x2").</summary>
public sealed class ShopOfferBonusContentWidget : ShopOfferContentBaseWidget
{
    public string BonusType { get; set; } = "";

    public override void SetLabel()
    {
        if (_uiModel is { } model)
        {
            Write(model.GetManagersTotalBonusFormatted(BonusType));
        }
    }
}

/// <summary>How many of one arcana card the offer gives ("x3"); the card is named by its number, "Arcane_07" for 7.</summary>
public sealed class ShopOfferContentArcaneWidget : ShopOfferContentBaseWidget
{
    public const string ArcanePrefix = "Arcane_";

    public int Arcane { get; set; }

    public override void SetLabel()
    {
        if (_uiModel is { } model)
        {
            Write("x" + model.GetCurrencyAmount(ArcanePrefix + Arcane.ToString("00", CultureInfo.InvariantCulture)));
        }
    }
}

/// <summary>How many heroes the offer gives, as a global of the configuration says ("x2"; "x0" while it is not set).</summary>
public sealed class ShopOfferContentHeroesWidget : ShopOfferContentBaseWidget
{
    public string GlobalId { get; set; } = "";

    [Inject] private IGlobalsSystem _globalsSystem = null!;

    public override void SetLabel() => Write("x" + _globalsSystem.GetInt(GlobalId, 0));
}

/// <summary>
/// A manager bonus in a sentence of the new shop: the sentence under <see cref="FormatKey"/> holds
/// <see cref="BonusFormat"/> (itself a pattern such as "{0} storage") in its place, which holds the bonus.
/// </summary>
public class NEW_ShopOfferBonusContentWidget : ShopOfferContentBaseWidget
{
    public string FormatKey { get; set; } = "";
    private string _localizationSheet = ShopTexts.Sheet;
    public string BonusType { get; set; } = "";
    public string BonusFormat { get; set; } = "{0}";

    [Inject] private Texts? _texts = null;

    public override void SetLabel()
    {
        if (_uiModel is not { } model)
        {
            return;
        }
        // placed by replacement rather than formatting: a brace in a translated sentence must not break the line
        var pattern = ShopTexts.Get(_texts, FormatKey, _localizationSheet).Replace("{0}", BonusFormat, StringComparison.Ordinal);
        Write(pattern.Replace("{0}", model.GetManagersTotalBonusFormatted(BonusType), StringComparison.Ordinal));
        SetValues(model);
    }

    /// <summary>The line's current and boosted figures, when it has them.</summary>
    protected virtual void SetValues(IInAppUIModel model)
    {
    }
}

/// <summary>A generated resource's bonus line with its figures now and once the offer's managers are hired.</summary>
public abstract class ResourceExtendedContentWidget : NEW_ShopOfferBonusContentWidget
{
    public string ResourceId { get; set; } = "";
    public Text? CurrentValueLabel { get; set; }
    public Text? NextValueLabel { get; set; }

    [Inject] private IShopUIModelsService _shopUIModelsService = null!;
    [Inject] private IPrettifierService _prettifier = null!;

    protected IShopUIModelsService Models => _shopUIModelsService;

    protected override void SetValues(IInAppUIModel model)
    {
        var (current, next) = Values(model);
        if (CurrentValueLabel != null)
        {
            CurrentValueLabel.Value = _prettifier.ToShortPrettyNumber(current, 2);
        }
        if (NextValueLabel != null)
        {
            NextValueLabel.Value = _prettifier.ToShortPrettyNumber(next, 2);
        }
    }

    /// <summary>The figure now and the boosted one, in single precision as the game's bonuses are summed.</summary>
    protected abstract (int Current, float Next) Values(IInAppUIModel model);
}

/// <summary>The storage capacity: the bonus multiplies the base capacity and adds to what the player holds now.</summary>
public sealed class ResourceCapacityExtendedContentWidget : ResourceExtendedContentWidget
{
    protected override (int Current, float Next) Values(IInAppUIModel model)
    {
        var current = Models.GetResourceMaxAmount(ResourceId);
        var baseAmount = model.GetResourceMaxAmountWithoutMultiplier(ResourceId);
        return (current, model.GetManagersTotalBonus(BonusType) * baseAmount + current);
    }
}

/// <summary>The production per hour: the bonus adds its share of what is made now.</summary>
public sealed class ResourceGenerationExtendedContentWidget : ResourceExtendedContentWidget
{
    protected override (int Current, float Next) Values(IInAppUIModel model)
    {
        var perHour = Models.GetProducedResourcePerHour(ResourceId);
        return (perHour, model.GetManagersTotalBonus(BonusType) * perHour + perHour);
    }
}

/// <summary>
/// The content lines the shop's cards show besides their gems: an offer's second gift (its arcana cards, heroes,
/// storage time, its manager's bonus or another currency) beside the gems, and a manager's bonus, as a figure by its picture in the old
/// shop and in sentences with the figures now and once hired in the new one.
/// </summary>
public static class ShopOfferContentViews
{
    public const string LineName = "ContentLine";
    public const string HeroesGlobal = "SHOP_CASTLE_HEROES_A_PACK_HEROES";
    public const string CurrentValueName = "Current";
    public const string NextValueName = "Next";
    private const float CardWidth = 400f;
    private const string BoldValue = "<b>{0}</b>";

    /// <summary>A manager bonus line of the new shop: its sentence, bonus, and the resource whose figures it shows.</summary>
    private sealed record BonusLine(string FormatKey, string BonusType, string Resource = "", bool Capacity = false);

    private static readonly Dictionary<string, BonusLine[]> ManagerLines = new(StringComparer.Ordinal)
    {
        ["VURO_FOREMAN"] = [new("SHOP_BONUS_BUILD_JOBS", ManagersConstants.EXTRA_BUILD_JOBS_BONUS_TYPE)],
        ["VURO_GNOME_SQUAD"] = [new("SHOP_BONUS_OUTPUT", nameof(eBonusType.OUTPUT_MULTIPLIER))],
        ["VURO_DWARF_COLLECTORS"] =
        [
            new("SHOP_BONUS_PICKAXE_CAPACITY", ManagersConstants.PICKAXE_CAPACITY_BONUS_TYPE, CurrencyConstants.CURRENCY_PICKAXE, Capacity: true),
            new("SHOP_BONUS_PICKAXE_GENERATION", ManagersConstants.PICKAXE_GENERATION_EXTRA_AMOUNT_BONUS_TYPE, CurrencyConstants.CURRENCY_PICKAXE),
        ],
    };

    /// <summary>Beside an offer's gems, the other thing it gives, for the packs that give one.</summary>
    public static void Offer(SceneObject card, string inAppId)
    {
        var (icon, line) = inAppId switch
        {
            // the pack's cards "Arcane_02" are the witch's minor card "x2"
            ShopConstants.VURO_WITCH_DECK_PACK_ID => (string.Format(CultureInfo.InvariantCulture, WitchConstants.CARD_SPRITE_NAME_FORMAT, "x2"),
                (Func<SceneObject, ShopOfferContentBaseWidget>?)(o => Arcane(o, 2))),
            ShopConstants.VURO_CASTLE_HEROES_A_PACK_ID => ("icon_currency_token_rare", o => Heroes(o)),
            ShopConstants.VURO_PRO_PACK_ID or ShopConstants.VURO_MASTER_PACK_ID => ("icon_currency_" + CurrencyConstants.CURRENCY_STORAGE_BOX, o => Storage(o)),
            // beside the gems there is room for a figure, not a sentence: the foreman's build job shows as "+1" by its icon
            ShopConstants.VURO_DESTINY_PACK_ID => (ScreenIconNames.BuildJob, o => Bonus(o, ManagersConstants.EXTRA_BUILD_JOBS_BONUS_TYPE)),
            // the packs whose second gift is a currency: its amount by its icon
            ShopConstants.VURO_WELCOME_PACK_ID or ShopConstants.VURO_ADVANCED_PACK_ID => Currency(CurrencyConstants.CURRENCY_GOLD),
            ShopConstants.VURO_FIRST_PACK_ID => Currency(CurrencyConstants.CURRENCY_KEY),
            ShopConstants.VURO_VISIONARIES_PACK_ID => Currency(CurrencyConstants.CURRENCY_MONSTER_EYE),
            _ => ("", null),
        };
        if (line == null || card.FindChild("Amount") is not { } gems)
        {
            return;
        }
        // the gems give up the right half of their row to the second gift
        gems.RectTransform.AnchoredPosition = new Vector2(-CardWidth / 4f, gems.RectTransform.AnchoredPosition.Y);
        gems.RectTransform.SizeDelta = new Vector2(CardWidth / 2f - 10f, gems.RectTransform.SizeDelta.Y);
        if (gems.GetComponent<Text>() is { } amount)
        {
            amount.AutoSize = true;
        }
        var row = UiKit.Placed(card, LineName, new Vector2(CardWidth / 4f, gems.RectTransform.AnchoredPosition.Y), new Vector2(CardWidth / 2f, 70f));
        UiKit.Icon(row, "Icon", icon, new Vector2(-60f, 0f), 60f);
        var label = PanelKit.Text(row, "Label", "", new Vector2(35f, 0f), new Vector2(125f, 60f), UiKit.TitleSize);
        label.Style = FontStyle.Bold;
        label.AutoSize = true;
        line(label.SceneObject).Label = label;
    }

    /// <summary>A manager's bonus: by its picture in the old shop; in the new one a line per bonus under its quote.</summary>
    public static void Manager(SceneObject card, string inAppId, bool newLayout)
    {
        if (!ManagerLines.TryGetValue(inAppId, out var lines))
        {
            return;
        }
        if (!newLayout)
        {
            var badge = PanelKit.Text(card, LineName, "", new Vector2(140f, 50f), new Vector2(120f, 70f), UiKit.TitleSize, UiPalette.KingdomBlue);
            badge.Style = FontStyle.Bold;
            badge.AutoSize = true;
            Bonus(badge.SceneObject, lines[0].BonusType).Label = badge;
            return;
        }
        // the picture and the quote move up to make room for the lines
        Move(card.FindChild("Icon"), new Vector2(0f, 95f), new Vector2(90f));
        Move(card.FindChild("Amount"), new Vector2(0f, 10f), new Vector2(CardWidth, 76f));
        const float lineHeight = 42f;
        var top = lines.Length == 1 ? -62f : -48f;
        for (var i = 0; i < lines.Length; i++)
        {
            var row = UiKit.Placed(card, LineName + i, new Vector2(0f, top - i * lineHeight), new Vector2(CardWidth, lineHeight));
            var sentence = PanelKit.Text(row, "Label", "", new Vector2(lines[i].Resource.Length > 0 ? -57f : 0f, 0f),
                new Vector2(lines[i].Resource.Length > 0 ? 282f : CardWidth, lineHeight), UiKit.SmallSize,
                alignment: lines[i].Resource.Length > 0 ? TextAlignment.Left : TextAlignment.Center);
            sentence.AutoSize = true;
            var widget = NewBonus(sentence.SceneObject, lines[i]);
            widget.Label = sentence;
            if (widget is ResourceExtendedContentWidget figures)
            {
                figures.CurrentValueLabel = Figure(row, CurrentValueName, 110f, UiPalette.Ink, TextAlignment.Right);
                PanelKit.Text(row, "Arrow", ">", new Vector2(142f, 0f), new Vector2(18f, lineHeight), UiKit.SmallSize, UiPalette.KingdomBlue).Style = FontStyle.Bold;
                figures.NextValueLabel = Figure(row, NextValueName, 175f, UiPalette.KingdomBlue, TextAlignment.Left);
            }
        }
    }

    private static void Move(SceneObject? item, Vector2 position, Vector2 size)
    {
        if (item != null)
        {
            item.RectTransform.AnchoredPosition = position;
            item.RectTransform.SizeDelta = size;
        }
    }

    private static Text Figure(SceneObject row, string name, float x, Color color, TextAlignment alignment)
    {
        var figure = PanelKit.Text(row, name, "", new Vector2(x, 0f), new Vector2(46f, 42f), UiKit.SmallSize, color, alignment);
        figure.Style = FontStyle.Bold;
        figure.AutoSize = true;
        return figure;
    }

    private static (string Icon, Func<SceneObject, ShopOfferContentBaseWidget>? Line) Currency(string currency) =>
        (ScreenIconNames.Currency(currency), o =>
        {
            var widget = o.AddComponent<ShopOfferResourceContentWidget2>();
            widget.CurrencyType = currency;
            return widget;
        });

    private static ShopOfferContentBaseWidget Arcane(SceneObject owner, int arcane)
    {
        var widget = owner.AddComponent<ShopOfferContentArcaneWidget>();
        widget.Arcane = arcane;
        return widget;
    }

    private static ShopOfferContentBaseWidget Heroes(SceneObject owner)
    {
        var widget = owner.AddComponent<ShopOfferContentHeroesWidget>();
        widget.GlobalId = HeroesGlobal;
        return widget;
    }

    private static ShopOfferContentBaseWidget Storage(SceneObject owner)
    {
        var widget = owner.AddComponent<ShopOfferResourceContentWidget>();
        widget.ResourceType = ShopOfferResourceContentWidget.eResourceType.STORAGE;
        return widget;
    }

    private static ShopOfferContentBaseWidget Bonus(SceneObject owner, string bonusType)
    {
        var widget = owner.AddComponent<ShopOfferBonusContentWidget>();
        widget.BonusType = bonusType;
        return widget;
    }

    private static NEW_ShopOfferBonusContentWidget NewBonus(SceneObject owner, BonusLine line)
    {
        NEW_ShopOfferBonusContentWidget widget = line.Resource.Length == 0
            ? owner.AddComponent<NEW_ShopOfferBonusContentWidget>()
            : line.Capacity
                ? owner.AddComponent<ResourceCapacityExtendedContentWidget>()
                : owner.AddComponent<ResourceGenerationExtendedContentWidget>();
        widget.FormatKey = line.FormatKey;
        widget.BonusType = line.BonusType;
        widget.BonusFormat = BoldValue;
        if (widget is ResourceExtendedContentWidget figures)
        {
            figures.ResourceId = line.Resource;
        }
        return widget;
    }
}
