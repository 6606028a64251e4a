using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Battles.Views;

/// <summary>
/// One card of the deploy panel: a long-press face (a tap acts on the card's state, a held press opens the unit's
/// information), its portrait, its power, its count or its hero's health and state, and a small info button.
/// </summary>
public abstract class BattleDeployerCardWidget
{
    public static readonly Vector2 Size = new(200f, 250f);

    protected readonly IPrettifierService _prettifier;
    protected IBattleUnitDeployerWidgetEventsListener? _listener;

    protected BattleDeployerCardWidget(SceneObject parent, string name, string infoName, string icon, IPrettifierService prettifier)
    {
        _prettifier = prettifier;
        Root = UiKit.Placed(parent, name, Vector2.Zero, Size);
        _button = Root.AddComponent<DuskwoldLongPressButton>();
        Root.AddComponent<Image>().Color = Color.Clear;
        var face = UiKit.Stretch(UiKit.Child(Root, "Face"));
        _background = UiKit.Backdrop(face, "Plate", UiSprites.Button, UiPalette.WoodLight);
        _background.RaycastTarget = false;
        _button.Background = _background;
        _button.ScaleContent = face.Transform;
        _icon = UiKit.Icon(face, "Icon", icon, new Vector2(0f, 10f), 140f);
        _icon.RaycastTarget = false;
        _powerLabel = Label(face, "Power", new Vector2(0f, 100f), UiKit.SmallSize);
        _amountLabel = Label(face, "Amount", new Vector2(0f, -92f), UiKit.BodySize);
        _infoButton = InfoButton(Root, infoName);
        _button.onClick.AddListener(OnButtonClicked);
        _button.onLongClick.AddListener(OnInfoButtonClicked);
        _infoButton.onClick.AddListener(OnInfoButtonClicked);
    }

    public SceneObject Root { get; }

    /// <summary>The name of the state the card shows, as its kind names them.</summary>
    public string State { get; private set; } = "";

    protected readonly DuskwoldLongPressButton _button;
    protected readonly DuskwoldButtonBase _infoButton;
    protected readonly Image _background;
    protected readonly Image _icon;
    protected readonly Text _powerLabel;
    protected readonly Text _amountLabel;

    public void SetListener(IBattleUnitDeployerWidgetEventsListener listener) => _listener = listener;

    public abstract void RefreshData();

    public void Destroy() => Root.DestroyImmediate();

    protected void SetState(string state, Color plate)
    {
        State = state;
        _button.EnabledColor = plate;
        // the button's resting colour too: a press returns to it, so the tap that changed the state would otherwise
        // settle on the colour the card had before
        _button.SetColorBackground(plate);
    }

    protected void SetText(Text label, string value)
    {
        if (label.Value != value) label.Value = value;
    }

    protected abstract void OnButtonClicked();

    protected abstract void OnInfoButtonClicked();

    private static DuskwoldButtonBase InfoButton(SceneObject parent, string name)
    {
        var button = GameKit.TapArea<DuskwoldButtonBase>(parent, name, new Vector2(Size.X / 2f - 22f, Size.Y / 2f - 22f), new Vector2(60f), out var content);
        UiKit.Backdrop(content, "Face", UiSprites.Round, UiPalette.KingdomBlue);
        var mark = UiKit.Label(UiKit.Stretch(UiKit.Child(content, "Mark")), "i", UiKit.BodySize, Color.White);
        mark.Style = FontStyle.Bold;
        mark.Alignment = TextAlignment.Center;
        mark.RaycastTarget = false;
        return button;
    }

    private static Text Label(SceneObject parent, string name, Vector2 position, float size)
    {
        var holder = UiKit.Placed(parent, name, position, new Vector2(Size.X - 16f, 48f));
        var label = UiKit.Label(holder, "", size, Color.White);
        label.Style = FontStyle.Bold;
        label.Alignment = TextAlignment.Center;
        label.RaycastTarget = false;
        GameKit.Outline(holder);
        return label;
    }
}

