using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Vips.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.Content.Vips;

/// <summary>
/// The bubble over the singing bard: a world canvas that follows his head and cycles the big outlined icons of his
/// rewards, each fading in over <see cref="FadeTime"/>, held <see cref="IconTime"/> and fading out. The screens
/// switch it off while a menu covers the city (it is a bard indicator of their registry) and on again only when it
/// was shown.
/// </summary>
public sealed class BardVipIndicator : SceneComponent, IVipIndicator, IWorldIndicator
{
    public const float FadeTime = 0.2f;
    public const float IconTime = 1f;
    public static readonly Vector2 HeadOffset = new(0.35f, 1.15f);

    public Image? Icon { get; set; }
    public SceneObject? Bubble { get; set; }
    public SceneComponent? Follow { get; set; }
    public IWorldIndicatorsService? Registry { get; set; }

    private readonly List<string> _iconNames = [];
    private bool _isVisible;
    private bool _isCycling;
    private int _index;
    private float _elapsed;

    public eWorldIndicatorType IndicatorType => eWorldIndicatorType.Bard;

    public bool IsVisible => _isVisible;

    /// <summary>The icon shown now (null while none is).</summary>
    public string? CurrentIcon => _isCycling && _iconNames.Count > 0 ? _iconNames[(_index + _iconNames.Count - 1) % _iconNames.Count] : null;

    public Time? TimeSource { get; set; }

    public void Initialize()
    {
        Registry?.RegisterIndicator(this);
        Hide();
    }

    public void Dispose()
    {
        StopCycle();
        Registry?.UnRegisterIndicator(this);
    }

    public void SetData(IReadOnlyList<string> rewardTypes)
    {
        _iconNames.Clear();
        _iconNames.AddRange(rewardTypes.Select(id => "icon_currency_" + id.ToLowerInvariant() + "_big_outline"));
        // every icon is painted now, as the bard starts his visit: the cycle's first turn to an icon not yet painted
        // made it in a frame in which nothing else happened (67 KB)
        if (Icon?.SceneObject.Engine is { } engine)
        {
            var sprites = engine.Ui.Resources.Sprites;
            UiSprites.Register(sprites);
            foreach (var name in _iconNames)
                sprites.Get(name);
        }
    }

    public void Show()
    {
        _isVisible = true;
        SetBubble(true);
        StartCycle();
    }

    public void Hide()
    {
        _isVisible = false;
        SetBubble(false);
        StopCycle();
    }

    public void Enable()
    {
        if (!_isVisible)
            return;
        SetBubble(true);
        StartCycle();
    }

    public void Disable()
    {
        SetBubble(false);
        StopCycle();
    }

    public void Refresh()
    {
    }

    protected override void Update()
    {
        if (Follow is { } figure)
            Transform.Position = figure.Transform.Position + new Vector3(HeadOffset, 0f);
        if (!_isCycling || Icon is null || _iconNames.Count == 0)
            return;
        _elapsed += TimeSource?.DeltaTime ?? 1f / 60f;
        var loop = FadeTime * 2 + IconTime;
        if (_elapsed >= loop)
        {
            _elapsed -= loop;
            NextIcon();
        }
        var alpha = _elapsed < FadeTime ? _elapsed / FadeTime : _elapsed < FadeTime + IconTime ? 1f : 1f - (_elapsed - FadeTime - IconTime) / FadeTime;
        Icon.Color = Color.White.WithAlpha(Math.Clamp(alpha, 0f, 1f));
    }

    private void StartCycle()
    {
        _index = 0;
        _elapsed = 0f;
        _isCycling = _iconNames.Count > 0;
        if (_isCycling)
            NextIcon();
    }

    private void StopCycle()
    {
        _isCycling = false;
        if (Icon != null)
            Icon.Color = Color.White.WithAlpha(0f);
    }

    private void NextIcon()
    {
        if (Icon is null)
            return;
        UiKit.Named(Icon, _iconNames[_index], slice: false);
        _index = (_index + 1) % _iconNames.Count;
    }

    private void SetBubble(bool on) => Bubble?.SetActive(on);
}
