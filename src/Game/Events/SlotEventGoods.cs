using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Events;

/// <summary>A goods icon with a number: a cost, an owned amount or a wheel prize. A type that is empty or "~" hides the cell.</summary>
public sealed partial class SlotEventGoods : Component
{
    /// <summary>The icon's tint when the cost cannot be paid.</summary>
    public static readonly Color Short = new(0.45f, 0.45f, 0.45f);

    public RewardItemSlot? slot_Reward;
    public SpriteWidget? spr_icon;
    public Label? lb_value;

    public void SetCostValue(string? key, long value)
    {
        if (!Shown(key))
        {
            return;
        }

        Icon(key!, Color.White);
        UIText.Set(lb_value, value.ToString(CultureInfo.InvariantCulture));
    }

    public void SetCostIcon(string? key, bool isEnough)
    {
        if (Shown(key))
        {
            Icon(key!, isEnough ? Color.White : Short);
        }
    }

    public void SetOwnMoney(string? key)
    {
        if (!Shown(key))
        {
            return;
        }

        Icon(key!, Color.White);
        UIText.Set(lb_value, GX.pd.GetOwnMoney(key).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A wheel prize: the reward cell without its own count, the range in the number.</summary>
    public void SetRouletteIcon(string? key, int min, int max)
    {
        if (!Shown(key))
        {
            return;
        }

        UiKit.SetActive(spr_icon, false);
        if (slot_Reward is { } reward)
        {
            reward.SceneObject.SetActive(true);
            reward.SetData(key, 0);
            UiKit.SetActive(reward.lb_count, false);
            UIText.Set(reward.lb_name, string.Empty);
        }

        UIText.Set(lb_value, RangeText(min, max));
    }

    /// <summary>
    /// Turns the prize cell to <paramref name="degrees"/> on the wheel, its amount upright and just under
    /// the turned picture as the board stands, so the number never prints over the picture.
    /// </summary>
    public void TurnPrize(float degrees)
    {
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, degrees);
        if (lb_value is not { } number)
        {
            return;
        }

        double rad = degrees * Math.PI / 180.0;
        float sin = (float)Math.Sin(rad), cos = (float)Math.Cos(rad);
        // The turned picture's half height on the board, then the amount's own and a gap.
        float down = (PrizeIconHalf * (MathF.Abs(cos) + MathF.Abs(sin))) + AmountHalf + AmountGap;
        number.Transform.LocalPosition = new System.Numerics.Vector3(-down * sin, PrizeIconCentre - (down * cos), 0f);
        number.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, -degrees);
    }

    /// <summary>One number when both ends agree, else "min~max".</summary>
    public static string RangeText(int min, int max) =>
        min == max ? min.ToString(CultureInfo.InvariantCulture) : string.Format(CultureInfo.InvariantCulture, "{0}~{1}", min, max);

    public void Hide() => SceneObject.SetActive(false);

    public bool IsGrey => spr_icon is { } icon && icon.Color == Short;

    private bool Shown(string? key)
    {
        bool shown = !EventText.IsNone(key);
        SceneObject.SetActive(shown);
        return shown;
    }

    private void Icon(string key, Color tint)
    {
        slot_Reward?.SceneObject.SetActive(false);
        if (spr_icon is { } icon)
        {
            icon.SceneObject.SetActive(true);
            icon.SpriteName = GX.gd.GetConvertNameDB_sprite_name(key);
            icon.Color = tint;
        }
    }
}
