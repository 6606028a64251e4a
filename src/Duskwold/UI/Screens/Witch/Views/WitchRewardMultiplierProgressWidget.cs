using Duskwold.Engine.Audio;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Screens.Witch.Services;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>
/// The reading's multiplier bar: "x{m}" beside a bar that fills towards the next multiplier. Power handed over at
/// once moves it at once; power that arrives with a card's flight is reached over the next frames, faster with each
/// addition and the longer the reading runs, so a long row does not drag, with a shimmer that rises as it goes. The
/// label swells at each new multiplier, and when power put on at once lifts the bar to a multiplier it was below
/// (so also when the bet's own power first goes on).
/// </summary>
public sealed class WitchRewardMultiplierProgressWidget : BaseWidget, IWitchArcanaPowerTarget
{
    /// <summary>Multipliers a second at the start of the filling.</summary>
    public const float MultiplierSpeed = 1f;

    public Slider? Slider { get; private set; }
    public Text? Label { get; private set; }
    private SceneObject? _attractor;
    private AudioSource? _fillSound;

    [Inject(Optional = true)] private IWitchUIService? _witch = null;

    private int _currentPower;
    private int _targetPower;
    private float _currentMultiplier;
    private float _targetMultiplier;
    private int _additions;
    private float _elapsed;
    private int _shownMultiplier = -1;

    /// <summary>Where flying power aims: the bar's head.</summary>
    public SceneObject AttractorTarget => _attractor!;

    public int CurrentPower => _currentPower;

    /// <summary>The power the bar is on its way to, with every flight landed so far.</summary>
    public int TargetPower => _targetPower;

    /// <summary>Integer part the multiplier shown, fraction the progress to the next one.</summary>
    public float CurrentMultiplier => _currentMultiplier;

    public bool HasFinishedAnimating => _currentMultiplier >= _targetMultiplier;

    public string LabelText => Label!.Value;

    public float SliderValue => Slider!.Value;

    /// <summary>The shimmer heard while the bar fills.</summary>
    public AudioSource FillSound => _fillSound!;

    /// <summary>The bar's widget on its slider; flying power aims at the label.</summary>
    public static WitchRewardMultiplierProgressWidget Create(Slider slider, Text label)
    {
        var widget = slider.SceneObject.AddComponent<WitchRewardMultiplierProgressWidget>();
        widget.Slider = slider;
        widget.Label = label;
        widget._attractor = label.SceneObject;
        widget._fillSound = WitchSounds.FillSource(slider.SceneObject);
        return widget;
    }

    public void ResetPower()
    {
        _currentPower = _targetPower = 0;
        _currentMultiplier = _targetMultiplier = 0f;
        _additions = 0;
        _elapsed = 0f;
        _shownMultiplier = -1;
        _fillSound!.Pitch = 1f;
        Show(1, 0f);
    }

    /// <summary>Power counted at once (the bet's own power when the reading opens).</summary>
    public void AddPower(int power)
    {
        _currentPower += power;
        _targetPower = _currentPower;
        _additions++;
        var reached = MultiplierOf(_currentPower);
        var multiplier = (int)MathF.Floor(reached);
        var lifted = _currentMultiplier < multiplier;
        _currentMultiplier = _targetMultiplier = reached;
        Show(multiplier, reached - multiplier);
        if (lifted)
        {
            WitchMenu.Punch(Label!.SceneObject);
        }
    }

    /// <summary>Power a fragment brought: the bar fills towards it over the next frames.</summary>
    public void AddPowerAnimated(int powerDelta)
    {
        if (_additions == 0 || HasFinishedAnimating)
        {
            _elapsed = 0f;
        }

        _targetPower += powerDelta;
        _additions++;
        _targetMultiplier = MultiplierOf(_targetPower);
        if (!_fillSound!.IsPlaying)
        {
            _fillSound.SceneObject.SetActive(true);
            _fillSound.Play();
        }
    }

    public void OnPowerFragmentReachesTarget(int amount) => AddPowerAnimated(amount);

    protected override void TickInternal(float deltaTime)
    {
        if (HasFinishedAnimating)
        {
            _fillSound!.SceneObject.SetActive(false);
            return;
        }

        _elapsed += deltaTime;
        var speed = MultiplierSpeed * (1f + 0.25f * (_additions - 1)) * (1f + _elapsed);
        _currentMultiplier = Math.Min(_targetMultiplier, _currentMultiplier + deltaTime * speed);
        if (HasFinishedAnimating)
        {
            _currentPower = _targetPower;
        }

        var multiplier = (int)MathF.Floor(_currentMultiplier);
        if (Show(multiplier, _currentMultiplier - multiplier))
        {
            WitchMenu.Punch(Label!.SceneObject);
        }
        _fillSound!.Pitch = WitchSounds.FillPitch(_elapsed);
    }

    /// <summary>A power as a position on the bar: the multiplier it reaches plus its progress to the next.</summary>
    private float MultiplierOf(int power)
    {
        if (_witch == null)
        {
            return 1f;
        }

        var multiplier = _witch.GetMultiplierForPower(power, out var progress);
        return multiplier + Math.Clamp(progress, 0f, 0.999f);
    }

    /// <summary>Writes the multiplier and its progress; whether the label moved on from a multiplier it showed.</summary>
    private bool Show(int multiplier, float progress)
    {
        multiplier = Math.Max(1, multiplier);
        Slider!.Value = Math.Clamp(progress, 0f, 1f);
        if (multiplier == _shownMultiplier)
        {
            return false;
        }

        var movedOn = _shownMultiplier >= 1;
        _shownMultiplier = multiplier;
        Label!.Value = FactorTexts.Times(multiplier);
        return movedOn;
    }
}
