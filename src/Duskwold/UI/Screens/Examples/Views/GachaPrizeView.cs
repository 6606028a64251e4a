/*
 * Stores a prize, then runs three overridable steps in fixed order, json, value, highlight, so a
 * subclass overrides just what it shows and can read model in each.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Server.Model;

namespace Duskwold.UI.Screens.Examples.Views;

/// <summary>One prize of a draw on screen.</summary>
public abstract class GachaPrizeView : SceneComponent
{
    protected GachaPrizesModel model = new();

    public virtual void Setup(GachaPrizesModel prize)
    {
        model = prize;
        Show();
    }

    public virtual void SetupJson()
    {
    }

    public virtual void SetupValue()
    {
    }

    public virtual void SetupHighlitght()
    {
    }

    public void Show()
    {
        SetupJson();
        SetupValue();
        SetupHighlitght();
    }
}
