using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.UI.Screens.Attack.Services;
using Duskwold.UI.Screens.Currency.Services;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>
/// Shows the witch's raid targets and starts the raid on the first one tapped; a second tap while that raid enters
/// is ignored, here and in the raid itself.
/// </summary>
public sealed class AttackTargetMenuController : DuskwoldMenuController<AttackTargetMenu>
{
    public const string Tutorial = "Tutorial_AttackTarget_Part1";

    [Inject] private AttackUIService _attack = null!;
    [Inject] private ICurrencyUIModelsService _icons = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private Texts _texts = null!;
    [Inject(Optional = true)] private ITutorialsSystem? _tutorials = null;

    private AttackData? _data;
    private bool _chosen;

    public AttackTargetMenuController(AttackTargetMenu menu) : base(menu) => menu.EnemySelected += OnEnemySelected;

    public void ShowMenu(AttackData data)
    {
        _data = data;
        _chosen = false;
        menu._titleLabel!.Value = _texts.Get("ATTACK_TARGET_TITLE", AttackScreens.Sheet);
        menu.SetData(data, id => _icons.GetCurrencyIcon(id, true, true), amount => "x" + _prettifier.ToShortNumber(amount, 2));
        ShowMenu();
    }

    protected override void PostShowInternal() => _tutorials?.TryStartTutorial(Tutorial);

    private void OnEnemySelected(AttackEnemyData enemy)
    {
        if (_chosen || _data is not { } data) return;
        _chosen = _attack.StartAttack(data, enemy);
    }
}
