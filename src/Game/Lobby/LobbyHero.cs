using Engine.Animation;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Account;
using Game.Visuals;

namespace Game.Lobby;

/// <summary>
/// The lobby's hero figure: the drawn adventurer rig holding the weapon class of the page's weapon,
/// drawn among the lobby's widgets at its sort order, with its ground shadow; a vehicle figure is the
/// same rig under the vehicle's anchor.
/// </summary>
public sealed partial class LobbyHero : Component
{
    public const float FadeInSeconds = 0.5f;

    public SkeletonAnimation? rig;
    public SkeletonWidget? widget;

    /// <summary>The vehicle's look it rides on; null on foot.</summary>
    public string? riding;

    /// <summary>The weapon class the rig holds now.</summary>
    public string weapon = "sword";

    public int SortOrder
    {
        get => widget?.Depth ?? 0;
        set
        {
            if (widget is not null)
            {
                widget.Depth = value;
            }
        }
    }

    public float Alpha
    {
        get => widget?.Alpha ?? 1f;
        set
        {
            if (widget is not null)
            {
                widget.Alpha = value;
            }
        }
    }

    public bool ShadowShown { get; private set; } = true;

    /// <summary>Holds the weapon class of the current page's weapon (costume first); the rig is rebuilt only when the class changes.</summary>
    public void Dress()
    {
        string next = WeaponOfPage();
        if (rig is null || (rig.Data is not null && next == weapon))
        {
            return;
        }

        weapon = next;
        rig.Data = PuppetFigure.Hero(weapon);
        rig.Play(PuppetFigure.Idle, loop: true);
        ShowShadow(ShadowShown);
    }

    public void Play(string clip) => rig?.Play(clip, loop: true);

    public void ShowShadow(bool show)
    {
        ShadowShown = show;
        rig?.SetAttachment("shadow", show ? "puppet_shadow" : null);
    }

    /// <summary>From clear to shown.</summary>
    public void FadeIn()
    {
        if (widget is { } w)
        {
            w.Alpha = 0f;
            w.FadeTo(1f, FadeInSeconds);
        }
    }

    /// <summary>The weapon class the figure holds: the class of the page's weapon; a sword without one.</summary>
    public static string WeaponOfPage()
    {
        var pd = GX.pd;
        int type = pd.GetEquippedAvatar_current_page((int)E_EquipType.WEAPON) is { } costume && GX.gd.GetAvatarDB(costume.AvatarId) is { } arow
            ? arow.pair_type
            : pd.GetEquippedEquip_current_page((int)E_EquipType.WEAPON) is { } item && GX.gd.GetEquipDB(item.EquipId) is { } erow ? erow.pair_type : 0;
        var weapons = PuppetFigure.Weapons;
        return type >= 1 && type <= weapons.Count ? weapons[type - 1] : weapons[0];
    }
}
