using System.Numerics;
using Engine.UI;
using Game.Bridges;
using Game.Startup;

namespace Desktop.Tests.Window;

/// <summary>
/// The Facebook sign-in of the real program on our sign-in dialog, driven by real clicks: Cancel
/// ends in the failure message, whose button leads back to the login kinds; Continue signs in and
/// reaches the account's character choice.
/// </summary>
[Collection(ProgramCollections.Title)]
public sealed class SignInWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("sign-in-window-").FullName;

    public SignInWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void Cancel_on_the_dialog_offers_the_login_kinds_again_and_Continue_reaches_the_character_choice()
    {
        using var host = HeadlessLayout.Load(GameScenes.Main, Width, Height, out var root);
        SpriteWidget Sprite(string path) => root.Transform.Find("Title/" + path)!.SceneObject.GetComponent<SpriteWidget>()!;
        static Vector2 LeftPart(Widget w) => new(w.ScreenRect.X + 20, w.ScreenRect.Center.Y);
        var language = root.Transform.Find("Title/PopChoiceLanguage")!.SceneObject.GetComponent<PopChoiceLanguage>()!;
        var languagePanel = Sprite("PopChoiceLanguage/Back");
        var listPanel = Sprite("objPopServerSelect/Back");
        var firstServer = Sprite("objPopServerSelect/slot_0");
        var login = Sprite("obj_TitleUI/obj_login_btn");
        var facebook = Sprite("objLoginPlatformSelector/btn_facebook");
        var emptySlot = Sprite("PopInput/obj_MainPop/Frame/tr_slot/slot_0");

        // The hidden dialogs laid out as they show.
        host.World.MakeCurrent();
        var dialog = root.Transform.Find("Title/SignInDialog")!.SceneObject.GetComponent<SignInDialog>()!;
        dialog.Ask("Facebook", "facebook-desktop", static _ => { });
        root.Transform.Find("Title/PopSubFunc")!.SceneObject.SetActive(true);
        host.RunFor(1.0, 0.02f); // past the failure popup's opening
        var frame = Sprite("SignInDialog/Frame");
        var cont = Sprite("SignInDialog/Frame/btn_continue");
        var cancel = Sprite("SignInDialog/Frame/btn_cancel");
        var failureOk = Sprite("PopSubFunc/Frame/Yes");

        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, "data"), Width, Height);
        window.SkipIntro(root);
        window.WaitFor("the language choice", new Vector2(languagePanel.ScreenRect.X + 60, languagePanel.ScreenRect.Center.Y), languagePanel);
        window.ClickUntil(language.lb_Ok!, "the server list", new Vector2(listPanel.ScreenRect.Center.X - 160, listPanel.ScreenRect.Y + 25), listPanel); // near its top: the panel ends under its last row
        window.WaitFor("the local server's row", new Vector2(firstServer.ScreenRect.X + 40, firstServer.ScreenRect.Y + 5), firstServer);
        window.ClickUntil(firstServer, "the login button", LeftPart(login), login);
        window.ClickUntil(login, "the login-kind chooser", LeftPart(facebook), facebook);

        var onFrame = new Vector2(frame.ScreenRect.X + 12, frame.ScreenRect.Center.Y);
        Directory.CreateDirectory(SteppedWindow.CaptureFolder);
        window.ClickUntil(facebook, "our sign-in dialog", onFrame, frame).Write(Path.Combine(SteppedWindow.CaptureFolder, "sign-in-dialog.png"));
        // A cancel is the player's own choice: no failure is told, the kinds are offered again.
        var again = window.ClickUntil(cancel, "the login-kind chooser again", LeftPart(facebook), facebook);
        Assert.False(ProgramWindow.Shows(again, LeftPart(failureOk), failureOk), "a failure told for a cancel");

        window.ClickUntil(facebook, "our sign-in dialog again", onFrame, frame);
        var onSlot = new Vector2(emptySlot.ScreenRect.X + 20, emptySlot.ScreenRect.Center.Y + 100);
        window.ClickUntil(cont, "the character choice", onSlot, emptySlot).Write(Path.Combine(SteppedWindow.CaptureFolder, "sign-in-characters.png"));
    }
}
