using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;

namespace Game.UI.Widgets;

/// <summary>
/// The small icon of one zone modifier, as the dungeon view and the battle's stage panel show them
/// in a row. Filling an empty icon plays its appear effect (a particle burst and a swell that hides
/// itself); an icon that already showed a modifier only changes its picture.
/// </summary>
public sealed partial class SlotZoneModiferIcon : Component
{
    /// <summary>The modifier shown; none when the icon is empty.</summary>
    public ZoneModifierDB? cZoneModiferDB;
    public Action<ZoneModifierDB?>? action_onClick;

    public SpriteWidget? spr_icon;
    public ParticleEmitter? particle;

    /// <summary>The appear effect: its tweens play once from the start, the last one hiding the object.</summary>
    public SceneObject? anim;

    /// <summary>Shows the modifier with this id, or empties the icon for none ("~" or empty).</summary>
    public void SetData(string? strModifierId)
    {
        if (GameData.IsStringNullOrEmptyOrTableNone(strModifierId))
        {
            cZoneModiferDB = null;
            UiKit.SetSprite(spr_icon, string.Empty);
            particle?.SceneObject.SetActive(false);
            anim?.SetActive(false);
            return;
        }

        bool wasEmpty = cZoneModiferDB is null;
        cZoneModiferDB = GameData.GetInstance().GetZoneModifierDB(strModifierId);
        if (cZoneModiferDB is null)
        {
            return; // an unknown id empties the row but leaves the picture as it was
        }

        if (wasEmpty)
        {
            PlayAppear();
        }

        UiKit.SetSprite(spr_icon, cZoneModiferDB.icon);
    }

    public void SetAction_OnClick(Action<ZoneModifierDB?>? action) => action_onClick = action;

    /// <summary>Bound to the icon's click: hands the owner the row shown, which may be none.</summary>
    public void OnClick() => action_onClick?.Invoke(cZoneModiferDB);

    private void PlayAppear()
    {
        if (particle is not null)
        {
            particle.SceneObject.SetActive(true);
            particle.Play();
        }

        UiKit.Replay(anim);
    }
}
