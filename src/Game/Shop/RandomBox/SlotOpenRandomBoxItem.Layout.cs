using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Shop;

public sealed partial class SlotOpenRandomBoxItem
{
    public const float Width = 170f, Height = 200f;

    /// <summary>The boxes' own shells, each a child named as the box row names it.</summary>
    public static readonly IReadOnlyList<string> SpecialShells = ["icon_box_divine", "icon_box_devil", "icon_box_hell2"];

    /// <summary>A card: its shell (face down) and its face, one tap target.</summary>
    internal static SlotOpenRandomBoxItem Build(Transform parent, string name, int depth)
    {
        var bg = UiKit.Sprite(parent, name, "column_bg", 0f, 0f, Width, Height, depth);
        var card = bg.SceneObject.AddComponent<SlotOpenRandomBoxItem>();
        UiKit.OnClick(bg, card, nameof(OnClick));
        var t = bg.Transform;
        card.obj_shell = UiKit.Object(t, "obj_shell");
        card.spr_shell = UiKit.Sprite(card.obj_shell.Transform, "spr_shell", string.Empty, 0f, 10f, 130f, 130f, depth + 1, SpriteDrawMode.Simple);
        card.lb_shell = UiKit.Outlined(UiKit.Label(card.obj_shell.Transform, "lb_shell", 0f, -75f, Width - 20f, 30f, 22f, depth + 2, new Color(1f, 0.89f, 0.44f)));
        card.trf_box_special = UiKit.Object(t, "trf_box_special");
        foreach (string shell in SpecialShells)
        {
            UiKit.Sprite(card.trf_box_special.Transform, shell, shell, 0f, 0f, 150f, 150f, depth + 1, SpriteDrawMode.Simple).SceneObject.SetActive(false);
        }

        card.trf_box_special.SetActive(false);
        card.obj_face = UiKit.Object(t, "obj_face");
        card.spr_face_grade = UiKit.Sprite(card.obj_face.Transform, "spr_face_grade", string.Empty, 0f, 20f, 118f, 118f, depth + 1, SpriteDrawMode.Simple);
        card.spr_face_icon = UiKit.Sprite(card.obj_face.Transform, "spr_face_icon", string.Empty, 0f, 20f, 110f, 110f, depth + 2, SpriteDrawMode.Simple);
        card.lb_face_name = UiKit.Label(card.obj_face.Transform, "lb_face_name", 0f, -55f, Width - 16f, 28f, 17f, depth + 2, Color.White);
        card.lb_face_value = UiKit.Label(card.obj_face.Transform, "lb_face_value", 0f, -80f, Width - 16f, 26f, 18f, depth + 2, Color.White);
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
