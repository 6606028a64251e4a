namespace Velmora.Collections.Trees.BinaryTree;

public sealed class DuplicateItemException(string message) : Exception(message);
