namespace Game.Account;

// The list and the map of one paired inventory change together. Adding a record under a key that
// is already held puts it in the place of the held one, so a repeated row never leaves a record
// in the list that the map no longer knows.
internal static class InventoryPair
{
    public static void Add<TKey, T>(List<T> list, Dictionary<TKey, T> map, TKey key, T record)
        where TKey : notnull
        where T : class
    {
        if (map.TryGetValue(key, out var held))
        {
            int index = list.IndexOf(held);
            if (index >= 0)
            {
                list[index] = record;
            }
            else
            {
                list.Add(record);
            }
        }
        else
        {
            list.Add(record);
        }

        map[key] = record;
    }

    public static void Remove<TKey, T>(List<T> list, Dictionary<TKey, T> map, TKey key, T record)
        where TKey : notnull
        where T : class
    {
        list.Remove(record);
        map.Remove(key);
    }
}
