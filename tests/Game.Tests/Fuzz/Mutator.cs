/*
 * Makes a damaged copy of a byte array by applying one to four random edits, leaving the caller's
 * array untouched. The same input and the same Random state give the same mutant, so a failing
 * fuzz case can be repeated.
 */
namespace Game.Tests.Fuzz;

/// <summary>Seeded mutations of bytes: flips, cuts, insertions, copies of a run, swaps of two runs.</summary>
public static class Mutator
{
    public static byte[] Mutate(byte[] data, Random random)
    {
        var bytes = new List<byte>(data);
        int edits = 1 + random.Next(4);
        // A cut at index 0 empties the list, and the edits must then stop because no index is left
        // to pick.
        for (int e = 0; e < edits && bytes.Count > 0; e++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 2:
                    bytes.RemoveRange(at, bytes.Count - at); // cut short
                    break;
                case 3:
                    bytes.InsertRange(at, Enumerable.Range(0, 1 + random.Next(8)).Select(_ => (byte)random.Next(256)));
                    break;
                case 4:
                    // The run is clamped to the end: at index 10 of 12 bytes, at most 2 are
                    // copied.
                    int length = Math.Min(bytes.Count - at, 1 + random.Next(32));
                    bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, length));
                    break;
                default:
                    // Both indexes may coincide, so a mutant can equal its input.
                    int other = random.Next(bytes.Count);
                    (bytes[at], bytes[other]) = (bytes[other], bytes[at]);
                    break;
            }
        }

        return [.. bytes];
    }
}
