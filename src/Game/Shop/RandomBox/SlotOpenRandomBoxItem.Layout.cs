using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Shop.RandomBox;

public sealed partial class SlotOpenRandomBoxItem
{
    public const float Width = 170f, Height = 174f;

    // The shells stand over the tap cue.
    private const float ShellY = 18f, ShellSize = 120f;

    /// <summary>The back every face-down card shows under its shell (a reward with no shell shows it alone).</summary>
    public const string BackSprite = "box_back";

    // The burst reaches well past the card's edges, where it shows.
    private const float BurstSize = 290f;

    /// <summary>The boxes' own shells, each a child named as the box row names it.</summary>
    public static readonly IReadOnlyList<string> SpecialShells = ["icon_box_divine", "icon_box_devil", "icon_box_hell2"];

    /// <summary>A card: its shell (face down) and its face, one tap target.</summary>
    internal static SlotOpenRandomBoxItem Build(Transform parent, string name, int depth)
    {
        var bg = UiKit.Sprite(parent, name, "column_bg", 0f, 0f, Width, Height, depth);
        var card = bg.SceneObject.AddComponent<SlotOpenRandomBoxItem>();
        bg.RaycastTarget = true; // its OnClick is the click's message to the card: a button on it too would flip and then open the info
        var t = bg.Transform;
        // Face down: one holder per reward kind, each with a numbered shell per grade (0 the highest),
        // and the box's own shells by name; under them the cue that the card is to be tapped.
        card.obj_shell = UiKit.Object(t, "obj_shell");
        var shells = card.obj_shell.Transform;
        UiKit.Sprite(shells, "spr_back", BackSprite, 0f, 0f, Width - 12f, Height - 12f, depth, SpriteDrawMode.Simple);
        card.trf_box_equip = Holder(shells, "trf_box_equip", "box_equip_", 5, depth);
        card.trf_box_friend = Holder(shells, "trf_box_friend", "box_friend_", 5, depth);
        card.trf_box_avatar = Holder(shells, "trf_box_avatar", "box_avatar_", 5, depth);
        card.trf_box_mat = Holder(shells, "trf_box_mat", "box_mat_", 2, depth);
        card.trf_box_special = UiKit.Object(shells, "trf_box_special", 0f, ShellY);
        foreach (string shell in SpecialShells)
        {
            UiKit.Sprite(card.trf_box_special.Transform, shell, shell, 0f, 0f, ShellSize, ShellSize, depth + 1, SpriteDrawMode.Simple).SceneObject.SetActive(false);
        }

        card.trf_box_special.SetActive(false);
        card.lb_tap = UiKit.Outlined(UiKit.Label(shells, "lb_tap", 0f, -61f, Width - 12f, 26f, 17f, depth + 2, new Color(1f, 0.93f, 0.62f)));
        card.lb_tap.Overflow = Engine.UI.LabelOverflow.ShrinkContent;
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
        // The grade effects: a burst of the grade's light radiating from behind the turned card, each with its chime.
        var store = Engine.Resources.ResourceStore.Of(parent.SceneObject.World);
        foreach (string effect in ParticleGradePlayer.Names)
        {
            var burst = UiKit.Sprite(t, "ps_" + effect, "ps_" + effect, 0f, 0f, BurstSize, BurstSize, depth - 1, SpriteDrawMode.Simple);
            burst.SceneObject.SetActive(false);
            card.particlePlayer.Effects[effect] = burst;
            string sound = ParticleGradePlayer.SoundPath(effect);
            card.particlePlayer.Sounds[effect] = store.Exists(sound) ? store.Load<Engine.Audio.AudioClip>(sound) : new Engine.Audio.AudioClip(Path.GetFileName(sound), 1f);
        }

        card.spr_bonus = UiKit.Sprite(t, "spr_bonus", string.Empty, 0f, 0f, 44f, 44f, depth + 4, SpriteDrawMode.Simple);
        card.spr_bonus.SceneObject.SetActive(false);
        return card;
    }

    // A kind's holder of numbered shells, all hidden.
    private static SceneObject Holder(Transform parent, string name, string sprite, int count, int depth)
    {
        var holder = UiKit.Object(parent, name, 0f, ShellY);
        for (int i = 0; i < count; i++)
        {
            UiKit.Sprite(holder.Transform, i.ToString(System.Globalization.CultureInfo.InvariantCulture), sprite + i.ToString(System.Globalization.CultureInfo.InvariantCulture), 0f, 0f, ShellSize, ShellSize, depth + 1, SpriteDrawMode.Simple).SceneObject.SetActive(false);
        }

        holder.SetActive(false);
        return holder;
    }
}
