namespace Duskwold.Framework.Shared.Prettifier;

/// <summary>The symbol set the game binds: k, M, B, T, q, Q, s, S, O, N, D.</summary>
public sealed class PrettyNumberRealisticSymbolsService()
    : PrettyNumberSymbolsService(["", "k", "M", "B", "T", "q", "Q", "s", "S", "O", "N", "D"]);
