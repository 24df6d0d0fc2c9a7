/*
 * Runs the previewer's behaviour on the widgets that Build assigns. InitSlotMap collects the maps
 * and fills the recycled list; InitSlotWave collects the presets, binds the wave cells and shows
 * the current preset. Map arrows, list taps and presets all end in ChangeBgMap, which keeps
 * currMapIdx in step with the shown map, while the wave arrows go through SetWaveList. A tap on a
 * wave cell brings its text to OnClickLoadEntry, which rebuilds the spawn-point layer from a
 * template. Most widgets may be absent, and the steps that need them are then skipped.
 */
using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Tables;
using Game.UI.Reuse;

namespace Game.Tools.Zones;

/// <summary>
/// The zone and wave previewer: shows any battle map, pages through the wave presets with their
/// normal, elite and boss entries, lays out a zone entry's spawn points, plays a preset's music and
/// moves the camera along the map. It writes nothing.
/// </summary>
public sealed partial class ZoneMaker : Component
{
    public const string NoData = "!!NO DATA!!";
    public const string NoEntryWarning = "이름에 알맞은 프리팹이 없어요!";
    public const string SpawnPointPrefix = "sp_uid_";
    public const string EntryFolder = "Prefabs/ZoneEntry/", MusicFolder = "Sounds/BGM/";
    public const float PlayerShownY = -254.8f, PlayerHiddenY = -364.54f, PlayerSlide = 0.35f;

    public Slider? slider;
    public Transform? trCam;
    public Vector3 startPos;
    /// <summary>
    /// Camera X when the slider is at 1; a value of 0.4 gives 10.
    /// </summary>
    public float maximumRange = 25f;
    public Transform? trBgLayer;
    public Label? lb_currSelectedMap;
    public SceneObject? prefab_slotMap;
    public UIReuseScrollView? scrollView_map;
    public UIReuseGrid? grid_map;
    public List<SceneObject> listMap = new();
    public int currMapIdx;
    /// <summary>
    /// Cells in the order the grid created them. UpdateSlotMap finds a cell by its position here,
    /// so the list must not be sorted or thinned out.
    /// </summary>
    public List<ZMSlotMap> listSlotMap = new();
    public Label? lb_stageName;
    public Transform? normal_waveSlotContents, elite_waveSlotContents, boss_waveSlotContents;
    public Transform? tr_spawnPointLayer;
    public SceneObject? obj_waveList;
    public TextInput? input_E_Count, input_B_Count;
    public TextInput? input_zone_id, input_zone_name;
    public List<ZMSlotWave> listNSlotWave = new(), listESlotWave = new(), listBSlotWave = new();
    public List<WavePresetDB> listWavePresetDB = new();
    public int currWaveIdx;
    public Transform? tr_bgmPlayer;
    public TextInput? input_bgm_normal, input_bgm_boss;
    public AudioSource? audioSource;
    /// <summary>
    /// Flips with each press of PlayBGM; it does not tell whether the source is sounding.
    /// </summary>
    public bool isPlayingBGM;
    /// <summary>
    /// True means the panel is raised to PlayerShownY; it begins false with the panel lowered.
    /// </summary>
    public bool isBGMPlayerHided;
    public HeroUnit? cHero;
    public SceneObject? obj_ctt, obj_mapSetting;

    private ResourceStore Store => ResourceStore.Of(SceneObject.World);

    /// <summary>Every battle map template (with a parallax), one row each in the map list.</summary>
    public void InitSlotMap()
    {
        // Filled before the grid is checked, so the map arrows work without a list. The call
        // appends, so this method is to run once.
        listMap.AddRange(Sandbox.SandboxTemplates.BattleMaps(Store));

        if (grid_map is not { } grid)
        {
            return;
        }

        // The grid needs its cell factory before items are added.
        grid.InitData(Func_CreateSlotMap);
        grid.ClearItem(false);
        foreach (var _ in listMap)
        {
            // The item carries no name; the cell gets it from listMap by row index through
            // UpdateSlotMap.
            grid.AddItem(new ReuseCellData(), false);
        }

        grid.UpdateAllCellData();
    }

    public SceneObject Func_CreateSlotMap()
    {
        var obj = SceneObject.Instantiate(prefab_slotMap ?? throw new InvalidOperationException("no map cell template"), null);
        var slot = obj.GetComponent<ZMSlotMap>()!;
        slot.OnUpdateSlot(UpdateSlotMap);
        slot.OnClickSlot(OnClickSlotMap);
        listSlotMap.Add(slot);
        return obj;
    }

