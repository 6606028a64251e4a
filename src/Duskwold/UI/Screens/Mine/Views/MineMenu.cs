using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Screens.Mine.Services;
using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Mine.Views;

/// <summary>
/// "MINE": the board of the dig game with its depth, the tool bar, the pickaxes the village makes with the offer of the
/// dwarfs who make more, and the blows of the tools. While a blow plays, or the board slides, the menu is locked: no tool is taken and neither the back key nor
/// the close button leaves, so a tool spent is always applied.
/// </summary>
public sealed class MineMenu : DuskwoldMenu, ICurrencyRefreshMenu, IPremiumCurrencyRefreshMenu
{
    public const string Id = "MINE";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(MineMenu);
    public const string CloseButtonName = "MineCloseButton";
    public const string PurpleScale = "purple_scale";

    public MineToolBarWidget? ToolWidget { get; set; }
    public MinePickaxeGeneratorWidget? PickaxeWidget { get; set; }
    public InAppButtonWidget? DwarfsWidget { get; set; }

    [Inject] private IUIMineService _mine = null!;

    private bool _locked;

    public override string MenuId => Id;

    public bool IsLocked => _locked;

    public MineGridWidget GridWidget { get; set; } = null!;

    public MineToolBarWidget ToolBarWidget => ToolWidget!;

    public MineToolActionsPool ToolActionsPool { get; set; } = null!;

    /// <summary>A tool of the bar is held under the finger (pressed or dragged).</summary>
    public bool IsUsingAnyTool => ToolWidget?.Tools.Any(tool => tool.IsBeingHandled) == true;

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies =>
        _mine.Jewel is { Length: > 0 } jewel ? [new(PurpleScale), new(jewel)] : [new(PurpleScale)];

    public void Lock() => _locked = true;

    public void Unlock() => _locked = false;

    public override void OnAndroidBackButtonClicked()
    {
        if (CanLeave)
        {
            base.OnAndroidBackButtonClicked();
        }
    }

    public override void OnCloseButtonClicked()
    {
        if (CanLeave)
        {
            base.OnCloseButtonClicked();
        }
    }

    public void OnCurrencyUpdated(string currencyType, double delta, double total)
    {
        if (currencyType is "pickaxe" or "drill" or "tnt")
        {
            ToolWidget?.Refresh();
            PickaxeWidget?.Refresh();
        }
    }

    public void OnPremiumCurrencyUpdated(string currencyType, int delta, int total)
    {
    }

    private bool CanLeave => !_locked && GridWidget?.IsMovingRows != true;

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        GridWidget?.Initialize();
        ToolWidget?.Initialize();
        ToolActionsPool?.Initialize();
        PickaxeWidget?.Initialize();
        DwarfsWidget?.Initialize();
    }

    protected override void DisposeInternal()
    {
        GridWidget?.Dispose();
        ToolWidget?.Dispose();
        ToolActionsPool?.Dispose();
        PickaxeWidget?.Dispose();
        DwarfsWidget?.Dispose();
        base.DisposeInternal();
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        PickaxeWidget?.Tick(deltaTime);
        ToolWidget?.Tick(deltaTime);
    }
}
