using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Damages;

namespace Duskwold.Modules.VisualBattle.Views.Effects;

/// <summary>
/// The labels of one damage entry: the ordinary labels for weak and normal hits, the critical ones for a critical
/// hit. The entry's amount and severity are read when set (the packet goes back to its pool right after).
/// </summary>
public sealed class VisualBattleDamageInfoView : SceneComponent
{
    [Inject] private IPrettifierService _prettifierService = null!;
    [Inject] private IPrettyNumberCultureService _cultureService = null!;

    public List<Text> AmountLabels { get; } = [];
    public List<Text> CriticalAmountLabels { get; } = [];

    private long _amount;
    private eDamageSeverityType _severity;
    private string? _text;
    private long _textAmount;
    private CultureInfo? _textCulture;

    public void SetData(Damage damage)
    {
        _amount = damage.Amount;
        _severity = damage.Severity;
        Refresh();
    }

    public void Refresh()
    {
        var critical = _severity == eDamageSeverityType.Critical;
        var text = Text();
        Fill(AmountLabels, text, !critical);
        Fill(CriticalAmountLabels, text, critical);
    }

    /// <summary>The amount's words, written anew only for a new amount (or culture): a stack struck for the same
    /// number again, as a damage over time strikes every second, makes nothing.</summary>
    private string Text()
    {
        var culture = _cultureService.GetCultureForPrettyNumbers();
        if (_text == null || _textAmount != _amount || !ReferenceEquals(_textCulture, culture))
        {
            _text = _prettifierService.ToShortNumber(_amount, 2);
            _textAmount = _amount;
            _textCulture = culture;
        }
        return _text;
    }

    private static void Fill(List<Text> labels, string text, bool active)
    {
        for (var i = 0; i < labels.Count; i++)
        {
            labels[i].Value = text;
            labels[i].SceneObject.SetActive(active);
        }
    }
}
