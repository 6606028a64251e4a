using Duskwold.Server.Model;

namespace Duskwold.Modules.Tutorials.Domain;

/// <summary>The player's tutorial set, chosen by the game variable "TUTORIAL_PATH" ("default" when unset). On the
/// "new_beginning" set the first tutorial opens the game.</summary>
public static class TutorialPath
{
    public const string Variable = "TUTORIAL_PATH";
    public const string Default = "default";
    public const string NewBeginning = "new_beginning";

    public static bool IsNewBeginning(IGameDynamicModel dynamicModel) =>
        string.Equals(dynamicModel.GetVariableString(Variable, Default), NewBeginning, StringComparison.Ordinal);
}
