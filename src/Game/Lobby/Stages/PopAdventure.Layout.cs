using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Items;

namespace Game.Lobby.Stages;

public sealed partial class PopAdventure
{
    /// <summary>Panel depth of the popup; its views stand just above it.</summary>
    public const int Depth = UITemplates.PopupDepth;

    private static readonly string[] s_tabNames = ["btn_zone", "btn_pvp", "btn_dungeon", "btn_abyss"];

    private static readonly string[] s_tabClicks = [nameof(OnClickZone), nameof(OnClickPVP), nameof(OnClickDungeon), nameof(OnClickAbyss)];

    // The content each tab leads to, whose lock it shows; the zones are always open.
    private static readonly int[] s_tabContents = [-1, ViewPVP.PvpContentIndex, ViewDungeon.OpenIndex, ViewAbyss.OpenIndex];

    /// <summary>
    /// The hidden popup over the lobby: no backdrop, so the world map shows through, but a touch
    /// area over the whole screen so the lobby behind takes no touches; the four tab buttons with
    /// their highlights, the close button, and the four views.
    /// </summary>
    internal static PopBase BuildInLobby(Transform parent, PopupManager registry, Game.Data.IMainScene lobby) => Build(parent, lobby as IAdventureLobby);

    internal static PopAdventure Build(Transform parent, IAdventureLobby? lobby)
    {
        var top = UiKit.SeeThroughPopup(parent, nameof(PopAdventure), Depth);
        var pop = top.AddComponent<PopAdventure>();
        pop.lobby = lobby;
        pop.main = lobby as IPopLobby;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        pop.anim.tweenType = PopTweenType.AlphaFading;
        pop.anim.tweenSecondType = PopTweenOnCompleteType.None;

        var tabs = UiKit.Object(top.Transform, "tabs", -470f, 315f).Transform;
        var captions = new Label[(int)E_AdventureType.LEN];
        for (int i = 0; i < (int)E_AdventureType.LEN; i++)
        {
            var button = UiKit.Button(tabs, s_tabNames[i], "btn_server", i * 180f, 0f, 170f, 60f, 2, pop, s_tabClicks[i]);
            var highlight = UiKit.Sprite(button.Transform, "highlight", "slot_select", 0f, 0f, 176f, 66f, 3);
            highlight.SceneObject.SetActive(false);
            pop.obj_Highlights[i] = highlight.SceneObject;
            captions[i] = UiKit.Label(button.Transform, "lb_name", 0f, 0f, 160f, 40f, 24f, 4);
            if (s_tabContents[i] != -1)
            {
                Account.OpenObserver.Attach(button.Transform, s_tabContents[i], captions[i], 170f, 60f);
            }
        }

        pop.lb_btn_adventure = captions[(int)E_AdventureType.ZONE];
        captions[(int)E_AdventureType.PVP].Text = "PVP";
        pop.lb_btn_dungeon = captions[(int)E_AdventureType.DUNGEON];
        pop.lb_btn_abyss = captions[(int)E_AdventureType.ABYSS];
        UiKit.Button(top.Transform, "btn_close", "btn_close", 590f, 315f, 64f, 64f, 2, pop, nameof(OnClickClose));

        var zone = ViewZone.Build(top.Transform, Depth + 1);
        zone.main = lobby;
        pop.views[(int)E_AdventureType.ZONE] = zone;
        var pvp = ViewPVP.Build(top.Transform, Depth + 1);
        pvp.main = lobby;
        pvp.popAdventure = pop;
        pop.views[(int)E_AdventureType.PVP] = pvp;
        pop.views[(int)E_AdventureType.DUNGEON] = ViewDungeon.Build(top.Transform, Depth + 1);
        pop.views[(int)E_AdventureType.ABYSS] = ViewAbyss.Build(top.Transform, depth: Depth + 1);
        return pop;
    }
}
