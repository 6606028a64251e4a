using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;

/// <summary>The dark copy under a white text (<see cref="GameKit.Outline"/>): reads what the text says before it is drawn.</summary>
public sealed class OutlineCopy : SceneComponent
{
    public Text? _source;

    private Text? _copy;

    protected override void LateUpdate()
    {
        _copy ??= SceneObject.GetComponent<Text>();
        if (_source != null && _copy != null && !string.Equals(_copy.Value, _source.Value, StringComparison.Ordinal))
        {
            _copy.Value = _source.Value;
        }
    }
}
