/*
 * Builds the cut-ins in code and stores them on the BattleCutIns component that plays them. Build
 * adds that component to the game manager's object, then makes the two flashes through Cover and
 * the banner through SpeedUpBanner, each a child of the game manager. A cut-in's object is
 * switched off before its component is added and gets its sprites while off, so OnEnable first
 * runs when the cut-in is replayed, with everything bound.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Game.Battle.Flow;

namespace Game.Battle.View.CutIns;

// The three cut-ins in the battle world, in front of the field, each hidden until its moment.
public sealed partial class BattleCutIns
{
    /// <summary>
    /// The sign takes the higher order because its band is drawn at FlashOrder.
    /// </summary>
    public const int FlashOrder = 100, BannerOrder = 101;

    public static readonly Color SkillFlashColor = new(1f, 0.93f, 0.7f);
    public static readonly Color BannerBand = new(0.08f, 0.1f, 0.16f, 0.75f);

    public static BattleCutIns Build(GameManager gm)
    {
        var cutIns = gm.SceneObject.AddComponent<BattleCutIns>();
        cutIns.gm = gm;
        // This type's Background returns spr_bg2, so the cover goes there; spr_bg stays null,
        // which its OnEnable allows for.
        cutIns.skillEffect = Cover<Scene_SkillEffect>(gm, "scene_skillEffect", SkillFlashColor, (c, bg) => c.spr_bg2 = bg);
        cutIns.skillEffect.gm = gm;
        cutIns.counterEffect = Cover<Scene_CounterEffect>(gm, "scene_counterEffect", Color.White, (c, bg) => c.spr_bg = bg);
        cutIns.counterEffect.gm = gm;
        cutIns.speedUp = SpeedUpBanner(gm);
        return cutIns;
    }

    /// <summary>
    /// The bind callback exists because the field behind Background differs by type; a sprite left
    /// out of it would not follow the camera.
    /// </summary>
    private static T Cover<T>(GameManager gm, string name, Color color, Action<T, SpriteRenderer2D> bind)
        where T : WorldCutIn, new()
    {
        var obj = new SceneObject(gm.SceneObject.World, name, gm.Transform);
        obj.SetActive(false);
        var cut = obj.AddComponent<T>();
        bind(cut, Sprite(obj, "spr_bg", "white", new Vector2(80f, 20f), color, FlashOrder));
        return cut;
    }

    // A dark band across the view with the fast-forward sign sweeping over it.
    private static Scene_SpeedUp SpeedUpBanner(GameManager gm)
    {
        var obj = new SceneObject(gm.SceneObject.World, "scene_speedUp", gm.Transform);
        obj.SetActive(false);
        var cut = obj.AddComponent<Scene_SpeedUp>();
        cut.gm = gm;
        cut.spr_bg = Sprite(obj, "spr_bg", "white", new Vector2(80f, 0.9f), BannerBand, FlashOrder);
        cut.spr_bg.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        var rig = new SceneObject(obj.World, "bone_animation", obj.Transform);
        // Same height as the band; the x is replaced by the camera's in LateUpdate, while y and z
        // stay.
        rig.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        cut.bone_animation = rig.AddComponent<SkeletonAnimation>();
        cut.bone_animation.PlayAutomatically = false;
        cut.bone_animation.SortingOrder = BannerOrder;
        const string Slot = "btn_fast";
        // The sign enters from x -5, reaches the centre at 0.3 s at scale 1.2, drifts to 0.3 by
        // 1.2 s and leaves at x 5 at 1.5 s, the moment HideSpeedUp is due.
        var sweep = new SlotMotion(Slot,
        [
            new SlotKey(0f, new SlotPose(new Vector2(-5f, 0f), 0f, new Vector2(0.6f))),
            new SlotKey(0.3f, new SlotPose(Vector2.Zero, 0f, new Vector2(1.2f))),
            new SlotKey(1.2f, new SlotPose(new Vector2(0.3f, 0f), 0f, Vector2.One)),
            new SlotKey(SpeedUpSeconds, new SlotPose(new Vector2(5f, 0f), 0f, new Vector2(0.6f))),
        ]);
        // The clip takes its name from clipName because Play asks for it by that field.
        cut.bone_animation.Data = new SkeletonData("speed_up", [new SkeletonClip(cut.clipName, SpeedUpSeconds, motions: [sweep])], [new SlotData(Slot, Slot, [Slot], Vector2.Zero, new Vector2(0.8f, 0.8f))]);
        return cut;
    }

    private static SpriteRenderer2D Sprite(SceneObject parent, string name, string sprite, Vector2 size, Color color, int order)
    {
        var renderer = new SceneObject(parent.World, name, parent.Transform).AddComponent<SpriteRenderer2D>();
        renderer.Texture = "Battle";
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.Color = color;
        renderer.SortingOrder = order;
        return renderer;
    }
}
