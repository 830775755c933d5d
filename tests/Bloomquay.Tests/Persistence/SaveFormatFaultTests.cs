/*
 * Feeds damaged bytes to the save reader and expects SaveFormatException as the only way it may
 * fail. The cases run from cut and flipped copies of real saves, through zeros and random bytes,
 * to crafted saves whose fault must be named in the message. SaveSamples supplies the real bytes,
 * CraftedSaves the crafted ones, and GarbageStream plays a file too large to hold in memory. The
 * random generators have fixed seeds, so a failing round comes back on the next run.
 */
using Bloomquay.Persistence;
using Bloomquay.Persistence.Format;
using Bloomquay.State;

namespace Bloomquay.Tests.Persistence;

/// <summary>Damaged or hostile bytes end in our own exception, quickly and without large allocations.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveFormatFaultTests
{
    [Fact]
    public void Every_truncation_of_a_save_is_refused()
    {
        var bytes = SaveSamples.Bytes(Constants.CreateDefault());

        // Starts with the empty file and stops one byte short of the full length, because the
        // whole save is readable and would not throw.
        for (int length = 0; length < bytes.Length; length++)
        {
            var cut = bytes.AsSpan(0, length).ToArray();
            Assert.Throws<SaveFormatException>(() => SaveSamples.Read(cut));
        }
    }

    [Fact]
    public void Flipped_bytes_give_a_record_or_our_exception()
    {
        var bytes = SaveSamples.Bytes(SaveSamples.Played());
        var random = new Random(1234);

        for (int round = 0; round < 2000; round++)
        {
            var damaged = (byte[])bytes.Clone();
            // One to three flips, as the upper bound of Next is exclusive. XOR with 1 to 255
            // changes the byte it hits, though two flips on the same position can cancel out.
            for (int flips = random.Next(1, 4); flips > 0; flips--)
                damaged[random.Next(damaged.Length)] ^= (byte)random.Next(1, 256);
            // Both outcomes pass, since a flip inside a number or a text can leave a readable
            // record. Another exception type escapes the catch and fails the test.
            try
            {
                SaveSamples.Read(damaged);
            }
            catch (SaveFormatException)
            {
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4096)]
    [InlineData(1 << 20)]
    public void Zeros_are_refused(int length) =>
        Assert.Throws<SaveFormatException>(() => SaveSamples.Read(new byte[length]));

    [Fact]
    public void A_hundred_megabytes_of_garbage_is_refused_without_reading_it()
    {
        using var garbage = new GarbageStream(100L * 1024 * 1024);

        var error = Assert.Throws<SaveFormatException>(() => SaveFormat.Read(garbage));

        Assert.Contains("more than a save can", error.Message);
        // With nothing read, the refusal can only rest on what the stream claims about itself,
        // such as its Length.
        Assert.Equal(0, garbage.BytesRead);
    }

    [Fact]
    public void Garbage_after_a_valid_start_is_refused()
    {
        var start = SaveSamples.Bytes(Constants.CreateDefault()).AsSpan(0, 64).ToArray();
        var random = new Random(99);
        for (int round = 0; round < 200; round++)
        {
            var bytes = new byte[start.Length + 4096];
            random.NextBytes(bytes);
            // Overwrites the front of the random fill, so bytes 0 to 63 are genuine and the 4096
            // after them are not.
            start.CopyTo(bytes, 0);
            Assert.Throws<SaveFormatException>(() => SaveSamples.Read(bytes));
        }
    }

    [Theory]
    [InlineData("count", "holds 5 elements in 1 slots")]
    [InlineData("kind", "member <Oxygen>k__BackingField is String, expected Double")]
    [InlineData("cycle", "reached twice")]
    [InlineData("huge", "arrays larger than any save holds")]
    [InlineData("root", "not a game record")]
    [InlineData("length", "not a readable object graph")]
    public void Wrong_shapes_are_refused_with_what_is_wrong(string fault, string message)
    {
        var error = Assert.Throws<SaveFormatException>(() => SaveSamples.Read(CraftedSaves.With(fault)));

        // Passing the message as the failure text prints the real error when the expected words
        // are not in it.
        Assert.True(error.Message.Contains(message), error.Message);
    }

    /// <summary>Claims a length and produces random bytes on demand, holding none of them.</summary>
    private sealed class GarbageStream(long length) : Stream
    {
        private readonly Random random = new(7);

        public long BytesRead { get; private set; }

        public override bool CanRead => true;
        public override bool CanSeek => true;
        public override bool CanWrite => false;
        public override long Length => length;
        public override long Position { get; set; }

        public override int Read(byte[] buffer, int offset, int count)
        {
            // At the claimed end this gives 0, which callers take as the end of the stream. The
            // minimum is never above count, so the cast to int loses nothing.
            int n = (int)Math.Min(count, length - Position);
            random.NextBytes(buffer.AsSpan(offset, n));
            Position += n;
            BytesRead += n;
            return n;
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override void Flush()
        {
        }
    }
}
