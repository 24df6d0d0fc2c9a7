/*
 * Builds dialogs, a server row and the option page from the sample tables, then compares what
 * their labels hold with the text table. One UI bed serves the tests through _ui, and the
 * constructor registers the templates on its world before a test instantiates one. The slider test
 * makes a lobby bed of its own.
 */
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Game.Net.Records;
using Game.Startup;
using Game.UI;

namespace Game.Tests.Startup;

/// <summary>The start-up dialogs' texts as a player reads them: whole lines, no empty title bars, and colours that stand off the paper (WCAG 2, at least 4.5 : 1).</summary>
public sealed class StartupTextsTests : IDisposable
{
    private readonly UIBed _ui = new(sampleTables: true);

    public StartupTextsTests() => UITemplates.Register(_ui.Host.World);

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_name_question_writes_the_name_on_its_own_line_then_the_whole_question_and_both_read_on_the_paper()
    {
        var check = ResourceStore.Of(_ui.Host.World).Instantiate(PopCheck.TemplatePath, _ui.Root.Transform)!.GetComponent<PopCheck>()!;
        check.SceneObject.SetActive(true);
        check.Setdesc(PopAddCharacter.NameQuestion("Aria"));
        _ui.Step();
        // PrintedText is compared line by line: the name alone, then the question with its "{0}"
        // removed. A question wrapped over two lines would give a third entry and fail.
        Assert.Equal(["Aria", UIText.Get("TXT_CHECK_DESC").Replace("{0}", string.Empty, StringComparison.Ordinal)], check.lb_desc!.PrintedText);
        // Skips the first character of NameColor and parses the eight after it, so a change to
        // that string's layout breaks this line.
        Assert.True(Color.TryParseHex(PopAddCharacter.NameColor.AsSpan(1, 8), out var name));
        Assert.True(Contrast(name, UiKit.Paper) >= 4.5, $"the name's colour: {Contrast(name, UiKit.Paper):0.0} : 1");
        Assert.True(Contrast(check.lb_desc.Color, UiKit.Paper) >= 4.5);
        Assert.Null(check.Transform.Find("Frame/TitleBar")); // no title, so no empty bar
    }

    [Fact]
    public void The_creation_and_deletion_windows_have_no_empty_title_bar()
    {
        var parent = UiKit.Object(_ui.Root.Transform, "host").Transform;
        Assert.Null(PopAddCharacter.Build(parent).Transform.Find("Frame/TitleBar"));
        Assert.Null(PopDelCharacter.Build(parent).Transform.Find("Frame/TitleBar"));
    }

    [Theory]
    [InlineData(5, "TXT_SERVER_STATE_EASY")]
    [InlineData(3000, "TXT_SERVER_STATE_HELL")]
    public void A_server_row_reads_its_state_as_a_label_and_a_word(int users, string load)
    {
        // The expected text is caption, colon, space and load word. With 5 users the word comes
        // from the EASY key, with 3000 from the HELL key; the limits between them are not tested.
        string expected = UIText.Get("TXT_SERVER_STATE") + ": " + UIText.Get(load);
        var slot = ServerListSlot.Build(_ui.Root.Transform, "row", 0, 0, null, "OnClick");
        slot.InitListSlot(new T_WEB_SERVER_LIST { server_name = "Local", server_stats = "open", user_count = users });
        Assert.Equal(expected, slot.labelServerState!.Text);
    }

    [Fact]
    public void The_volume_sliders_are_captioned_by_what_they_set_and_mute_shows_only_with_its_mark()
    {
        using var lobby = new LobbyPopupBed();
        var options = lobby.Options;
        options.SceneObject.SetActive(true);
        options.OnClickGameOptionPage();
        // The page belongs to the lobby's bed, so that bed is stepped and not _ui.
        lobby.Bed.Step();
        var page = options.SceneObject.GetComponentInChildren<ViewGameoption>(includeInactive: true)!;
        Assert.Equal((UIText.Get(ViewGameoption.MusicCaptionKey), UIText.Get(ViewGameoption.EffectsCaptionKey)), (page.lb_bgm_caption!.Text, page.lb_sfx_caption!.Text));
        // Guards the pair above, which would also pass if both keys gave the same text.
        Assert.NotEqual(page.lb_bgm_caption.Text, page.lb_sfx_caption.Text);
        Assert.DoesNotContain(UIText.Get("TXT_SOUND_MUTE"), new[] { page.lb_bgm_caption.Text, page.lb_sfx_caption.Text });
        page.BGMSlider!.Value = 0f;
        // The handler is called by hand after the value is set, so the test does not depend on the
        // slider raising its change event. At 0 the mute mark shows, at 1 it is hidden.
        page.OnSliderBGMChange();
        Assert.True(page.lb_language_bgm_mute!.SceneObject.ActiveInHierarchy);
        Assert.Equal(UIText.Get("TXT_SOUND_MUTE"), page.lb_language_bgm_mute.Text);
        page.BGMSlider.Value = 1f;
        page.OnSliderBGMChange();
        Assert.False(page.lb_language_bgm_mute.SceneObject.ActiveInHierarchy);
    }

    private static double Contrast(Color a, Color b) => Wcag.Contrast(a, b);
}
