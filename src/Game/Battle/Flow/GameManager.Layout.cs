using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Battle.View;
using Game.Lobby;
using Game.UI;
using Game.Visuals;

namespace Game.Battle.Flow;

public sealed partial class GameManager
{
    /// <summary>The depth of the battle screen's own panels: its result screen and restart popup over the HUD.</summary>
    public const int HudDepth = 40;

    /// <summary>
    /// "GameScene": the object "GameManager" with its layers (the monster camp's object is the monster
    /// layer), both camps, the map, camera, sound and wave managers, an empty place for gold goblins,
    /// the three background overlays, and the battle screen under the scene's root: the HUD with its
    /// banners, result screen, pause popup, revive offer and result card, restart popup, loading
    /// screen and ticker. The manager wakes last, with everything in place.
    /// </summary>
    internal static GameManager Build(World world, UIRoot root, Data.E_SceneType sceneType = Data.E_SceneType.GAME_PLAY)
    {
        var obj = new SceneObject(world, "GameManager");
        obj.SetActive(false);
        var gm = obj.AddComponent<GameManager>();
        gm.sceneType = sceneType;
        var t = obj.Transform;
        gm.monCamp = Child(t, "MonCamp").AddComponent<MonCamp>();
        gm.monsterLayer = gm.monCamp.Transform;
        gm.unitCamp = Child(t, "UnitCamp").AddComponent<UnitCamp>();
        gm.actingLayer = Child(t, "ActingLayer").Transform;
        gm.shotLayer = Child(t, "ShotLayer").Transform;
        gm.rewardLayer = Child(t, "RewardLayer").Transform;
        gm.trLabelLayer = Child(t, "LabelLayer").Transform;
        gm.goblinLayer = Child(t, "GoldGoblinMgr").Transform;
        gm.cGoldGoblinMgr = gm.goblinLayer.SceneObject.AddComponent<GoldGoblinMgr>();
        gm.cBattleMgrMap = Child(t, "BattleMgrMap").AddComponent<BattleMgrMap>();
        var cameraObj = Child(t, "BattleMgrCamera");
        var camera = cameraObj.AddComponent<OrthographicCamera>();
        gm.cBattleMgrCamera = cameraObj.AddComponent<BattleMgrCamera>();
        var bars = cameraObj.AddComponent<UnitBarLayout>();
        (bars.gm, bars.camera) = (gm, camera);
        gm.cBattleMgrSound = Child(t, "BattleMgrSound").AddComponent<BattleMgrSound>();
        gm.cMonsterSpawnMgr = Child(t, "MonsterSpawnMgr").AddComponent<MonsterSpawnMgr>();
        gm.bgEffMgr = Child(t, "BackgroundEffectMgr").AddComponent<BackgroundEffectMgr>();
        gm.secondaryBgEffMgr = Child(t, "SecondaryBackgroundEffectMgr").AddComponent<BackgroundEffectMgr>();
        var tint = Child(t, "ThirdaryBg").AddComponent<SpriteRenderer2D>();
        tint.Texture = "Battle";
        tint.Sprite = "white";
        tint.Size = new Vector2(80f, 20f);
        tint.SortingOrder = -100;
        gm.thirdaryBg = tint;
        gm.um = BuildHud(root.Transform, gm);
        PopConnecting.Place(world, root.Transform);
        obj.SetActive(true);
        return gm;
    }

    private static UIManager BuildHud(Transform root, GameManager gm)
    {
        var hudObj = new SceneObject(root.SceneObject.World, "GameUI", root);
        var hud = hudObj.Transform;
        var um = hudObj.AddComponent<UIManager>();
        um.tr_uiPanel_order10 = Child(hud, "UIPanel_order10").Transform;
        um.scene_clear = Banner(hud, "scene_clear", new Color(1f, 0.85f, 0.3f), "icon_banner_clear", ClearBannerKey, new Color(1f, 0.9f, 0.55f));
        um.scene_defeat = Banner(hud, "scene_defeat", new Color(0.75f, 0.3f, 0.3f), "icon_banner_defeat", DefeatBannerKey, new Color(0.95f, 0.8f, 0.8f));
        um.cPopZoneResult = PopZoneResult.Build(hud, gm);
        um.cPopPause = PopPause.Build(hud, gm);
        PopContinue.Build(hud, gm);
        PopResult.Build(hud);
        um.cPopReboot = PopReboot.Build(hud);
        um.cLoading = Loading.Build(hud, nameof(Loading), UITemplates.OverlayDepth);
        um.cLineMsg = ResourceStore.Of(hud.SceneObject.World).Instantiate(LineMsg.TemplatePath, hud)?.GetComponent<LineMsg>();
        um.cPushMsg = PushMsg.Make(ResourceStore.Of(hud.SceneObject.World), hud);
        um.obj_tutorial = Lobby.Tutorial.GameSceneTutorialObject.Build(hud);
        UIManager.BuildParts(um, gm);
        um.cPartialUIAdsGamespeed = PartialUIAdsGamespeed.Build(um.ui_right!.Transform, SpeedButtonX, SpeedButtonY, UIManager.PanelDepth);
        um.cPopAdsGamespeed = Game.Shop.Speed.PopAdsGamespeed.Build(hud, um, gm);
        Bridges.AdDialog.BuildForVideos(hud); // the speed offer's video plays over the battle
        if (gm.cBattleMgrCamera is { } camera)
        {
            camera.zoomHud = um; // the slider's zoom goes through the HUD, which stores it
        }

        return um;
    }

    /// <summary>Where the speed button stands on the right-hand group.</summary>
    public const float SpeedButtonX = 560f, SpeedButtonY = 20f;

    /// <summary>The texts of the clear and the defeat banners.</summary>
    public const string ClearBannerKey = "TXT_WIN", DefeatBannerKey = "TXT_LOSE";

    // A hidden banner of the clear or the defeat across the upper middle of the screen, in its colours.
    private static SceneObject Banner(Transform hud, string name, Color band, string icon, string key, Color ink)
    {
        var banner = UIManager.Banner(hud, name, band, icon, key, ink, HudDepth, y: 120f);
        banner.SetActive(false);
        return banner;
    }

    private static SceneObject Child(Transform parent, string name) => new(parent.SceneObject.World, name, parent);
}
