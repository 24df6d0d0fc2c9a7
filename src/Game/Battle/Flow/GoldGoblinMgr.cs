using System.Numerics;
using Engine.Scene;
using Game.Battle.Units;
using Game.Data;

namespace Game.Battle.Flow;

/// <summary>Puts the wave's gold goblin on the battlefield, under its own object, when the run announced one.</summary>
public class GoldGoblinMgr : Component
{
    /// <summary>Makes the goblin of the wave about to run, if the run has one and its template comes.</summary>
    public void CreateGoldGoblin(int clear_wave_count)
    {
        var pd = GX.pd;
        var zone = pd.enterZoneData;
        if (zone.GetGoblinData(clear_wave_count) is not { cGoblinDB: { } row } data)
        {
            return;
        }

        if (ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.GOLDGOBLIN, row.res_id ?? string.Empty) is not { } obj)
        {
            return;
        }

        float camX = GX.gd.GetGameManagerComponent()?.GetGameCamera()?.Transform.Position.X ?? 0f;
        obj.Transform.SetParent(Transform, worldPositionStays: false);
        obj.Transform.Position = new Vector3(camX + 5f, 0f, -0.3f);
        obj.SetActive(true);
        var goblin = obj.GetComponent<NpcUnit>();
        goblin?.Init(data);
        long now = pd.GetCurrentTime();
        if (pd.IsGoblinHunterOn(now))
        {
            goblin?.SetAutoClick();
            zone.SetGoblinHunter(data);
            if (!pd.IsActivated_goblin_hunter_month(now) && pd.GetCount_goblin_hunter_total() > 0)
            {
                pd.Submit_goblin_hunter();
            }
        }

        zone.SetGoblinTouchCount(data, data.max_touch);
    }
}
