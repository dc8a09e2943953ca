namespace Nokuru.Game.Ui;

public static class ListUtils
{
    /// <summary>Exchanges the entries at <paramref name="i"/> and <paramref name="j"/>; gives back the same list.</summary>
    public static IList<T> Swap<T>(IList<T> list, int i, int j)
    {
        (list[i], list[j]) = (list[j], list[i]);
        return list;
    }
}