/// <summary>A troop card: "Deployable" while units of the id are left to place, else "NonDeployable" (presses do nothing).</summary>
public sealed class BattleTroopDeployerWidget(SceneObject parent, IBattleTroopDeployerUIModel model, IPrettifierService prettifier)
    : BattleDeployerCardWidget(parent, CardName(model.UnitId), InfoName(model.UnitId), model.Icon, prettifier)
{
    public const string Deployable = "Deployable";
    public const string NonDeployable = "NonDeployable";

    public static string CardName(string unitId) => "TroopCard_" + unitId;

    public static string InfoName(string unitId) => "TroopInfo_" + unitId;

    public IBattleTroopDeployerUIModel Model { get; } = model;

    public override void RefreshData()
    {
        if (Model.CanBeDeployed) SetState(Deployable, UiPalette.WoodLight);
        else SetState(NonDeployable, UiPalette.Disabled);
        SetText(_powerLabel, _prettifier.ToShortNumber(Model.TroopPower, 2));
        UiKit.Named(_icon, Model.Icon, slice: false);
        SetText(_amountLabel, "x" + _prettifier.ToShortPrettyNumber(Model.NonDeployedAmount, 2));
    }

    protected override void OnButtonClicked()
    {
        if (State == Deployable) _listener?.OnUnitDeployedButtonClicked(Model.UnitId, false);
    }

    protected override void OnInfoButtonClicked() => _listener?.OnUnitInfoButtonClicked(Model.UnitId);
}

/// <summary>
/// A hero card, by precedence "RESTING", "BUSY", "DEPLOYED" or "AVAILABLE": a deployed hero's press takes it back,
/// any other asks to deploy it (the menu offers to end a rest or free a busy hero). A frame in the hero's rarity
/// colour rims the card whatever its state; its health bar follows each frame.
/// </summary>
public sealed class BattleHeroDeployerWidget : BattleDeployerCardWidget
{
    public const string Available = "AVAILABLE";
    public const string Deployed = "DEPLOYED";
    public const string Resting = "RESTING";
    public const string Busy = "BUSY";

    private readonly SceneObject _healthFill;
    private readonly BattleDeployerTexts _texts;

    public BattleHeroDeployerWidget(SceneObject parent, IBattleHeroDeployerUIModel model, IPrettifierService prettifier, BattleDeployerTexts texts)
        : base(parent, CardName(model.HeroId), InfoName(model.HeroId), model.Icon, prettifier)
    {
        Model = model;
        _texts = texts;
        RarityFrame = UiKit.Backdrop(Root.FindChild("Face")!, "RarityFrame", UiSprites.PillRim, model.BackgroundColor);
        // just over the plate, under the portrait and the labels
        RarityFrame.SceneObject.Transform.SetSiblingIndex(1);
        _healthFill = GameKit.ProgressBar(Root.FindChild("Face")!, "Health", new Vector2(0f, -50f), new Vector2(150f, 24f), model.HealthPercentage, UiPalette.Confirm).SceneObject;
    }

    public static string CardName(string heroId) => "HeroCard_" + heroId;

    public static string InfoName(string heroId) => "HeroInfo_" + heroId;

    public IBattleHeroDeployerUIModel Model { get; }

    /// <summary>The rim in the hero's rarity colour.</summary>
    public Image RarityFrame { get; }

    public override void RefreshData()
    {
        if (Model.IsResting) SetState(Resting, UiPalette.StoneDark);
        else if (Model.IsBusy) SetState(Busy, UiPalette.StoneDark);
        else if (Model.IsDeployedInBattle) SetState(Deployed, UiPalette.KingdomGold);
        else SetState(Available, Model.BackgroundColor);
        RarityFrame.Color = Model.BackgroundColor;
        SetText(_powerLabel, _prettifier.ToShortNumber(Model.HeroPower, 2));
        UiKit.Named(_icon, Model.Icon, slice: false);
        Tick();
    }

    /// <summary>The health and the resting time, which change while the card is shown.</summary>
    public void Tick()
    {
        _healthFill.RectTransform.AnchorMax = new Vector2(Math.Clamp(Model.HealthPercentage, 0f, 1f), 1f);
        SetText(_amountLabel, State switch
        {
            Resting => Model.RemainingRestingTime,
            Busy => _texts.HeroBusy,
            Deployed => _texts.HeroInBattle,
            _ => "",
        });
    }

    protected override void OnButtonClicked()
    {
        if (State == Deployed) _listener?.OnUnitRemovedButtonClicked(Model.HeroId, true);
        else _listener?.OnUnitDeployedButtonClicked(Model.HeroId, true);
    }

    protected override void OnInfoButtonClicked() => _listener?.OnHeroInfoButtonClicked(Model.HeroId);
}
