using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.UI.Screens.Attack.Services;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>
/// The refill offer: filled and counted at every show; a watched video hides it and refills the taps (the raid goes
/// on); the finish button counts a skipped video and, once the popup is gone, runs the raid screen's finish.
/// </summary>
public sealed class AttackFinishedPopupController(AttackFinishedPopup menu) : DuskwoldMenuController<AttackFinishedPopup>(menu)
{
    [Inject] private AttackUIModelsService _models = null!;
    [Inject] private AttackUIService _attack = null!;
    [Inject] private IUIVideosService _videos = null!;
    [Inject] private Texts _texts = null!;

    private AttackFinishedUIModel? _model;

    public AttackFinishedUIModel? Model => _model;

    protected override void InitializeInternal()
    {
        menu._videoButton!.Videos = _videos;
        menu._videoButton.SetContext(AttackFinishedPopup.VideoContext);
        menu._videoButton.Initialize();
    }

    protected override void SubscribeToEventsInternal()
    {
        menu._videoButton!.SubscribeToEvents();
        menu._videoButton.onVideoWatched.AddListener(OnRefillAttacksVideoWatched);
        menu._finishButton!.onClick.AddListener(OnFinishButtonClicked);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        menu._finishButton!.onClick.RemoveListener(OnFinishButtonClicked);
        menu._videoButton!.onVideoWatched.RemoveListener(OnRefillAttacksVideoWatched);
        menu._videoButton.UnSubscribeToEvents();
    }

    protected override void PreShowInternal()
    {
        _model = _models.GetAttackFinishedModel();
        menu._titleLabel!.Value = _texts.Get("ATTACK_FINISHED_TITLE", AttackScreens.Sheet);
        menu._descLabel!.Value = _texts.Get("ATTACK_FINISHED_DESC", AttackScreens.Sheet);
        menu._finishCaption!.Value = _texts.Get("ATTACK_FINISH", AttackScreens.Sheet);
        menu._videoCaption!.Value = _texts.Get("ATTACK_WATCH", AttackScreens.Sheet);
        menu._videoButton!.SetVideoAsNoWatchedYet();
        menu._refillLabel!.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", _model.TotalAttacks);
        menu._videoButton.Refresh();
        _attack.OnAttackFinishedPopupShown();
    }

    private void OnRefillAttacksVideoWatched()
    {
        HideMenu();
        _attack.RefillAttacks(_model?.TotalAttacks ?? 0);
    }

    private void OnFinishButtonClicked()
    {
        _videos.IncreaseSkippedVideosCounter();
        HideMenu().OnComplete(() => _uiSystem.GetMenuController<AttackMenuController>()?.ShowFinishAnimationAndExit());
    }
}
