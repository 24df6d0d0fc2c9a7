/*
 * Checks draw order on the frame that Faults hands to its read callback, where a later command is
 * painted over earlier ones. Both tests walk the commands once, skip what is not a sprite or text
 * of a living widget, and match widgets by path. The first collects widgets drawn after a view's
 * backdrop, the second a card's parts drawn before the card. The findings gather in a list outside
 * the callback, which is asserted empty once Faults returns.
 */
using Engine.Rendering;
using Engine.UI;
using Desktop.Tests.Art;

namespace Desktop.Tests.Screens;

public sealed partial class ScreenLookTests
{
    /// <summary>
    /// A view opened over another covers it: once the view's backdrop is drawn, nothing of the
    /// widgets beneath it (their path holding <paramref name="beneath"/>) is drawn within the backdrop.
    /// </summary>
    [Theory]
    [InlineData("guild emblem editor", "PopGuild/PopGuildCreate/bg", "PopGuild/")]
    [InlineData("guild emblem editor colours", "PopGuild/PopGuildCreate/bg", "PopGuild/")]
    [InlineData("unlock notice after a line", "MainScene/PopUnlock/Frame", "MainScene/LineMsg/")]
    [InlineData("unlock title after a line", "MainScene/PopUnlock/Frame", "MainScene/LineMsg/")]
    public void A_view_opened_over_another_is_drawn_over_all_of_it(string screen, string backdrop, string beneath)
    {
        var over = new List<string>();
        Faults(screen, read: (root, frame) =>
        {
            string? view = null;
            Rect area = default;
            for (int i = 0; i < frame.Commands.Count; i++)
            {
                if (frame.Commands[i].Kind is not (DrawKind.Sprite or DrawKind.Text) || frame.OwnerOf(i) is not Widget { IsAlive: true } w)
                {
                    continue;
                }

                string path = ArtCensus.PathOf(w.Transform);
                if (view is null)
                {
                    if (path.EndsWith(backdrop, StringComparison.Ordinal))
                    {
                        // Keeps the parent's path with its slash: a path ending in
                        // PopGuild/PopGuildCreate/bg gives one ending in PopGuild/PopGuildCreate/.
                        // The view's own widgets contain PopGuild/ too, and this prefix keeps them
                        // from being counted as widgets beneath.
                        view = path[..(path.LastIndexOf('/') + 1)];
                        area = w.ScreenRect;
                    }
                }
                else if (path.Contains(beneath, StringComparison.Ordinal) && !path.StartsWith(view, StringComparison.Ordinal) && !w.ScreenRect.Intersect(area).IsEmpty)
                {
                    over.Add(path);
                }
            }

            // Without this, a backdrop missing from the frame would leave the list empty and the
            // test would pass having compared nothing.
            Assert.True(view is not null, $"{backdrop} was not drawn: " + string.Join("\n", Enumerable.Range(0, frame.Commands.Count).Select(i => frame.OwnerOf(i) is Widget w ? ArtCensus.PathOf(w.Transform) : "-").Where(p => p.Contains("Guild")).Distinct().Take(20)));
        });
        Assert.True(over.Count == 0, $"{screen}: drawn over {backdrop}:\n" + string.Join("\n", over.Distinct()));
    }

    /// <summary>A card's parts (the widgets under <paramref name="parts"/>) are drawn over the card, none of them hidden under it.</summary>
    [Theory]
    [InlineData("ranking rewards", "PopRankingRewardView/Frame/tr_RewardScrollView/reward_row_0", "reward_row_0/trf_reward/")]
    public void A_cards_parts_are_drawn_over_it(string screen, string card, string parts)
    {
        var under = new List<string>();
        Faults(screen, read: (root, frame) =>
        {
            int cardAt = -1;
            for (int i = 0; i < frame.Commands.Count; i++)
            {
                if (frame.Commands[i].Kind is not (DrawKind.Sprite or DrawKind.Text) || frame.OwnerOf(i) is not Widget { IsAlive: true } w)
                {
                    continue;
                }

                string path = ArtCensus.PathOf(w.Transform);
                if (path.EndsWith(card, StringComparison.Ordinal))
                {
                    // A later match overwrites the index, but the checks use its sign alone: once
                    // the card has been met, parts that follow are over it.
                    cardAt = i;
                }
                else if (path.Contains(parts, StringComparison.Ordinal) && cardAt < 0)
                {
                    under.Add(path);
                }
            }

            // A card that is absent must fail by its own message, even when no part was drawn
            // either.
            Assert.True(cardAt >= 0, $"{card} was not drawn");
        });
        Assert.True(under.Count == 0, $"{screen}: drawn under {card}:\n" + string.Join("\n", under.Distinct()));
    }
}
