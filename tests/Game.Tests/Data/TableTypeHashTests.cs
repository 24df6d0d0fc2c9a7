using Game.Data.Format;

namespace Game.Tests.Data;

public sealed class TableTypeHashTests
{
    [Theory]
    [InlineData("System.String", new byte[] { 0xEE, 0xF1, 0xE9, 0xFD })]
    [InlineData("System.Int32", new byte[] { 0x56, 0x08, 0xA8, 0xE2 })]
    [InlineData("EquipDB", new byte[] { 0x2C, 0xFF, 0xF2, 0x00 })] // odd unit count: the left-over step
    [InlineData("HeroLevelDB", new byte[] { 0x16, 0x30, 0x4B, 0xC8 })]
    [InlineData("", new byte[] { 0, 0, 0, 0 })]
    public void Hashes_are_stored_as_the_known_bytes(string typeName, byte[] stored)
    {
        Assert.Equal(BitConverter.ToInt32(stored), TableTypeHash.Compute(typeName));
    }

    [Fact]
    public void The_hash_runs_over_UTF16_units_not_bytes()
    {
        // "é" is one UTF-16 unit but two UTF-8 bytes; hashing bytes would change the seed.
        Assert.NotEqual(TableTypeHash.Compute("e"), TableTypeHash.Compute("é"));
        Assert.NotEqual(TableTypeHash.Compute("ab"), TableTypeHash.Compute("ba"));
    }
}
