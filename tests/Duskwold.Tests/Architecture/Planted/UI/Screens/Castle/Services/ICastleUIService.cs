namespace Duskwold.Tests.Architecture.Planted.UI.Screens.Castle.Services;

/// <summary>The castle screens' actions, which a view is handed.</summary>
public interface ICastleUIService;