    public void UpdateSlotMap(int index)
    {
        if (listSlotMap.Count > 0 && index >= 0 && index < listMap.Count)
        {
            // There are fewer cells than rows, so rows share them in turn: with 10 cells, row 12
            // is written to cell 2. This relies on the grid reusing cells in creation order. The
            // count check above also keeps the remainder from dividing by zero.
            listSlotMap[index % listSlotMap.Count].SetSlot(listMap[index].Name);
        }
    }

    public void OnClickSlotMap(string value)
    {
        ShowMapList(false);
        ChangeBgMap(value);
    }

    /// <summary>The label takes the name, the background layer empties, and the map matching the name (case aside) is shown.</summary>
    public void ChangeBgMap(string mapName)
    {
        if (lb_currSelectedMap is not null)
        {
            lb_currSelectedMap.Text = mapName;
        }

        foreach (var child in trBgLayer?.Children.ToArray() ?? [])
        {
            child.SceneObject.SetActive(false); // gone from view at once, destroyed at the end of the frame
            SceneObject.Destroy(child.SceneObject);
        }

        for (int i = 0; i < listMap.Count; i++)
        {
            // A name that matches no map still appears in the label, but currMapIdx and the shown
            // map stay as they were. The loop does not stop at a match, so of names differing just
            // in case the last one wins.
            if (string.Equals(listMap[i].Name, mapName, StringComparison.OrdinalIgnoreCase))
            {
                currMapIdx = i;
                if (GX.gd.GetGameManagerComponent() is GameManager gm)
                {
                    gm.cBattleMgrMap?.ChangeMap(listMap[i].Name);
                }
            }
        }
    }

    public void OnClickPrevMap() => StepMap(-1);

    public void OnClickNextMap() => StepMap(1);

    private void StepMap(int step)
    {
        ShowMapList(false);
        if (listMap.Count == 0)
        {
            return;
        }

        // Adding the count keeps the sum from going negative: with 5 maps, stepping back from 0
        // gives (0 - 1 + 5) % 5 = 4, and forward from 4 gives 0.
        currMapIdx = (currMapIdx + step + listMap.Count) % listMap.Count;
        ChangeBgMap(listMap[currMapIdx].Name);
    }

    /// <summary>
    /// Without a panel the pattern fails and false is passed on, which then has nothing to switch.
    /// </summary>
    public void OnClickOpenSlotMap() => ShowMapList(MapListPanel is { } panel && !panel.ActiveSelf);

    // The map-list panel: the scroll view's holder, with its backdrop.
    private SceneObject? MapListPanel => scrollView_map?.Transform.Parent?.SceneObject;

    private void ShowMapList(bool shown) => MapListPanel?.SetActive(shown);

    public void OnCamSliderValueChange()
    {
        if (trCam is not null && slider is not null)
        {
            // X is set outright, not added to startPos.X, so the camera's range runs from 0 to
            // maximumRange wherever it began.
            trCam.LocalPosition = new Vector3(maximumRange * slider.Value, startPos.Y, startPos.Z);
        }
    }

    /// <summary>Every wave preset, the wave cells of the three kinds bound, then the current preset shown.</summary>
    public void InitSlotWave()
    {
        listWavePresetDB = GX.gd.dicWavePresetDB.Values.ToList();
        // Bind appends to the lists and SetWaveList reads them, so binding comes first and is done
        // once.
        Bind(normal_waveSlotContents, listNSlotWave);
        Bind(elite_waveSlotContents, listESlotWave);
        Bind(boss_waveSlotContents, listBSlotWave);
        SetWaveList();
    }

    private void Bind(Transform? contents, List<ZMSlotWave> cells)
    {
        foreach (var child in contents?.Children ?? [])
        {
            if (child.SceneObject.GetComponent<ZMSlotWave>() is { } cell)
            {
                cell.OnClickLoadEntry(OnClickLoadEntry);
                cells.Add(cell);
            }
        }
    }

