using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Scenes;
using Text = global::Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Framework.Core;

/// <summary>Puts the localised text of <see cref="key"/> (in <see cref="sheet"/>, or the default sheet) into the label on its object.</summary>
public sealed class TextLocalize : SceneComponent
{
    public string key = "";
    public string sheet = "";

    [Inject(Optional = true)] private Localization? _localization = null;

    public Localization? Texts
    {
        get => _localization;
        set => _localization = value;
    }

    public void Localize()
    {
        if (GetComponent<Text>() is not { } label)
        {
            return;
        }

        label.Value = key.Length == 0 ? "" : _localization?.Get(key, sheet.Length == 0 ? null : sheet) ?? key;
    }

    protected override void Start() => Localize();
}
