using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Startup;

namespace Desktop.Tests.Window;

/// <summary>
/// A player who picks Japanese or Chinese reads the title's server list and the character choice in
/// that language, drawn with its own glyphs: the ink of each caption is as wide as the window's own
/// font draws the text (boxes for missing glyphs would not be).
/// </summary>
[Collection(ProgramCollections.Title)]
public sealed class TranslatedTextWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("language-window-").FullName;

    public TranslatedTextWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("サーバー英雄を選択")]
    [InlineData("服务器选择英雄")]
    [InlineData("伺服器選擇英雄")]
    public void The_installed_fonts_have_every_glyph_of_these_texts(string text)
    {
        var fonts = new Engine.Raylib.Text.FontLibrary(null, new Engine.Raylib.Text.FontconfigFinder());
        var runs = new List<Engine.Raylib.Text.TextRun>();
        fonts.Default.SplitRuns(text, runs);

        Assert.All(runs, r => Assert.NotNull(r.Face)); // a run without a face is drawn as boxes
    }

    [WindowTheory]
    [InlineData(2, "サーバー", "英雄を選択")]
    [InlineData(0, "服务器", "选择英雄")]
    public void The_server_list_and_the_character_choice_read_in_the_chosen_language(int button, string servers, string choose)
    {
        using var host = HeadlessLayout.Load(GameScenes.Main, Width, Height, out var root);
        T Find<T>(string path)
            where T : Component => root.Transform.Find(path)!.SceneObject.GetComponent<T>()!;
        SpriteWidget Sprite(string path) => Find<SpriteWidget>(path);
        static Vector2 LeftPart(Widget w) => new(w.ScreenRect.X + 20, w.ScreenRect.Center.Y);

        var language = Find<PopChoiceLanguage>("Title/PopChoiceLanguage");
        var languagePanel = Sprite("Title/PopChoiceLanguage/Back");
        var choice = language.btn_sprite[button]!;
        // The reference picks as the player will, so the chosen button looks as a landed click paints it.
        (button switch { 0 => (Action)language.OnClickChis, 1 => language.OnClickChit, 2 => language.OnClickJpn, _ => language.OnClickEng })();
        var listTitle = Find<Label>("Title/objPopServerSelect/lb_serverselect_title");
        var firstServer = Sprite("Title/objPopServerSelect/slot_0");
        var login = Sprite("Title/obj_TitleUI/obj_login_btn");
        var guest = Sprite("Title/objLoginPlatformSelector/btn_guest");
        var popupTitle = Find<Label>("Title/PopInput/obj_MainPop/Frame/TitleBar/Title");

        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, button.ToString(System.Globalization.CultureInfo.InvariantCulture)), Width, Height);
        window.SkipIntro(root);
        window.WaitFor("the language choice", new Vector2(languagePanel.ScreenRect.X + 60, languagePanel.ScreenRect.Center.Y), languagePanel);
        // A click may land while the panel still opens: clicked until the button shows as chosen.
        window.ClickUntil(choice, "the language chosen", LeftPart(choice), choice);
        window.ClickUntil(language.lb_Ok!.ScreenRect.Center, "the server list in the chosen language", f => ProgramWindow.ShowsText(f, listTitle, servers), f => ProgramWindow.DescribeText(f, listTitle, servers));
        window.ClickUntil(firstServer, "the login button", LeftPart(login), login);
        window.ClickUntil(login, "the login-kind chooser", LeftPart(guest), guest);
        window.ClickUntil(guest.ScreenRect.Center, "the character choice in the chosen language", f => ProgramWindow.ShowsText(f, popupTitle, choose), f => ProgramWindow.DescribeText(f, popupTitle, choose));
    }
}
