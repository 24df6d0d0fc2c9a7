using System.Globalization;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;
using Game.Battle.View;
using Game.Visuals;

namespace Game.Tools.Sandbox;

/// <summary>
/// A developer's map view panel: steps through every battle map and tunes the battle camera's view of
/// it with four sliders, starting from the map's own view (or the default); only its own record is
/// edited, nothing is written back.
/// </summary>
public sealed partial class TestViewPanel : Component
{
    /// <summary>What each slider's 0..1 position spans.</summary>
    public static readonly (float Min, float Max) RotXRange = (-80f, 80f), PosYRange = (-1f, 3f), PosZRange = (-15f, 3f), FovRange = (1f, 120f);

    public GameManager? gm;
    public Slider? sliderRotX;
    public Label? lb_rotX;
    public Slider? sliderPosY;
    public Label? lb_posY;
    public Slider? sliderPosZ;
    public Label? lb_posZ;
    public Slider? sliderFoV;
    public Label? lb_fov;
    public Label? lb_map;
    public SceneObject? obj_editorOption;
    public string[] maps = [];
    public MapViewSetting? defaultMapViewSetting;
    public MapViewSetting? currentSetting;
    public int index_map;

    protected override void Awake()
    {
        obj_editorOption?.SetActive(false);
        LoadMaps();
        if (currentSetting is null)
        {
            currentSetting = SceneObject.AddComponent<MapViewSetting>();
            defaultMapViewSetting = ResourceStore.Of(SceneObject.World).LoadTemplate(BattleMgrMap.DefaultViewPath)?.GetComponent<MapViewSetting>();
            CopyMapSetting(defaultMapViewSetting);
        }

        SetDefault();
    }

    /// <summary>The names of the battle map templates (those with a parallax map), in load order.</summary>
    public void LoadMaps() => maps = SandboxTemplates.BattleMaps(ResourceStore.Of(SceneObject.World)).Select(m => m.Name).ToArray();

    /// <summary>The default's values, the sliders moved to them as a user would move them, then shown and applied.</summary>
    public void SetDefault()
    {
        CopyMapSetting(defaultMapViewSetting);
        if (currentSetting is { } view)
        {
            var (rotX, posY, posZ, fov) = (view.rotX, view.posY, view.posZ, view.fov);
            sliderRotX?.SetValue(Position(rotX, RotXRange), notify: true);
            sliderPosY?.SetValue(Position(posY, PosYRange), notify: true);
            sliderPosZ?.SetValue(Position(posZ, PosZRange), notify: true);
            sliderFoV?.SetValue(Position(fov, FovRange), notify: true);
        }

        Refresh();
    }

    /// <summary>The labels show the true values, the sliders their clamped places (without their handlers), and the camera takes the view.</summary>
    public void Refresh()
    {
        if (currentSetting is not { } view)
        {
            return;
        }

        SetLabel(lb_rotX, view.rotX.ToString("f3", CultureInfo.InvariantCulture));
        SetLabel(lb_posY, view.posY.ToString("f3", CultureInfo.InvariantCulture));
        SetLabel(lb_posZ, view.posZ.ToString("f3", CultureInfo.InvariantCulture));
        SetLabel(lb_fov, view.fov.ToString("n0", CultureInfo.InvariantCulture));
        sliderRotX?.SetValue(Position(view.rotX, RotXRange), notify: false);
        sliderPosY?.SetValue(Position(view.posY, PosYRange), notify: false);
        sliderPosZ?.SetValue(Position(view.posZ, PosZRange), notify: false);
        sliderFoV?.SetValue(Position(view.fov, FovRange), notify: false);
        gm?.cBattleMgrMap?.SetMapView(view);
    }

    public void CopyMapSetting(MapViewSetting? from)
    {
        if (from is not null && currentSetting is { } to)
        {
            (to.rotX, to.posY, to.posZ, to.fov) = (from.rotX, from.posY, from.posZ, from.fov);
        }
    }

    public void OnSlideRotX() => Slide(sliderRotX, RotXRange, (v, x) => v.rotX = x);

    public void OnSlidePosY() => Slide(sliderPosY, PosYRange, (v, x) => v.posY = x);

    public void OnSlidePosZ() => Slide(sliderPosZ, PosZRange, (v, x) => v.posZ = x);

    public void OnSlideFoV() => Slide(sliderFoV, FovRange, (v, x) => v.fov = x);

    public void OnClickPrevMap() => StepMap(index_map - 1 < 0 ? maps.Length - 1 : index_map - 1);

    public void OnClickNextMap() => StepMap(index_map + 1 >= maps.Length ? 0 : index_map + 1);

    private void StepMap(int index)
    {
        if (maps.Length == 0)
        {
            return;
        }

        index_map = index;
        string name = maps[index];
        gm?.cBattleMgrMap?.ChangeMap(name);
        SetLabel(lb_map, name);
        var own = ResourceStore.Of(SceneObject.World).LoadTemplate(string.Format(CultureInfo.InvariantCulture, BattleMgrMap.Folder + "/{0}", name))?.GetComponent<MapViewSetting>();
        CopyMapSetting(own ?? defaultMapViewSetting);
        Refresh();
    }

    private void Slide(Slider? slider, (float Min, float Max) range, Action<MapViewSetting, float> write)
    {
        if (slider is null)
        {
            return;
        }

        if (currentSetting is { } view)
        {
            write(view, range.Min + slider.Value * (range.Max - range.Min));
        }

        Refresh();
    }

    /// <summary>Where a value sits on its slider, held to the slider's ends.</summary>
    public static float Position(float value, (float Min, float Max) range) => Math.Clamp((value - range.Min) / (range.Max - range.Min), 0f, 1f);

    private static void SetLabel(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
