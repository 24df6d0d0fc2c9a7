/*
 * Writes bundles with AssetBundleWriter and reads them back through AssetBundle and
 * BundleManifest, so both sides have to agree on the format. The same two assets serve each case,
 * whole or sliced.
 */
using System.Text;
using Engine.Resources;

namespace Engine.Tests.Resources;

public sealed class AssetBundleWriterTests
{
    private static readonly AssetBundleWriter.Entry[] s_assets =
    [
        new("EquipDB", AssetBundleWriter.TextKind, Encoding.UTF8.GetBytes("equip rows")),
        new("Icon", "texture", [1, 2, 3]),
    ];

    [Fact]
    public void A_written_bundle_opens_at_its_hash_and_the_same_assets_give_the_same_bytes()
    {
        byte[] bundle = AssetBundleWriter.Write("tables", s_assets);

        Assert.True(AssetBundle.TryOpen(bundle, AssetBundle.HashOf(bundle), out var opened, out string error), error);
        Assert.Equal(["EquipDB", "Icon"], opened!.AssetNames);
        Assert.Equal("equip rows", opened.LoadAsset<TextAsset>("EquipDB")!.Text);
        Assert.Equal("texture", opened.LoadAsset<BinaryAsset>("Icon")!.Kind);
        // Equal input must give equal bytes, since a bundle is identified by the hash of its
        // bytes.
        Assert.Equal(bundle, AssetBundleWriter.Write("tables", s_assets));
    }

    [Fact]
    public void The_manifest_bundle_lists_every_bundle_with_its_hash_in_order()
    {
        byte[] a = AssetBundleWriter.Write("a", s_assets[..1]);
        byte[] b = AssetBundleWriter.Write("b", s_assets[1..]);

        // The bundles are handed over as b, then a, so the check below shows that the given order
        // is kept and not sorted by name.
        Assert.True(AssetBundle.TryOpen(AssetBundleWriter.WriteManifest([("b", b), ("a", a)]), null, out var bundle, out string error), error);
        Assert.True(BundleManifest.TryFromBundle(bundle!, out var manifest, out error), error);
        Assert.Equal(["b", "a"], manifest!.GetAllAssetBundles());
        Assert.Equal(AssetBundle.HashOf(a), manifest.GetHash("a"));
    }

    /// <summary>
    /// Each name is written beside the first shared asset, which is already called EquipDB; that
    /// makes the third case a duplicate.
    /// </summary>
    [Theory]
    [InlineData("../EquipDB")]
    [InlineData("")]
    [InlineData("EquipDB")] // twice
    public void Names_that_are_not_plain_or_given_twice_are_refused(string name) =>
        Assert.Throws<ArgumentException>(() => AssetBundleWriter.Write("tables", [s_assets[0], new(name, "text", [])]));
}
