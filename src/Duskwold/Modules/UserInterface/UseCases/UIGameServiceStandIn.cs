using Duskwold.Framework.Shared;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.Modules.UserInterface.UseCases;

/// <summary>Holds the place of the UI system until it is built.</summary>
public sealed class UIGameServiceStandIn() : GameServiceStandIn("the UI system"), IUIGameService;
