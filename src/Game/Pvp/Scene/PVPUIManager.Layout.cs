using Engine.Audio;
using Engine.Resources;
using Engine.Scene;
using Game.Lobby;
using Game.Startup;
using Game.UI;
using Game.Visuals;

namespace Game.Pvp.Scene;

// "UIManager" under the scene's root: the main screen, the fight's screen, the popups, the reward
// layer, and under "Etc" the ticker, the push line, the loader, the fade and the reconnect popup. The
// preview hero is built in "HeroCostume" and moved to the card's spot at start. The music plays from
// the fight manager's object.
public sealed partial class PVPUIManager
{
    public const string BattleBgmPath = "Sounds/bgm_map_field_02";
    public const int FadeDepth = UITemplates.OverlayDepth - 20, HudDepth = 30, RewardDepth = UITemplates.TickerDepth - 20, HeroDepth = 5;

    internal static PVPUIManager Build(Transform root, SceneObject gameManager)
    {
        var world = root.SceneObject.World;
        var store = ResourceStore.Of(world);
        var obj = UiKit.Object(root, "UIManager");
        var ui = obj.AddComponent<PVPUIManager>();
        var t = obj.Transform;
        ui.cMainUI = PVPMainUI.Build(t);
        var hud = PVPBattleUI.Build(t);
        hud.SceneObject.AddComponent<Engine.UI.Panel>().Depth = HudDepth;
        ui.cBattleUI = hud;
        ui.cBattleLoadingUI = PVPBattleLoadingUI.Build(t);
        ui.cPopupManager = PVPPopupManager.Build(t);
        var costume = UiKit.Object(t, "HeroCostume");
        var hero = LobbyHero.Build(costume.Transform, "cHeroPlay");
        hero.widget!.Depth = HeroDepth; // over the card it stands on
        ui.ui_set_costume = UI_SetCostume.BuildFor(costume, hero.rig);
        var rewards = UiKit.Object(t, "RewardLayer");
        rewards.AddComponent<Engine.UI.Panel>().Depth = RewardDepth;
        ui.tr_RewardLayer = rewards.Transform;
        Game.Visuals.MainRewardItem.RegisterTemplate();

        var etc = UiKit.Object(t, "Etc").Transform;
        ui.cLineMsg = store.Instantiate(LineMsg.TemplatePath, etc)?.GetComponent<LineMsg>();
        ui.cPushMsg = PushMsg.Make(store, etc);
        ui.cLoading = Loading.Build(etc, "LoadingAsync", UITemplates.OverlayDepth);
        ui.fade_animation = FadeRig.Build(etc, "FadeAnim", FadeDepth);
        ui.obj_fade = ui.fade_animation.SceneObject;
        ui.cPopReboot = PopReboot.Build(etc);

        ui.anim = obj.AddComponent<PVPAnimController>();
        ui.anim.snd_anim = GameSounds.Clip("pop_slide");
        ui.audio_source = gameManager.AddComponent<AudioSource>();
        // Without the music files (a build without its sounds, a test) the clips stand in by name.
        ui.snd_bgm_lobby = store.Load<AudioClip>(MainScene.BgmClipPath) ?? new AudioClip("lobby_bgm", 120f);
        ui.snd_bgm_battle = store.Load<AudioClip>(BattleBgmPath) ?? new AudioClip("bgm_map_field_02", 120f);
        return ui;
    }
}
