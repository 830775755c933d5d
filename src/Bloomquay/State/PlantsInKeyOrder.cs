namespace Bloomquay.State;

/// <summary>
/// Walks a flower map in ascending key order, then list order, without allocating while the keys
/// are dense from 0 (as the game keeps them); past a gap the remaining keys are walked through a
/// sorted copy. Negative keys are never part of the catalogue and are not visited. Null lists and
/// null records are skipped.
/// </summary>
public readonly struct PlantsInKeyOrder
{
    private readonly Dictionary<int, List<Plant>> plants;

    public PlantsInKeyOrder(Dictionary<int, List<Plant>> plants) => this.plants = plants;

    public Enumerator GetEnumerator() => new(plants);

    public struct Enumerator
    {
        private readonly Dictionary<int, List<Plant>> plants;
        private int[]? sortedKeys;
        private int keyIndex;
        private List<Plant>? list;
        private int itemIndex;

        internal Enumerator(Dictionary<int, List<Plant>> plants)
        {
            this.plants = plants;
            sortedKeys = null;
            keyIndex = -1;
            list = null;
            itemIndex = -1;
            Current = null!;
        }

        public Plant Current { get; private set; }

        public bool MoveNext()
        {
            while (true)
            {
                if (list != null)
                {
                    while (++itemIndex < list.Count)
                    {
                        var plant = list[itemIndex];
                        if (plant != null)
                        {
                            Current = plant;
                            return true;
                        }
                    }
                }

                if (!NextList())
                    return false;
            }
        }

        private bool NextList()
        {
            itemIndex = -1;
            list = null;
            while (NextKey(out var key))
            {
                if (plants.TryGetValue(key, out var next) && next != null)
                {
                    list = next;
                    return true;
                }
            }

            return false;
        }

        private bool NextKey(out int key)
        {
            keyIndex++;
            if (sortedKeys == null)
            {
                if (keyIndex >= plants.Count)
                {
                    key = 0;
                    return false;
                }

                if (plants.ContainsKey(keyIndex))
                {
                    key = keyIndex;
                    return true;
                }

                // A gap: the keys below it were all visited, the rest follow in sorted order.
                sortedKeys = KeysAbove(plants, keyIndex);
                keyIndex = 0;
            }

            key = keyIndex < sortedKeys.Length ? sortedKeys[keyIndex] : 0;
            return keyIndex < sortedKeys.Length;
        }

        // Kept apart so that the dense walk never pays for the closure.
        private static int[] KeysAbove(Dictionary<int, List<Plant>> plants, int gap) =>
            plants.Keys.Where(k => k > gap).Order().ToArray();
    }
}
