namespace zudeviduduvoze.commonscripts.pooler;

public sealed partial class QLPoolingSystem
{
    /// <summary>One entry of a pool.</summary>
    /// <param name="name">What takers ask for.</param>
    /// <param name="template">Builds one copy.</param>
    /// <param name="amount">How many copies to keep ready; 0 or less for the pool's default.</param>
    public sealed record PoolingItems(string name, Func<Node> template, int amount = 0)
    {
        /// <summary>The free copies, longest waiting first.</summary>
        public Queue<Node> pooledItems { get; } = [];
    }
}
