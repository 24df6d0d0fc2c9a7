/*
 * Builds the previewer's scene in code and wires its widgets to the fields and handlers of
 * ZoneMaker. Build creates the battle root first, because the camera and the two layers come from
 * it or hang below it, then adds the component and lets MapBar, WavePanel and MusicPanel create
 * the controls. Buttons and the slider are bound to methods by name. The lists stay empty here:
 * InitSlotMap and InitSlotWave fill them and need the widgets, the cell template and the wave
 * cells made by Build. Mark serves later, when an entry's spawn points are laid out.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;
using Game.Tools.Sandbox;
using Game.UI;

namespace Game.Tools.Zones;

public sealed partial class ZoneMaker
{
    public const string SceneName = "ZoneMakerScene";
    public const string SlotMapPath = "Prefabs/ZoneMaker/ZMSlotMap";
    /// <summary>
    /// These set how many entries of a preset can be seen: Fill walks the cells, so a sixth normal
    /// entry would have no cell to appear in.
    /// </summary>
    public const int NormalCells = 5, EliteCells = 3, BossCells = 2;
    public const int Depth = 60;
    /// <summary>
    /// Centred at -210 and 760 wide, the track runs from -590 to 170. The music panel, centred at
    /// 420 and 400 wide, begins at 220, which leaves 50 units between them.
    /// </summary>
    private const float SliderX = -210f, SliderWidth = 760f;

    /// <summary>
    /// "ZoneMakerScene": the tables, a battle root of the sandbox kind (its interface hidden) whose map
    /// manager shows the maps, the background and spawn-point layers, and the previewer's controls:
    /// the map bar and list, the wave panel, the camera slider and the music panel. The map list and
    /// the presets are filled as the scene starts.
    /// </summary>
    /// <summary>The laid-out point's mark: a square on the ground where the monster stands and its id above.</summary>
    public const float MarkSize = 0.5f;

    /// <summary>
    /// A laid-out spawn point's mark, so the layout shows without the engine's editor: a square (red
    /// for a true boss, gold for one waiting for the hero, else blue) and the monster's id over it.
    /// </summary>
    internal static void Mark(SceneObject copy, MonsterSpawnPoint point)
    {
        // The square and the label are children of the copy, so they move with it and go when
        // OnClickLoadEntry destroys it to clear the layer.
        var square = new SceneObject(copy.World, "mark", copy.Transform).AddComponent<SpriteRenderer2D>();
        (square.Texture, square.Sprite, square.Size, square.SortingOrder) = ("Battle", "white", new System.Numerics.Vector2(MarkSize, MarkSize), 1);
        // The boss test comes first, so a true boss that is also waiting is red, not gold.
        square.Color = point.isTrueBoss ? new Color(0.9f, 0.2f, 0.2f) : point.isWaiting ? new Color(0.95f, 0.75f, 0.2f) : new Color(0.25f, 0.5f, 0.95f);
        var label = new SceneObject(copy.World, "uid", copy.Transform);
        label.Transform.LocalPosition = new System.Numerics.Vector3(0f, MarkSize, 0f);
        var text = label.AddComponent<TextRenderer2D>();
        (text.Text, text.Size, text.Color, text.Outline, text.SortingOrder) = (point.spawnUid, 0.22f, Color.White, Color.Black, 2);
    }

    public static ZoneMaker Build(World world, UIRoot root)
    {
        new SceneObject(world, nameof(DataConnectorManager)).AddComponent<DataConnectorManager>();
        var store = ResourceStore.Of(world);
        // Registers the cell built in code just when the store has none under this path, so an
        // existing template is kept and a repeated Build does not register it again.
        if (!store.Exists(SlotMapPath))
        {
            store.RegisterTemplate(SlotMapPath, SlotMap);
        }

        var gm = GameManager.Build(world, root, Data.E_SceneType.TEST);
        gm.um?.SceneObject.SetActive(false);
        var top = UiKit.Object(root.Transform, "ZoneMaker");
        top.AddComponent<Panel>().Depth = Depth;
        var zm = top.AddComponent<ZoneMaker>();
        zm.trCam = gm.cBattleMgrCamera?.Transform;
        // Taken before the slider can move the camera: OnCamSliderValueChange reuses this Y and Z
        // at each move. Without a battle camera it stays at zero and the slider moves nothing.
        zm.startPos = zm.trCam?.LocalPosition ?? default;
        zm.trBgLayer = new SceneObject(world, "BgLayer", gm.Transform).Transform;
        zm.tr_spawnPointLayer = new SceneObject(world, "SpawnPointLayer", gm.Transform).Transform;
        zm.audioSource = top.AddComponent<AudioSource>();
        // Has to follow the registration above; Func_CreateSlotMap throws if this is still null
        // when the list asks for a cell.
        zm.prefab_slotMap = store.LoadTemplate(SlotMapPath);

        var t = top.Transform;
        MapBar(zm, t);
        WavePanel(zm, t);
        MusicPanel(zm, t);
        // Left of the music panel, which slides up over the bottom right corner.
        var track = UiKit.Sprite(t, "CamSlider", "slider_bg", SliderX, -330f, SliderWidth, 16f, 4);
        var fill = UiKit.Sprite(track.Transform, "Fill", "slider_fg", 0f, 0f, SliderWidth, 16f, 5);
        fill.Type = SpriteDrawMode.Filled;
        var thumb = UiKit.Sprite(track.Transform, "Thumb", "slider_thumb", 0f, 0f, 32f, 32f, 6);
        zm.slider = track.SceneObject.AddComponent<Slider>();
        (zm.slider.Background, zm.slider.Foreground, zm.slider.Thumb) = (track, fill, thumb.Transform);
        // Set without notifying, so the camera keeps its starting X until the slider is first
        // moved; from then on X is the slider's value times maximumRange.
        zm.slider.SetValue(0f, notify: false);
        zm.slider.ValueChanged.Set(zm, nameof(OnCamSliderValueChange));
        return zm;
    }

    private static void MapBar(ZoneMaker zm, Transform t)
    {
        var bar = UiKit.Sprite(t, "MapBar", "popup_panel", 0f, 320f, 760f, 64f, 1);
        bar.Color = new Color(0.08f, 0.09f, 0.13f, 0.85f);
        UiKit.Button(bar.Transform, "PrevMap", "btn_arrow_left", -340f, 0f, 52f, 52f, 3, zm, nameof(OnClickPrevMap));
        zm.lb_currSelectedMap = UiKit.Label(bar.Transform, "lb_currSelectedMap", -80f, 0f, 380f, 40f, 24f, 3, Color.White);
        UiKit.Button(bar.Transform, "NextMap", "btn_arrow_right", 180f, 0f, 52f, 52f, 3, zm, nameof(OnClickNextMap));
        UiKit.TextButton(bar.Transform, "OpenMapList", "btn_yes", 290f, 0f, 150f, zm, nameof(OnClickOpenSlotMap)).Text = "맵 목록";

        zm.grid_map = UiKit.ReuseList(t, "MapList", 120f, 60f, 320f, 400f, 320, 56, 1, ScrollMovement.Vertical, Depth + 5);
        zm.scrollView_map = zm.grid_map.m_ReuseScrollView;
        // The backdrop hangs on the holder two levels above the grid, the same object that
        // ShowMapList switches, so it appears and disappears with the list.
        var back = UiKit.Sprite(zm.grid_map.Transform.Parent!.Parent!, "Bg", "popup_panel", 0f, 0f, 340f, 420f, 0);
        back.RaycastTarget = true;
        // The list starts closed. OnClickOpenSlotMap reads this active state to decide whether to
        // open it, so no separate flag is kept.
        zm.scrollView_map!.Transform.Parent!.SceneObject.SetActive(false);
    }

    private static void WavePanel(ZoneMaker zm, Transform t)
    {
        var panel = UiKit.Sprite(t, "WaveList", "popup_panel", -400f, 0f, 460f, 560f, 1);
        panel.RaycastTarget = true;
        zm.obj_waveList = panel.SceneObject;
        var p = panel.Transform;
        UiKit.Button(p, "PrevWave", "btn_arrow_left", -190f, 240f, 52f, 52f, 3, zm, nameof(OnClickPrevWave));
        zm.lb_stageName = UiKit.Label(p, "lb_stageName", 0f, 240f, 300f, 40f, 24f, 3, Color.White);
        UiKit.Button(p, "NextWave", "btn_arrow_right", 190f, 240f, 52f, 52f, 3, zm, nameof(OnClickNextWave));
        // Normal has the left side to itself; elite and boss share the right. The last of three
        // elite cells lies at 170 - 40 - 84 = 46, clear of the boss caption at -30. More elite
        // cells would need the boss column moved down.
        zm.normal_waveSlotContents = Column(zm, p, "Normal", "일반", -110f, 170f, NormalCells);
        zm.elite_waveSlotContents = Column(zm, p, "Elite", "엘리트", 110f, 170f, EliteCells);
        zm.boss_waveSlotContents = Column(zm, p, "Boss", "보스", 110f, -30f, BossCells);
        // Both counts are filled by SetWaveList, so stepping to another preset replaces whatever
        // was typed here.
        zm.input_E_Count = Count(p, "E_Count", "엘리트 수", -190f);
        zm.input_B_Count = Count(p, "B_Count", "보스 수", -240f);
        // Placed on the root, not on the wave panel, so it can still be pressed to bring the panel
        // back once it is hidden.
        UiKit.TextButton(t, "OpenWaveList", "btn_yes", -560f, 320f, 140f, zm, nameof(OnClickOpenWaveList)).Text = "웨이브";
    }

    // A column of wave cells under its caption: each an input with its entry and a button that lays it out.
    private static Transform Column(ZoneMaker zm, Transform p, string name, string caption, float x, float top, int cells)
    {
        UiKit.Label(p, name + "Caption", x, top, 200f, 32f, 20f, 3, Color.White).Text = caption;
        var contents = UiKit.Object(p, name + "Contents", x, top - 40f).Transform;
        for (int i = 0; i < cells; i++)
        {
            // Cells go down in steps of 42; with inputs 36 high that leaves 6 units between them.
            // Their order as children matters too: Bind collects them in it, and Fill gives entry
            // i to cell i.
            var cell = UiKit.Object(contents, "Cell" + i, 0f, -i * 42f);
            var slot = cell.AddComponent<ZMSlotWave>();
            slot.input_name = UiKit.Input(cell.Transform, "input_name", -24f, 0f, 24);
            slot.input_name.SceneObject.GetComponent<SpriteWidget>()!.SetDimensions(150f, 36f);
            slot.input_name.Label!.SetDimensions(140f, 28f);
            slot.input_name.Label.FontSize = 16f;
            // The button calls the cell, not the previewer. Until Bind has given the cell its
            // callback, a press does nothing.
            UiKit.Button(cell.Transform, "Load", "btn_arrow_right", 76f, 0f, 36f, 36f, 4, slot, nameof(ZMSlotWave.OnClick));
        }

        return contents;
    }

    private static TextInput Count(Transform p, string name, string caption, float y)
    {
        UiKit.Label(p, name + "Caption", -110f, y, 200f, 32f, 20f, 3, Color.White).Text = caption;
        var input = UiKit.Input(p, name, 110f, y, 4);
        input.SceneObject.GetComponent<SpriteWidget>()!.SetDimensions(180f, 36f);
        input.Label!.SetDimensions(170f, 28f);
        return input;
    }

    private static void MusicPanel(ZoneMaker zm, Transform t)
    {
        // Starts lowered at PlayerHiddenY, matching isBGMPlayerHided being false at first. The
        // fold button, 70 above the centre, then lies at about -294.5.
        var panel = UiKit.Sprite(t, "BgmPlayer", "popup_panel", 420f, PlayerHiddenY, 400f, 200f, 1);
        panel.RaycastTarget = true;
        zm.tr_bgmPlayer = panel.Transform;
        var p = panel.Transform;
        UiKit.TextButton(p, "Fold", "btn_yes", 0f, 70f, 200f, zm, nameof(OnClickBGMPlayerOnOff)).Text = "음악";
        zm.input_bgm_normal = Music(p, "Normal", "일반", 20f);
        zm.input_bgm_boss = Music(p, "Boss", "보스", -26f);
        UiKit.TextButton(p, "Play", "btn_yes", 0f, -74f, 200f, zm, nameof(PlayBGM)).Text = "재생";
    }

    private static TextInput Music(Transform p, string name, string caption, float y)
    {
        UiKit.Label(p, name + "Caption", -140f, y, 100f, 32f, 20f, 3, Color.White).Text = caption;
        var input = UiKit.Input(p, "input_bgm_" + name, 50f, y, 32);
        input.SceneObject.GetComponent<SpriteWidget>()!.SetDimensions(260f, 36f);
        input.Label!.SetDimensions(250f, 28f);
        input.Label.FontSize = 18f;
        return input;
    }

    // A map-list cell: the name on a button face, hung from the cell's top left corner as the list places cells.
    private static void SlotMap(SceneObject root)
    {
        // The component must sit on the template's root, since Func_CreateSlotMap looks for it on
        // the instantiated object itself.
        var slot = root.AddComponent<ZMSlotMap>();
        // (160, -28) is the middle of a 320 by 56 cell measured from its top left corner, so the
        // 300 by 50 face leaves 10 units at each side and 3 above and below. Change it together
        // with the cell size given in MapBar.
        var face = UiKit.Sprite(root.Transform, "Face", "btn_yes", 160f, -28f, 300f, 50f, 2);
        slot.lb_mapName = UiKit.Label(face.Transform, "lb_mapName", 0f, 0f, 280f, 36f, 20f, 3);
        UiKit.OnClick(face, slot, nameof(ZMSlotMap.OnClick));
    }
}
