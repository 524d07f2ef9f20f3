namespace Kickstand.Desktop;

/// <summary>Orders opaque draws to keep state changes few, and transparent ones back to front.</summary>
internal static class DrawItemComparers
{
    public static readonly IComparer<DrawItem> Opaque = new ByKey();

    public static readonly IComparer<DrawItem> Transparent = new BackToFront();

    private sealed class ByKey : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b) => a.Key.CompareTo(b.Key);
    }

    private sealed class BackToFront : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            var queue = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
            return queue != 0 ? queue : b.Distance.CompareTo(a.Distance);
        }
    }
}
