namespace Duskwold.Engine.World.PathFinding;

/// <summary>
/// A binary min-heap of node indices keyed by score, with decrease-key. Its arrays grow to the largest graph once
/// and are reused by every search, so a search allocates nothing.
/// </summary>
internal sealed class NodeHeap
{
    private int[] _nodes = [];
    private float[] _scores = [];
    private int[] _slotOf = [];     // heap slot of a node, valid while _stampOf matches _stamp
    private int[] _stampOf = [];
    private int _stamp;

    public int Count { get; private set; }

    public void Prepare(int nodeCount)
    {
        if (_slotOf.Length < nodeCount)
        {
            _nodes = new int[nodeCount];
            _scores = new float[nodeCount];
            _slotOf = new int[nodeCount];
            _stampOf = new int[nodeCount];
            _stamp = 0;
        }
        Count = 0;
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_stampOf);
            _stamp = 1;
        }
    }

    /// <summary>Adds the node, or lowers its score when it is already queued with a higher one.</summary>
    public void Push(int node, float score)
    {
        int slot;
        if (_stampOf[node] == _stamp && _slotOf[node] >= 0)
        {
            slot = _slotOf[node];
            if (score >= _scores[slot]) return;
        }
        else
        {
            slot = Count++;
            _stampOf[node] = _stamp;
        }
        _nodes[slot] = node;
        _scores[slot] = score;
        _slotOf[node] = slot;
        SiftUp(slot);
    }

    public int Pop()
    {
        var top = _nodes[0];
        _slotOf[top] = -1;
        Count--;
        if (Count > 0)
        {
            Place(0, _nodes[Count], _scores[Count]);
            SiftDown(0);
        }
        return top;
    }

    private void SiftUp(int slot)
    {
        var node = _nodes[slot];
        var score = _scores[slot];
        while (slot > 0)
        {
            var parent = (slot - 1) >> 1;
            if (_scores[parent] <= score) break;
            Place(slot, _nodes[parent], _scores[parent]);
            slot = parent;
        }
        Place(slot, node, score);
    }

    private void SiftDown(int slot)
    {
        var node = _nodes[slot];
        var score = _scores[slot];
        while (true)
        {
            var child = 2 * slot + 1;
            if (child >= Count) break;
            if (child + 1 < Count && _scores[child + 1] < _scores[child]) child++;
            if (_scores[child] >= score) break;
            Place(slot, _nodes[child], _scores[child]);
            slot = child;
        }
        Place(slot, node, score);
    }

    private void Place(int slot, int node, float score)
    {
        _nodes[slot] = node;
        _scores[slot] = score;
        _slotOf[node] = slot;
    }
}
