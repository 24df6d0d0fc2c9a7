using System.Numerics;
using Engine.Cameras;
using Engine.Input;
using Engine.Physics2D;
using Engine.Scene;
using Game.Account;
using Game.Battle.Flow.Drops;
using Game.Data;

namespace Game.Battle.Flow;

// What falls on the battlefield: coins and currency, the clear's boxes, the abyss souls, and the taps
// that collect coins and open boxes, found by a world pick under the pointer.
public sealed partial class GameManager
{
    /// <summary>Coins of one drop at most per size; a boss drop makes at most this many coins in all.</summary>
    public const int MaxCoinsPerSize = 3, MaxBossCoins = 10;

    /// <summary>The gold a boss coin stands for in the count of a boss drop.</summary>
    public const long BossGoldPerCoin = 10000;

    /// <summary>The coin sizes: small, medium, large.</summary>
    public static readonly IReadOnlyList<float> CoinScales = [0.5f, 0.7f, 1f];

    public const string BoxTemplate = "BOX", SoulTemplate = "ABYSS_SOUL";

    /// <summary>
    /// Coins or currency items at a spot. Other goods than gold make one item per unit (at most the
    /// shown maximum), the first carrying the amount; gold makes up to three coins of each size by its
    /// amount, or for a boss up to ten coins, one per ten thousand.
    /// </summary>
    public void CreateItem(Vector3 position, long itemNum, string money_type, bool bOnlyShow, bool bBossDrop)
    {
        if (itemNum == 0)
        {
            return;
        }

        string template = GameData.GetResName_Money(money_type);
        var pool = ObjectPool.Instance;
        if (money_type != "gold")
        {
            // A drop of many units stands for its amount with no more items than the run's drop list shows.
            long count = Math.Min(itemNum, PersistData.MaxShownDropCount);
            for (long k = 1; k <= count; k++)
            {
                if (Place(pool.PopObjectPool(ObjectPool.E_ObjectPool.CACHDATA, template), position, 1f) is { } obj)
                {
                    obj.GetComponent<DropItem>()?.SetData(k == 1 ? itemNum : 0, this, bOnlyShow, bBossDrop);
                }
            }

            return;
        }

        bool first = true;
        var counts = GoldCoins(itemNum, bBossDrop, dropRandom);
        for (int size = 0; size < counts.Length; size++)
        {
            for (int i = 0; i < counts[size]; i++)
            {
                if (Place(pool.PopObjectPool(ObjectPool.E_ObjectPool.CACHDATA, template), position, CoinScales[size]) is not { } obj)
                {
                    continue;
                }

                obj.GetComponent<DropItem>()?.SetData(first ? itemNum : 0, this, first && bOnlyShow, bBossDrop);
                first = false;
            }
        }
    }

    /// <summary>How many small, medium and large coins a gold drop makes.</summary>
    public static int[] GoldCoins(long itemNum, bool bBossDrop, Engine.Randomness.SeededRandom random)
    {
        if (bBossDrop)
        {
            int n = (int)Math.Clamp(itemNum / BossGoldPerCoin, 0, MaxBossCoins);
            int h = n / 2;
            int small = h > 0 ? random.Range(0, h) : 0;
            int medium = h > 0 ? random.Range(0, h) : 0;
            return [small, medium, n - small - medium];
        }

        long s = itemNum <= 99 ? itemNum : 0;
        long m = itemNum <= 999 ? itemNum / 100 : 0;
        long l = itemNum / 1000;
        return [(int)Math.Clamp(s, 0, MaxCoinsPerSize), (int)Math.Clamp(m, 0, MaxCoinsPerSize), (int)Math.Clamp(l, 0, MaxCoinsPerSize)];
    }

    /// <summary>One reward box at a spot; where it lands is its own.</summary>
    public void CreateBox(Vector3 pos, bool bAir, float bGroundPosY, DropData dropData, int pos_order)
    {
        _ = (bAir, bGroundPosY);
        if (Place(ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.CACHDATA, BoxTemplate), pos, 1f) is { } obj)
        {
            obj.GetComponent<DropBox>()?.SetData_2(dropData.RewardType, dropData.value, this, pos_order);
        }
    }

    /// <summary>
    /// A soul from a spot to the abyss wave gauge: the world point under the gauge's thumb when the
    /// screen has one, else the top left of the battle's view. Nothing for a size below 1 or without
    /// the battle camera.
    /// </summary>
    public void CreateSoul(Vector3 pos, int size)
    {
        if (size < 1 || GetGameCamera() is not OrthographicCamera camera
            || Place(ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.CACHDATA, SoulTemplate), pos with { Z = 0f }, 1f) is not { } obj)
        {
            return;
        }

        if (obj.GetComponent<DropSoul>() is { } soul && cHero is not null)
        {
            var view = camera.WorldVisibleRect;
            var target = new Vector3(view.X, view.Y + view.Height, 0f);
            if (um?.cGameStageUI?.slider_abyss_wave?.Thumb is { SceneObject.ActiveInHierarchy: true } thumb
                && thumb.SceneObject.GetComponentInParent<Engine.UI.UIRoot>() is { } root)
            {
                target = camera.ScreenToWorld(Vector2.Transform(Vector2.Zero, root.ToScreen(thumb)));
            }

            soul.DrainSoulEffect(size, target);
        }
    }

    /// <summary>The run's clear drops around the unit (the hero's place without one): boss coins that show no amount, and the boxes one after another. Spent by the first call of a run.</summary>
    public void ShowClearReward(Units.BaseUnit? baseUnit)
    {
        var position = baseUnit?.Transform.Position ?? cHero?.Transform.Position ?? Vector3.Zero;
        var drops = GX.pd.list_zoneBoxData;
        for (int i = 0; i < drops.Count; i++)
        {
            var entry = drops[i];
            if (entry.RewardType == E_RewardType.MONEY)
            {
                CreateItem(position, entry.value, entry.reward_id ?? string.Empty, true, true);
            }
            else
            {
                CreateBox(position, false, 0f, entry, i);
            }
        }

        drops.Clear();
    }

    /// <summary>A tap on the battlefield collects the coin or opens the box under it.</summary>
    private void PickDrops()
    {
        var input = InputState.Of(SceneObject.World);
        if (!input.PointerPressed || GetGameCamera() is not OrthographicCamera camera)
        {
            return;
        }

        var point = camera.ScreenToWorld(input.PointerPosition);
        if (Physics.OverlapPoint(new Vector2(point.X, point.Y), LayerMask.GetMask(DropTemplates.DropLayer)) is not { } hit)
        {
            return;
        }

        var obj = hit.SceneObject;
        if (obj.GetComponent<DropItem>() is { } coin)
        {
            coin.OnClick();
        }
        else if (obj.GetComponent<DropBox>() is { } box)
        {
            box.OnClick();
        }
    }

    private SceneObject? Place(SceneObject? obj, Vector3 position, float scale)
    {
        if (obj is null)
        {
            return null;
        }

        obj.Transform.SetParent(rewardLayer, worldPositionStays: false);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = new Vector3(scale, scale, scale);
        obj.SetActive(true);
        return obj;
    }
}
