/*
 * Takes the localized entries of the art map, looks up each one's picture name and text per
 * language in the sample tables, and checks the built PNG files on disk. Existence is asserted
 * first, because the comparison after it reads the files' bytes.
 */
using Desktop.Tests.Window;

namespace Desktop.Tests.Art;

/// <summary>The pictures that differ by language are built beside the program, one a language, each writing its own language's text.</summary>
public sealed class LanguagePictureTests
{
    [Fact]
    public void Every_language_picture_the_map_draws_is_built_for_each_language_and_a_different_text_draws_a_different_picture()
    {
        var tables = TestKit.TestWorld.Sample;
        var map = ArtBuilder.ArtMap.Load(ArtCensus.MapPath);
        Assert.NotEmpty(map.Localized);
        foreach (var entry in map.Localized)
        {
            var row = tables.dicTextureDB[entry.Id];
            var text = tables.dicLanguageDB[entry.Text];
            var pictures = new[] { (row.kor, text.kor), (row.chs, text.chs), (row.cht, text.cht), (row.jpn, text.jpn), (row.eng, text.eng) }
                .Select(p => (File: Path.Combine(ArtSample.ResourceFolder, Game.Data.TextureManager.Folder + entry.Id, p.Item1 + ".png"), Text: p.Item2))
                .ToList();
            Assert.All(pictures, p => Assert.True(File.Exists(p.File), p.File + " was not built"));

            // Languages with the same text may share a picture, so one file stands for each
            // distinct text. Five languages with four distinct texts give four files and six pairs
            // to compare.
            var byText = pictures.GroupBy(p => p.Text, StringComparer.Ordinal).Select(g => File.ReadAllBytes(g.First().File)).ToList();
            for (int i = 0; i < byText.Count; i++)
            {
                for (int j = i + 1; j < byText.Count; j++)
                {
                    Assert.False(byText[i].AsSpan().SequenceEqual(byText[j]), $"{entry.Id}: two languages of different texts share one picture");
                }
            }
        }
    }
}
