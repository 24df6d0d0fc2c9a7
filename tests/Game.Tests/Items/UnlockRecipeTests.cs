/*
 * Checks the popup that pages through a list of rewards, numbering its headings on from a count of
 * those already received. OnClickClose turns to the next reward, and on the last one it hides the
 * popup and takes it off PopStack. PopStack.Close, which is the back key, must leave the popup as
 * it is.
 */
using Game.Items;
using Game.UI;

namespace Game.Tests.Items;

/// <summary>The reward pages: one entry a page with its running number, OK turning the page, the back key deaf.</summary>
public sealed class UnlockRecipeTests
{
    /// <summary>
    /// Amounts rise by 100, so Rewards(2) holds 100 and 200 and a page can be told by its amount.
    /// </summary>
    private static List<PopUnlockRecipe.Reward> Rewards(int n) => [.. Enumerable.Range(1, n).Select(i => new PopUnlockRecipe.Reward("gold", "0", i * 100))];

    /// <summary>
    /// A page's number is the received count plus its place in the list: 3 received gives 4 and 5
    /// for two entries, and -1 gives 0, 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(2, 3, new[] { 4, 5 })]
    [InlineData(3, -1, new[] { 0, 1, 2 })] // 0: the heading without a number
    public void Each_page_shows_its_running_number_and_the_last_ok_closes(int entries, int received, int[] numbers)
    {
        using var rig = new MaterialRig();
        var pop = PopUnlockRecipe.Build(rig.Stage.Root.Transform);

        pop.OpenUI(Rewards(entries), received);
        var seen = new List<string>();
        for (int i = 0; i < entries; i++)
        {
            // Read before the click, because the click turns the page or closes the popup.
            seen.Add(pop.lb_name!.Text);
            pop.OnClickClose();
        }

        var headings = numbers.Select(n => n < 1 ? UIText.Get("#convert_name_197") : string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get("#convert_name_198"), n));
        Assert.Equal(headings, seen);
        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.DoesNotContain(pop, PopStack.popList);
    }

    [Fact]
    public void The_back_key_neither_turns_nor_closes_the_pages()
    {
        using var rig = new MaterialRig();
        var pop = PopUnlockRecipe.Build(rig.Stage.Root.Transform);
        pop.OpenUI(Rewards(2), 0);

        PopStack.Close();

        Assert.True(pop.SceneObject.ActiveSelf);
        // Two rewards still in the list, and the first one's amount of 100 below, show that no
        // page was turned.
        Assert.Equal(2, pop.listReward.Count);
        Assert.Equal(UIText.Get("TXT_OK"), pop.lb_OK!.Text);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get("#convert_name_199"), rig.Stage.gd.GetConvertNameDB_name("gold"), 100), pop.lb_info!.Text);
    }

    // Amounts read with thousands separators, as the game writes them elsewhere.
    [Theory]
    [InlineData(100, "100")]
    [InlineData(15000, "15,000")]
    [InlineData(1234567, "1,234,567")]
    public void A_page_writes_its_amount_with_thousands_separators(long amount, string shown)
    {
        using var rig = new MaterialRig();
        var pop = PopUnlockRecipe.Build(rig.Stage.Root.Transform);
        pop.OpenUI([new PopUnlockRecipe.Reward("gold", "0", amount)], 0);

        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get("#convert_name_199"), rig.Stage.gd.GetConvertNameDB_name("gold"), shown), pop.lb_info!.Text);
    }
}
