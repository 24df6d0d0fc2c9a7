/*
 * Signs in to an in-process server, opens one full popup in the lobby and checks that none of its
 * visible sprites or labels overlaps the top bar on screen. A static table maps each popup's name
 * to a function that opens it and returns its component. The table's keys feed the theory, so a
 * new entry becomes a test case by itself, and the test uses the name to find its opener again.
 */
using Engine.UI;
using Game.Lobby;
using Game.UI;

namespace Desktop.Tests.Screens;

// The lobby's top bar stays in sight while a full popup is open: the popup's window stands under it.
public sealed partial class ScreenLookTests
{
    // The full popups the menu opens by state, and the hero profile, alchemy, events, attendance and titles, which open by their own buttons.
    private static readonly Dictionary<string, Func<MainScene, Engine.Scene.Component?>> s_fullPopups =
        Enum.GetValues<E_PopupState>().Where(static s => s is not (E_PopupState.NONE or E_PopupState.POP_ADVENTURE))
            .ToDictionary(static s => s.ToString(), static s => (Func<MainScene, Engine.Scene.Component?>)(l =>
            {
                // Looked up before opening, so a state without a popup returns null and OpenPopup
                // isn't called for it.
                var popup = l.pop!.PopupOf(s);
                if (popup is not null)
                {
                    l.OpenPopup(s);
                }

                return popup;
            }))
            .Concat(new (string Name, Action<UI_MenuButtons> Press, Func<MainScene, Engine.Scene.Component?> Popup)[]
            {
                ("hero info", static m => m.OnClickInfo(), static l => l.cPopHeroInfo!.GetComponent<Game.Companions.PopHeroInfo>()),
                ("alchemy", static m => m.OnClickExtraction(), static l => l.AlchemyPopup),
                ("events", static m => m.OnClick_Event(), static l => l.popEvent),
                ("attendance", static m => m.OnClickAttendance(), static l => l.AttendancePopup),
                ("titles", static m => m.OnClickTitlePop(), static l => l.TitlePopup),
            }.ToDictionary(static e => e.Name, static e => (Func<MainScene, Engine.Scene.Component?>)(l =>
            {
                // The press comes first, so the lookup sees whatever the click has set up.
                e.Press(l.UIBtn_Interface!);
                return e.Popup(l);
            })))
            .ToDictionary();

    public static TheoryData<string> FullPopups => new(s_fullPopups.Keys);

    [Theory]
    [MemberData(nameof(FullPopups))]
    public void A_full_popup_stands_under_the_lobby_top_bar(string name)
    {
        using var peer = LocalServer.Hosting.InProcessServer.Open();
        using var host = SignIn(peer, fight: false);
        var lobby = Lobby(host);
        if (s_fullPopups[name](lobby) is not { } popup)
        {
            return; // the state opens nothing
        }

        // Rectangles are measured only once connecting and the animation lock have ended, plus a
        // further 1.5 in steps of 1/60 for movement to settle.
        host.RunUntil(() => !Game.GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10);
        host.RunFor(1.5, 1 / 60f);
        Assert.True(popup.SceneObject.ActiveInHierarchy, $"{name} did not open");
        var bar = lobby.interfaceAnim!.top!.Find("bar")!.SceneObject.GetComponent<Widget>()!.ScreenRect;
        // Compares rectangles, not draw order. The vertical test allows one unit of contact: with
        // a bar from 0 to 100, a widget starting at 99 passes and one at 98 is reported.
        var over = popup.SceneObject.GetComponentsInChildren<Widget>()
            .Where(static w => w.SceneObject.ActiveInHierarchy && w is SpriteWidget or Label && w.SceneObject.Name != "Dim" && w.Color.A > 0.05f)
            .Where(w => w.ScreenRect is { Width: > 0, Height: > 0 } r && r.Y < bar.Bottom - 1f && r.Bottom > bar.Y + 1f && r.X < bar.Right && r.Right > bar.X)
            .Select(static w => $"{Desktop.Tests.Art.ArtCensus.PathOf(w.Transform)} {w.ScreenRect}")
            .ToList();
        Assert.True(over.Count == 0, $"{name} over the top bar {bar}:\n" + string.Join("\n", over));
    }
}
