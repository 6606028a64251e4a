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
public sealed class MineMenu : DuskwoldMenu, ICurrencyRefreshMenu
{
    public const string Id = "MINE";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(MineMenu);
    public const string CloseButtonName = "MineCloseButton";
    public const string PurpleScale = "purple_scale";

    public MineGridWidget? _gridWidget;
    public MineToolBarWidget? _toolWidget;
    public MineToolActionsPool? _toolActionsPool;
    public MinePickaxeGeneratorWidget? _pickaxeWidget;
    public InAppButtonWidget? _dwarfsWidget;

    [Inject] private IUIMineService _mine = null!;

    private bool _locked;

    public override string MenuId => Id;

    public bool IsLocked => _locked;

    public MineGridWidget GridWidget => _gridWidget!;

    public MineToolBarWidget ToolBarWidget => _toolWidget!;

    public MineToolActionsPool ToolActionsPool => _toolActionsPool!;

    /// <summary>A tool of the bar is held under the finger (pressed or dragged).</summary>
    public bool IsUsingAnyTool => _toolWidget?.Tools.Any(tool => tool.IsBeingHandled) == true;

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
            _toolWidget?.Refresh();
            _pickaxeWidget?.Refresh();
        }
    }

    public void OnPremiumCurrencyUpdated(string currencyType, int delta, int total)
    {
    }

    private bool CanLeave => !_locked && _gridWidget?.IsMovingRows != true;

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _gridWidget?.Initialize();
        _toolWidget?.Initialize();
        _toolActionsPool?.Initialize();
        _pickaxeWidget?.Initialize();
        _dwarfsWidget?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _gridWidget?.Dispose();
        _toolWidget?.Dispose();
        _toolActionsPool?.Dispose();
        _pickaxeWidget?.Dispose();
        _dwarfsWidget?.Dispose();
        base.DisposeInternal();
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        _pickaxeWidget?.Tick(deltaTime);
        _toolWidget?.Tick(deltaTime);
    }
}
