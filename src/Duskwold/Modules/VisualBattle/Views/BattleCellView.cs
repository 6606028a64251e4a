using System.Numerics;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.World.Rendering;
using Duskwold.Modules.VisualBattle.Domain.Grid;

namespace Duskwold.Modules.VisualBattle.Views;

/// <summary>A battlefield cell as drawn: one look per visual configuration; a configuration without a look shows nothing.</summary>
public sealed class BattleCellView : SceneComponent, IBattleCellView
{
    public SpriteRenderer? _renderer;
    public Text? _label;
    public List<Configuration> _configurations = [];

    public string Id
    {
        get => Name;
        set => SceneObject.Name = value;
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public void ShowVisualConfiguration(string configId)
    {
        if (_renderer == null) return;
        _renderer.Sprite = null;
        for (var i = 0; i < _configurations.Count; i++)
        {
            if (!string.Equals(_configurations[i].id, configId, StringComparison.Ordinal)) continue;
            _renderer.Sprite = _configurations[i].sprite;
            return;
        }
    }

    public void SetLabel(string text)
    {
        if (_label != null) _label.Value = text;
    }

    public sealed class Configuration
    {
        public string id = "";
        public Sprite? sprite;
    }
}
