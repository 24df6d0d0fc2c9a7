/*
 * Builds the result card and fills the fields that PopResult's methods work on. The equipment and
 * companion blocks share the same spot and both start hidden; SetData then fills one and clears
 * the other. Sounds are fetched here once and played later by the animation's event methods.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Game.Battle.Flow;
using Game.UI;
using Game.Visuals;

namespace Game.Lobby;

public sealed partial class PopResult
{
    /// <summary>The hidden card: the equipment icon, the companion icon, five stars, the flash and the close button.</summary>
    internal static PopResult Build(Transform parent)
    {
        var top = UiKit.Object(parent, nameof(PopResult));
        UiKit.Popup(top, GameManager.HudDepth + 15);
        var pop = top.AddComponent<PopResult>();
        pop.Star_sound = GameSounds.Clip("snd_star");
        pop.Star_Punch_sound = GameSounds.Clip("snd_star_punch");
        pop.Grade_Boom = GameSounds.Clip("snd_grade_boom");
        pop.aclip_flash = GameSounds.Clip("snd_flash");
        var card = UiKit.Sprite(top.Transform, "card", "pop_frame", 0f, 0f, 320f, 420f, 1);
        var t = card.Transform;
        var equip = UiKit.Object(t, "equipIcon", 0f, 40f);
        // The EquipIcon already exists from the field initialiser, so only its parts are assigned;
        // this must happen before SetData uses it.
        pop.equipIcon.obj_info = equip;
        pop.equipIcon.spr_icon = UiKit.Sprite(equip.Transform, "spr_icon", "icon_equip", 0f, 0f, 140f, 140f, 3, SpriteDrawMode.Simple);
        pop.equipIcon.spr_icon_grade = UiKit.Sprite(equip.Transform, "spr_icon_grade", "icon_grade", 0f, 0f, 150f, 150f, 2);
        pop.equipIcon.lb_level = UiKit.Label(equip.Transform, "lb_level", 50f, 55f, 60f, 26f, 20f, 4);
        pop.equipIcon.lb_grade = UiKit.Label(equip.Transform, "lb_grade", 0f, -95f, 260f, 30f, 22f, 4);
        equip.SetActive(false);
        pop.friendicon = UiKit.Sprite(t, "friendicon", "icon_friend", 0f, 40f, 140f, 140f, 3, SpriteDrawMode.Simple);
        // The badge is a child of the picture, so hiding the picture hides it too; SetFriend shows
        // it from the first rebirth on.
        pop.friendicon_grade = UiKit.Sprite(pop.friendicon.Transform, "spr_grade", "icon_grade", 0f, 0f, 150f, 150f, 2);
        pop.friendicon.SceneObject.SetActive(false);
        // SetStar hides every child of this object, so anything else placed under it would vanish
        // with the stars.
        var stars = UiKit.Object(t, "tStar", 0f, 150f);
        pop.tStar = stars.Transform;
        for (int i = 0; i < 5; i++)
        {
            // Centres the row on the middle star: x runs -72, -36, 0, 36, 72.
            UiKit.Sprite(stars.Transform, "star_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), "icon_star", (i - 2) * 36f, 0f, 32f, 32f, 4, SpriteDrawMode.Simple);
        }

        pop.icon = UiKit.Sprite(t, "icon", "icon_flash", 0f, 40f, 200f, 200f, 1, SpriteDrawMode.Simple);
        pop.partical_flash = UiKit.Object(t, "partical_flash", 0f, 40f).AddComponent<ParticleEmitter>();
        var close = UiKit.Button(t, "Btn_Complete", "btn_yes", 0f, -170f, 200f, 56f, 4, pop, nameof(CloseUI));
        pop.lb_complete = UiKit.Label(close.Transform, "Label", 0f, 0f, 180f, 40f, 24f, 5);
        pop.Btn_Complete = close.SceneObject;
        // The button stays hidden until CompleteAnimation shows it, and OpenUI hides it again for
        // each new card.
        close.SceneObject.SetActive(false);
        return pop;
    }
}
