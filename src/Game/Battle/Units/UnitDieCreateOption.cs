/*
 * Takes pooled objects and places them where a unit died: one blood splash at its feet and a
 * number of body pieces from its centre. Show is the entry point: it records the layer and the two
 * positions from the unit, then runs ShowBlood and ShowDropPiece, which read those fields. Calling
 * either of them directly therefore uses whatever positions were stored last. The two effects are
 * switched on separately by their flags.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Game.Battle.Flow.Drops;
using Game.Battle.Flow;
using Game.Battle.View;

namespace Game.Battle.Units;

/// <summary>Spills a blood splash and throws body pieces where the unit on the same object dies.</summary>
public class UnitDieCreateOption : Component
{
    /// <summary>The kind of body piece; a kind's pooled object is named after it.</summary>
    public enum E_CreateDropType
    {
        MEAT_PIECE = 0,
        MACHINE_PIECE = 1,
        /// <summary>
        /// From here on PieceName returns the member's own name, such as "DROP_PIECE_2", so
        /// renaming a member changes which pooled object is requested.
        /// </summary>
        DROP_PIECE_2 = 2,
        DROP_PIECE_3 = 3,
        DROP_PIECE_4 = 4,
        DROP_PIECE_5 = 5,
        DROP_PIECE_6 = 6,
        DROP_PIECE_7 = 7,
        DROP_PIECE_8 = 8,
        DROP_PIECE_9 = 9,
    }

    public bool isShowBlood;
    public Color color_blood = Color.White;
    public Vector3 scale_blood = Vector3.One;
    public float expansion_time_blood = 0.5f;
    public float alpha_time_blood = 1.2f;

    public bool isShowDrop;
    public E_CreateDropType e_dropType = E_CreateDropType.MEAT_PIECE;
    public int dropCount = 3;
    public Color color_drop = Color.White;
    public Vector3 scale_drop = Vector3.One;
    public bool isUseRandomScale;
    public Vector2 scale_random = Vector2.One;
    public float drop_max_x = 0.5f;
    public float drop_jump_power = 1.2f;
    public float drop_jump_time = 1f;
    public float drop_hide_time = 0.5f;

    /// <summary>Where splash and pieces are put; taken at the death.</summary>
    public Transform? trf_parent_layer;
    public Vector3 pos_unit_center;
    public Vector3 pos_bottom;

    /// <summary>The pooled object's name of a kind of piece.</summary>
    public static string PieceName(E_CreateDropType type) => type switch
    {
        E_CreateDropType.MEAT_PIECE => "MeatPiece",
        E_CreateDropType.MACHINE_PIECE => "MachinePiece",
        _ => type.ToString(),
    };

    public void Show(BaseUnit? unit)
    {
        // Returning here leaves the stored layer and positions as they were and takes nothing from
        // the pool.
        if (unit is null || GX.pd.IsSleepMode())
        {
            return;
        }

        trf_parent_layer = unit.pvpType == E_PVPType.PVP ? unit.pvpgm?.trf_acting_layer : unit.gm?.actingLayer;
        // A unit without a centre transform throws its pieces from its own position.
        pos_unit_center = (unit.pos_center ?? unit.Transform).Position;
        pos_bottom = unit.Transform.Position;
        ShowBlood();
        ShowDropPiece(unit);
    }

    public void ShowBlood()
    {
        // The flag is tested first, so nothing is popped from the pool while blood is off.
        if (!isShowBlood || ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.CACHDATA, "Blood") is not { } obj)
        {
            return;
        }

        PutAt(obj, pos_bottom);
        obj.GetComponent<Blood>()?.Show(scale_blood, color_blood, expansion_time_blood, alpha_time_blood);
    }

    public void ShowDropPiece(BaseUnit unit)
    {
        if (!isShowDrop)
        {
            return;
        }

        string name = PieceName(e_dropType);
        for (int i = 0; i < dropCount; i++)
        {
            // An empty result costs only this piece; with dropCount 3 and one failed pop, two are
            // still thrown.
            if (ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.CACHDATA, name) is not { } obj)
            {
                continue;
            }

            PutAt(obj, pos_unit_center);
            if (obj.GetComponent<DropPiece>() is not { } piece)
            {
                continue;
            }

            if (unit.gm?.cBattleMgrMap is { } map)
            {
                piece.SetMinMax(map.fMapMinSpawnWidth, map.fMapMaxSpawnWidth);
            }

            // Pieces start at the unit's centre but receive the height of its feet.
            piece.Show(pos_bottom.Y, scale_drop, color_drop, drop_max_x, drop_jump_power, drop_jump_time, drop_hide_time);
            if (isUseRandomScale)
            {
                piece.SetRandomScale(scale_random);
            }
        }
    }

    private void PutAt(SceneObject obj, Vector3 position)
    {
        // The parent is set first because keeping local values under a new parent can shift the
        // object; the world position assigned afterwards then holds wherever the layer stands.
        obj.Transform.SetParent(trf_parent_layer, worldPositionStays: false);
        obj.Transform.Position = position;
    }
}
