using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Lobby;

/// <summary>
/// One action button of the result screen: its kind, whether it is the default (marked) and whether
/// it is locked (dimmed, with the reason under its caption, and deaf to clicks). Its lock is worked
/// out from the account each time the screen opens.
/// </summary>
public sealed partial class ZoneResultButton : Component
{
    /// <summary>
    /// The shade of a locked button's face: dark and opaque, so its pale caption and red reason read
    /// the same over any fight's sky behind the column.
    /// </summary>
    public static readonly Color LockedFace = Color.FromBytes(0x40, 0x46, 0x50);

    /// <summary>The caption of a locked button, pale on its darkened face.</summary>
    public static readonly Color LockedInk = Color.FromBytes(0xC9, 0xCE, 0xD6);

    public E_ZoneResultButtonType e_type;
    public bool is_defalut;
    public bool is_lockButton;
    public Action? action_onClick;

    /// <summary>The default marker.</summary>
    public SceneObject? obj_texture;
    public SpriteWidget? spr_bg;
    public Label? lb_name;
    public Label? lb_limit;

    public void SetAction_OnClick(Action action) => action_onClick = action;

    public void SetActive(bool active) => SceneObject.SetActive(active);

    /// <summary>Shows the button as <paramref name="type"/>: its caption, lock and reason, and the marker when it is <paramref name="default_type"/>.</summary>
    public void SetData(E_ZoneResultButtonType type, E_ZoneResultButtonType default_type)
    {
        e_type = type;
        is_defalut = type == default_type;
        UIText.Set(lb_name, string.Empty);
        UIText.Set(lb_limit, string.Empty);
        obj_texture?.SetActive(false);
        is_lockButton = true;
        SetActive(true);
        UIText.SetKey(lb_name, CaptionKey(type));
        string? reason = LockReason(type);
        is_lockButton = reason is not null;
        UIText.SetKey(lb_limit, reason);
        // A locked face is darkened, not faded to whatever the fight shows behind it; its caption turns pale.
        if (spr_bg is not null)
        {
            spr_bg.Color = is_lockButton ? LockedFace : Color.White;
        }
        if (lb_name is not null)
        {
            lb_name.Color = is_lockButton ? LockedInk : UiKit.Ink;
        }

        obj_texture?.SetActive(is_defalut);
    }

    /// <summary>Hidden or locked.</summary>
    public bool IsClickLock() => !SceneObject.ActiveSelf || is_lockButton;

    /// <summary>A press (also the tutorial's): nothing while the input gate is shut or the button cannot be pressed.</summary>
    public void OnClick()
    {
        if (GX.gd.IsConnecting() || IsClickLock())
        {
            return;
        }

        PopZoneResult.MoveZone(e_type);
        action_onClick?.Invoke();
    }

    public static string CaptionKey(E_ZoneResultButtonType type) => type switch
    {
        E_ZoneResultButtonType.NEXT => "TXT_ZONE_NEXT_ZONE",
        E_ZoneResultButtonType.CURRENT => "TXT_ZONE_CURR_ZONE",
        E_ZoneResultButtonType.PREV => "TXT_ZONE_PREV_ZONE",
        E_ZoneResultButtonType.REVIVE => "#convert_name_228",
        E_ZoneResultButtonType.CHANGEZONETYPE => "TXT_ZONE_CHANGE_TYPE_ZONE",
        _ => "#convert_name_233",
    };

    /// <summary>Why a button cannot be pressed now: no such zone, not open, not payable; null when it can.</summary>
    public static string? LockReason(E_ZoneResultButtonType type)
    {
        var pd = GX.pd;
        string current = pd.current_zone_id;
        switch (type)
        {
            case E_ZoneResultButtonType.NEXT:
                string next = pd.GetNextZoneID();
                return next == current ? "TXT_ZONE_MAX_ZONE"
                    : !pd.IsUnlockZone(next) ? "TXT_LACK_OPEN"
                    : !pd.IsEnoughCostEnterZone(next, 1) ? "TXT_LACK_MONEY"
                    : null;
            case E_ZoneResultButtonType.CURRENT:
                return pd.IsEnoughCostEnterZone(current, 1) ? null : "TXT_LACK_MONEY";
            case E_ZoneResultButtonType.PREV:
                string prev = pd.GetPrevZoneID();
                return prev == current ? "TXT_ZONE_MIN_ZONE" : pd.IsEnoughCostEnterZone(prev, 1) ? null : "TXT_LACK_MONEY";
            case E_ZoneResultButtonType.REVIVE:
                var (goods, amount) = PopZoneResult.ReviveCost();
                return pd.GetOwnMoney(goods) >= amount ? null : "TXT_LACK_MONEY";
            default:
                return null;
        }
    }

    internal static long ParseAmount(string? text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long a) ? a : long.MaxValue;
}
