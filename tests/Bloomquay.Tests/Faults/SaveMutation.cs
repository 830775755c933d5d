/*
 * Makes a damaged copy of a save by applying one to five random changes in a row, each to the
 * result of the one before. The caller's array is left untouched.
 */
using System.Buffers.Binary;

namespace Bloomquay.Tests.Faults;

/// <summary>Damages a save the ways disks and hostile hands do: flipped bits, stray bytes, bad lengths, cut and doubled runs.</summary>
internal static class SaveMutation
{
    private static readonly int[] Lengths = [0, 1, -1, 0x7FFFFFFF, unchecked((int)0x80000000), 50_000_000, 255, 256];

    public static byte[] Mutate(byte[] save, Random random)
    {
        var bytes = save.ToList();
        // Stops early once 8 bytes or fewer remain, as after a cut near the start; the result may
        // even be empty.
        for (int change = random.Next(1, 6); change > 0 && bytes.Count > 8; change--)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 1: bytes[at] = (byte)random.Next(256); break;
                // Needs four bytes from here on. In a list of 100, position 98 fails the guard and
                // falls to the default arm, which doubles a run instead.
                case 2 when at + 4 <= bytes.Count:
                    var length = new byte[4];
                    BinaryPrimitives.WriteInt32LittleEndian(length, Lengths[random.Next(Lengths.Length)]);
                    for (int i = 0; i < 4; i++) bytes[at + i] = length[i];
                    break;
                case 3: bytes.RemoveRange(at, bytes.Count - at); break;
                case 4: bytes.RemoveRange(at, Math.Min(random.Next(1, 64), bytes.Count - at)); break;
                default: bytes.InsertRange(at, bytes.GetRange(at, Math.Min(random.Next(1, 64), bytes.Count - at))); break;
            }
        }
        return [.. bytes];
    }
}
