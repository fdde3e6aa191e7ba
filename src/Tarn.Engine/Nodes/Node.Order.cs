namespace Tarn.Engine;

public sealed partial class Node
{
    /// <summary>
    /// Puts the children (their drawing order) in the order of <paramref name="compare"/>. Stable:
    /// equal children keep their order, so a sort repeated every few frames does not make them flicker.
    /// Allocates nothing.
    /// </summary>
    public void SortChildren(Comparison<Node> compare)
    {
        // Insertion sort: the lists sorted over and over (a battle layer by height) change little
        // between two sorts, which makes it close to linear.
        var list = _children;
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
