namespace Velmora.Collections.Trees.BinaryTree;

public sealed class ItemNotFoundException(string message) : Exception(message);
