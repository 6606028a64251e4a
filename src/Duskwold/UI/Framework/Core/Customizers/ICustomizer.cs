using Duskwold.Engine.Scenes;
using Duskwold.Server.Model;

namespace Duskwold.UI.Framework.Core.Customizers;

/// <summary>Applies one server game variable to one part of a menu.</summary>
public interface ICustomizer
{
    void ApplyVariableTo(Transform target, GameVariableModel variable);
}
