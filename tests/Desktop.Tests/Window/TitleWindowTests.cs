using System.Numerics;
using Engine.UI;
using Game.Startup;

namespace Desktop.Tests.Window;

/// <summary>The real program from a fresh settings folder: the language choice, a real click on OK, then the title with the server list.</summary>
[Collection(ProgramCollections.Title)]
public sealed class TitleWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("title-window-").FullName;

    public TitleWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void AFreshStartAsksTheLanguageAndAClickOnOkShowsTheServerList()
    {
        // The same scene built headless on a root of the window's size says where things are.
        using var host = HeadlessLayout.Load(GameScenes.Main, Width, Height, out var root);
        SpriteWidget Sprite(string path) => root.Transform.Find("Title/" + path)!.SceneObject.GetComponent<SpriteWidget>()!;
        var languagePanel = Sprite("PopChoiceLanguage/Back");
        var ok = Sprite("PopChoiceLanguage/btn_ok");
        var listPanel = Sprite("objPopServerSelect/Back");
        Assert.True(languagePanel.SceneObject.ActiveInHierarchy);
        Assert.False(listPanel.SceneObject.ActiveInHierarchy);

        // Left of the language buttons, and left of the server list's title near the top of its
        // panel (the panel ends under its last row, so its height is the servers').
        var onLanguage = new Vector2(languagePanel.ScreenRect.X + 60, languagePanel.ScreenRect.Center.Y);
        var onList = new Vector2(listPanel.ScreenRect.Center.X - 160, listPanel.ScreenRect.Y + 25);

        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, "data"), Width, Height);
        window.SkipIntro(root);
        var frame = window.WaitFor("the language choice", onLanguage, languagePanel);
        Assert.False(ProgramWindow.Shows(frame, onList, listPanel), $"the server list before the language: {ProgramWindow.Describe(frame, onList)}");

        // Clicked until the list shows: a click landing while the panel still opens is dropped. Once
        // the language panel is gone the click was taken, and no second one falls on the list.
        frame = window.ClickUntil(ok.ScreenRect.Center, "the server list", f => ProgramWindow.Shows(f, onList, listPanel), f => ProgramWindow.Describe(f, onList, listPanel), landed: f => !ProgramWindow.Shows(f, onLanguage, languagePanel));
        Assert.False(ProgramWindow.Shows(frame, onLanguage, languagePanel) && !ProgramWindow.Shows(frame, onLanguage, listPanel), "the language choice is still shown");
        Assert.False(window.Program.HasExited, "the program ended early");
    }
}
