/*
 * Draws one relic cell and reports presses on it. The grid's owner supplies the callbacks; SetData
 * asks the two predicates once per call, so they must be set before it and it must run again when
 * their answers change.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Items;

/// <summary>One relic of the relic grid: its picture (gray until active), level, new and selection marks and the upgrade dot.</summary>
public sealed partial class RelicSlot : Component
{
    public string? relic_id;
    public Func<string?, bool>? func_isSelected;
    public Func<string?, bool>? func_isEnoughUpgradeCost;
    public Action<string?>? action_onClick;
    public SceneObject? obj_empty;
    public SceneObject? obj_info;
    public SpriteWidget? spr_icon;
    public SceneObject? obj_level;
    public Label? lb_level;
    public SceneObject? obj_new;
    public SceneObject? obj_select;
    public SceneObject? obj_noti;

    public void SetData(string? id)
    {
        relic_id = id;
        var row = GX.gd.GetRelicDB(id);
        // An id without a table row gets the same empty look as a null id.
        obj_empty?.SetActive(row is null);
        obj_info?.SetActive(row is not null);
        if (row is null)
        {
            return;
        }

        var pd = GX.pd;
        long level = pd.GetRelic_OptionApplyLevelCheckClient(id);
        bool active = pd.IsActiveRelic(id);
        GX.gd.SetUIRelic_AtlasAndSpriteName(spr_icon, id, (int)level);
        // Colour tells active from inactive: white leaves the picture as drawn, 0.45 per channel
        // darkens it.
        if (spr_icon is not null)
        {
            spr_icon.Color = active ? Engine.Rendering.Color.White : new Engine.Rendering.Color(0.45f, 0.45f, 0.45f);
        }

        obj_level?.SetActive(active);
        UIText.Set(lb_level, active ? level.ToString(CultureInfo.InvariantCulture) : string.Empty);
        obj_new?.SetActive(GX.gd.newRelicList.Contains(row.relic_id));
        obj_select?.SetActive(func_isSelected?.Invoke(id) == true);
        // The notice option is tested first, so with it off the cost is not even asked. A missing
        // predicate counts as no.
        obj_noti?.SetActive(NoticeManager.Instance.isNotiOptionOn && func_isEnoughUpgradeCost?.Invoke(id) == true);
    }

    public void OnClick()
    {
        // Only a null id is ignored here; an id without a row is still passed on.
        if (relic_id is not null)
        {
            action_onClick?.Invoke(relic_id);
        }
    }
}
