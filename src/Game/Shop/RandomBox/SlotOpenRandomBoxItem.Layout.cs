using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Shop;

public sealed partial class SlotOpenRandomBoxItem
{
    public const float Width = 170f, Height = 174f;

    /// <summary>The boxes' own shells, each a child named as the box row names it.</summary>
    public static readonly IReadOnlyList<string> SpecialShells = ["icon_box_divine", "icon_box_devil", "icon_box_hell2"];

    /// <summary>A card: its shell (face down) and its face, one tap target.</summary>
    internal static SlotOpenRandomBoxItem Build(Transform parent, string name, int depth)
    {
        var bg = UiKit.Sprite(parent, name, "column_bg", 0f, 0f, Width, Height, depth);
        var card = bg.SceneObject.AddComponent<SlotOpenRandomBoxItem>();
        bg.RaycastTarget = true; // its OnClick is the click's message to the card: a button on it too would flip and then open the info
        var t = bg.Transform;
        card.obj_shell = UiKit.Object(t, "obj_shell");
        card.spr_shell = UiKit.Sprite(card.obj_shell.Transform, "spr_shell", string.Empty, 0f, 12f, 120f, 120f, depth + 1, SpriteDrawMode.Simple);
        card.lb_shell = UiKit.Outlined(UiKit.Label(card.obj_shell.Transform, "lb_shell", 0f, -64f, Width - 20f, 30f, 22f, depth + 2, new Color(1f, 0.89f, 0.44f)));
        card.trf_box_special = UiKit.Object(t, "trf_box_special");
        foreach (string shell in SpecialShells)
        {
            UiKit.Sprite(card.trf_box_special.Transform, shell, shell, 0f, 0f, 150f, 150f, depth + 1, SpriteDrawMode.Simple).SceneObject.SetActive(false);
        }

        card.trf_box_special.SetActive(false);
        card.obj_face = UiKit.Object(t, "obj_face");
        card.spr_face_grade = UiKit.Sprite(card.obj_face.Transform, "spr_face_grade", string.Empty, 0f, 24f, 104f, 104f, depth + 1, SpriteDrawMode.Simple);
        card.spr_face_icon = UiKit.Sprite(card.obj_face.Transform, "spr_face_icon", string.Empty, 0f, 24f, 96f, 96f, depth + 2, SpriteDrawMode.Simple);
        card.lb_face_name = UiKit.Label(card.obj_face.Transform, "lb_face_name", 0f, -44f, Width - 16f, 28f, 17f, depth + 2, Color.White);
        card.lb_face_value = UiKit.Label(card.obj_face.Transform, "lb_face_value", 0f, -68f, Width - 16f, 26f, 18f, depth + 2, Color.White);
        var equipFace = UiKit.Object(card.obj_face.Transform, "obj_equip_face", 0f, 24f);
        card.equipIcon = Game.Equipment.EquipItem.IconBlock(equipFace, depth + 1, 104f);
        card.equipIcon.spr_rarity = new Engine.UI.SpriteWidget[5];
        for (int i = 0; i < card.equipIcon.spr_rarity.Length; i++)
        {
            card.equipIcon.spr_rarity[i] = UiKit.Sprite(equipFace.Transform, "Star" + (i + 1), "icon_star_2", -26f + (13f * i), -40f, 20f, 20f, depth + 3, SpriteDrawMode.Simple);
        }

        card.equipIcon.obj_lock = UiKit.Sprite(equipFace.Transform, "obj_lock", "icon_lock", -38f, 38f, 22f, 22f, depth + 3, SpriteDrawMode.Simple).SceneObject;
        equipFace.SetActive(false);
        var friendFace = UiKit.Object(card.obj_face.Transform, "obj_friend_face", 0f, 24f);
        card.friendIcon = Game.Companions.FriendIcon.Build(friendFace.Transform, depth + 1, 104f);
        card.obj_friend_face = friendFace;
        card.obj_avatar_holding = UiKit.Object(card.obj_face.Transform, "obj_avatar_holding", 0f, -68f);
        card.lb_holding_caption = UiKit.Label(card.obj_avatar_holding.Transform, "lb_holding_caption", -30f, 0f, 96f, 24f, 14f, depth + 2, Color.White);
        card.lb_holding_caption.Overflow = Engine.UI.LabelOverflow.ShrinkContent;
        card.spr_holding = UiKit.Sprite(card.obj_avatar_holding.Transform, "spr_holding", string.Empty, 32f, 0f, 24f, 24f, depth + 2, SpriteDrawMode.Simple);
        card.lb_holding_count = UiKit.Label(card.obj_avatar_holding.Transform, "lb_holding_count", 62f, 0f, 36f, 24f, 16f, depth + 2, Color.White);
        card.obj_avatar_holding.SetActive(false);
        card.obj_face.SetActive(false);
        (string Name, Color Tint)[] glows =
        [
            (ParticleGradePlayer.Normal, new Color(1f, 1f, 1f, 0.5f)), (ParticleGradePlayer.Divine, new Color(0.45f, 0.75f, 1f, 0.7f)),
            (ParticleGradePlayer.Hell, new Color(1f, 0.35f, 0.3f, 0.7f)), (ParticleGradePlayer.Immortal, new Color(1f, 0.8f, 0.3f, 0.8f)),
            (ParticleGradePlayer.AvatarRank3, new Color(0.7f, 0.5f, 1f, 0.7f)), (ParticleGradePlayer.AvatarRank4, new Color(1f, 0.5f, 0.9f, 0.7f)),
        ];
        foreach (var (glowName, tint) in glows)
        {
            var glow = UiKit.Sprite(t, "ps_" + glowName, "fx_spawn", 0f, 0f, Width + 40f, Height + 40f, depth + 3, SpriteDrawMode.Simple);
            glow.Color = tint;
            glow.SceneObject.SetActive(false);
            card.particlePlayer.Effects[glowName] = glow.SceneObject;
        }

        card.spr_bonus = UiKit.Sprite(t, "spr_bonus", string.Empty, 0f, 0f, 44f, 44f, depth + 4, SpriteDrawMode.Simple);
        card.spr_bonus.SceneObject.SetActive(false);
        return card;
    }
}
