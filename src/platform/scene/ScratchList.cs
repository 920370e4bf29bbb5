namespace Ostral.Platform;

/// <summary>An empty list on loan for one <c>using</c> block, for code that runs often and may re-enter itself.</summary>
public readonly struct ScratchList<T> : IDisposable
{
    [ThreadStatic]
    private static Stack<List<T>>? spare;

    private ScratchList(List<T> items) => this.items = items;

    public List<T> items { get; }

    public static ScratchList<T> rent() => new(spare?.TryPop(out List<T>? list) == true ? list : []);

    public void Dispose()
    {
        items.Clear();
        (spare ??= new()).Push(items);
    }
}