    public void SetWaveList()
    {
        if (listWavePresetDB.Count == 0)
        {
            return;
        }

        // Relies on currWaveIdx being in range: it starts at 0, and StepWave wraps it by the
        // list's count.
        var preset = listWavePresetDB[currWaveIdx];
        if (lb_stageName is not null)
        {
            lb_stageName.Text = LanguageManager.Instance.GetLanguage(preset.wave_name);
        }

        Fill(listNSlotWave, preset.normal_wave);
        Fill(listESlotWave, preset.elite_wave);
        Fill(listBSlotWave, preset.boss_wave);
        SetInput(input_E_Count, preset.elite_wave_count.ToString(CultureInfo.InvariantCulture));
        SetInput(input_B_Count, preset.boss_wave_count.ToString(CultureInfo.InvariantCulture));
        // This also moves currMapIdx, so the map arrows go on from the preset's map.
        ChangeBgMap(preset.map_name);
        // Just the text changes; music already playing goes on until PlayBGM starts a clip again.
        SetInput(input_bgm_normal, preset.bgm_normal);
        SetInput(input_bgm_boss, preset.bgm_boss);
    }

    private static void Fill(List<ZMSlotWave> cells, List<string> entries)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            bool loaded = i < entries.Count;
            // Spare cells are overwritten too, so nothing of the previous preset remains: with 3
            // entries and 5 cells, the last two show NoData and are marked as not loaded.
            cells[i].SetSlot(loaded ? entries[i] : NoData, loaded);
        }
    }

    private static void SetInput(TextInput? input, string? text)
    {
        if (input is not null)
        {
            input.Value = text ?? string.Empty;
        }
    }

    public void OnClickPrevWave() => StepWave(-1);

    public void OnClickNextWave() => StepWave(1);

    private void StepWave(int step)
    {
        if (listWavePresetDB.Count == 0)
        {
            return;
        }

        currWaveIdx = (currWaveIdx + step + listWavePresetDB.Count) % listWavePresetDB.Count;
        SetWaveList();
    }

    public void OnClickOpenWaveList() => obj_waveList?.SetActive(!obj_waveList.ActiveSelf);

    /// <summary>The entry's spawn points copied onto the layer in place of the last ones, each named by its monster.</summary>
    public void OnClickLoadEntry(string entryName)
    {
        // Looked up before the layer is cleared, so a mistyped name leaves the last layout
        // standing. The name is the input's current text, which a designer may have changed.
        var template = Store.LoadTemplate(EntryFolder + entryName);
        if (template is null)
        {
            if (GX.gd.GetGameManagerComponent() is not null)
            {
                Log.Warning(NoEntryWarning);
            }

            return;
        }

        if (tr_spawnPointLayer is not { } layer)
        {
            return;
        }

        // Walks a snapshot, so the loop does not depend on the layer's child list while children
        // are being destroyed.
        foreach (var child in layer.Children.ToArray())
        {
            SceneObject.Destroy(child.SceneObject);
        }

        foreach (var child in template.Transform.Children)
        {
            // The template's children are copied, not its root. Their local position, rotation and
            // scale are written again so that each stands on the layer as it did within the entry.
            var copy = SceneObject.Instantiate(child.SceneObject, layer);
            (copy.Transform.LocalPosition, copy.Transform.LocalRotation, copy.Transform.LocalScale) = (child.LocalPosition, child.LocalRotation, child.LocalScale);
            if (copy.GetComponent<MonsterSpawnPoint>() is { } point)
            {
                copy.Name = SpawnPointPrefix + point.spawnUid; // a child without a spawn point keeps its own name
                Mark(copy, point);
            }
        }
    }

    /// <summary>Starts the normal music from its start when the toggle was off; turning it off leaves the music playing.</summary>
    public void PlayBGM()
    {
        // The old state decides: the first press plays, the second merely resets the toggle, and
        // the third starts again with the name then in the field.
        bool wasPlaying = isPlayingBGM;
        isPlayingBGM = !isPlayingBGM;
        if (wasPlaying || audioSource is null)
        {
            return;
        }

        audioSource.Stop();
        // Reads the normal field at the moment of the press, so a retyped name is used; the boss
        // field is not played from here.
        audioSource.Clip = Store.Load<AudioClip>(MusicFolder + (input_bgm_normal?.Value ?? string.Empty));
        audioSource.Loop = true;
        audioSource.Play();
    }

    public void OnClickBGMPlayerOnOff()
    {
        isBGMPlayerHided = !isBGMPlayerHided;
        // The first press raises the panel by 109.74 units, the next lowers it again.
        tr_bgmPlayer?.LocalMoveYTo(isBGMPlayerHided ? PlayerShownY : PlayerHiddenY, PlayerSlide);
    }
}
