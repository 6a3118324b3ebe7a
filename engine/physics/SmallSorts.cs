
namespace Dossier.Engine;

/// <summary>
/// Insertion sorts for the short lists queries produce. List.Sort wraps its comparer in a delegate on
/// every call, which would allocate each step.
/// </summary>
internal static class SmallSorts
{
    /// <summary>By the order in which shapes first joined the world.</summary>
    public static void ById(List<Collider> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Id > item.Id)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    /// <summary>In the order of the world's shape list; fast on a list that is nearly in that order already.</summary>
    public static void BySlot(List<Collider> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Slot > item.Slot)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    /// <summary>Nearest first.</summary>
    public static void ByDistance(List<RaycastHit> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Distance > item.Distance)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
