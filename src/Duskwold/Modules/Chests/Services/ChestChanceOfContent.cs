/*
 * Carries one chance row as texts, built by ChestsRepository from parallel columns.
 */
using Duskwold.Modules.Chests.Domain;

namespace Duskwold.Modules.Chests.Services;

public sealed record ChestChanceOfContent(string Type, string Percentage, string Amount) : IChestChanceOfContent;
