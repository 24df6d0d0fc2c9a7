/*
 * Builds the rock-paper-scissors board as a hidden object tree and stores in the component's
 * fields the widgets, effects and sounds that the duel's logic later drives. Build makes the
 * component first and fills it from top to bottom, leaving repeated parts to Effect, Hearts and
 * Prize. Buttons are bound to the component's handlers by method name, and some arrays are filled
 * in an order the logic indexes by, so neither can change on one side alone. MakeMonster stands
 * apart from Build: the logic calls it whenever a round needs another monster figure.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.Visuals;

namespace Game.Events;

public sealed partial class EventContents_RSP
{
    /// <summary>
    /// The number of cells built for the monster's row. RefreshUI switches on as many as the
    /// round's enemy_hp, so a round of 3 shows cells 0 to 2, and a round above 8 still shows 8.
    /// </summary>
    public const int EnemyHeartCells = 8;

    /// <summary>The hidden duel: the monster at the right, both heart rows, the two hand pictures, the prizes, the start and hand buttons.</summary>
    internal static EventContents_RSP Build(Transform parent, PopEvent pop, int depth)
    {
        var top = UiKit.Object(parent, nameof(EventContents_RSP));
        var c = top.AddComponent<EventContents_RSP>();
        c.main = pop.main;
        var t = top.Transform;
        UiKit.Sprite(t, "spr_bg", "box_dark", 0f, 0f, 760f, 470f, depth);
        c.lb_Round = UiKit.Outlined(UiKit.Label(t, "lb_Round", 0f, 205f, 200f, 34f, 26f, depth + 2, Color.White));
        c.lb_free_count = UiKit.Outlined(UiKit.Label(t, "lb_free_count", -250f, 205f, 240f, 26f, 18f, depth + 2, Color.White));
        c.lb_time = UiKit.Outlined(UiKit.Label(t, "lb_time", 250f, 205f, 240f, 26f, 16f, depth + 2, Color.White));
        c.tr_my_hp = UiKit.Grid(t, "tr_my_hp", -280f, 160f, 36f, 36f, PlayerHearts);
        c.myHearts = Hearts(c.tr_my_hp.Transform, PlayerHearts, depth + 2);
        c.tr_enemy_hp = UiKit.Grid(t, "tr_enemy_hp", 140f, 160f, 36f, 36f, EnemyHeartCells);
        c.enemyHearts = Hearts(c.tr_enemy_hp.Transform, EnemyHeartCells, depth + 2);
        c.t_unit = UiKit.Object(t, "t_unit", 250f, -40f).Transform;
        // The hero's place exists only when the popup belongs to a main scene; it has to be set
        // before OnShow asks that scene to move the hero to the EVENT position.
        if (pop.main is { } lobby)
        {
            lobby.pos_hero_event = UiKit.Object(t, "pos_hero_event", -250f, -110f).Transform; // the duel's hero stands in the popup, facing the monster
        }

        // The grave waits at y 524, above the 470-high board, whose top edge is at 235.
        // MonsterStrikes drops it to 0 and RefreshUI lifts it back.
        c.tr_grave = UiKit.Sprite(t, "tr_grave", "rsp_grave", -250f, 524f, 70f, 70f, depth + 3, SpriteDrawMode.Simple).Transform;
        c.my_choice_type = UiKit.Sprite(t, "my_choice_type", "rsp_scissors", -40f, 110f, 80f, 80f, depth + 3, SpriteDrawMode.Simple);
        c.enemy_choice_type = UiKit.Sprite(t, "enemy_choice_type", "rsp_paper", 90f, 110f, 80f, 80f, depth + 3, SpriteDrawMode.Simple);
        c.lb_exchange = UiKit.Outlined(UiKit.Label(t, "lb_exchange", 25f, 50f, 320f, 30f, 20f, depth + 3, Color.White));
        c.obj_MyHitEff = UiKit.Sprite(t, "obj_MyHitEff", "fx_spawn", -250f, 0f, 120f, 120f, depth + 4, SpriteDrawMode.Simple).SceneObject;
        c.obj_EnemyHitEff = UiKit.Sprite(t, "obj_EnemyHitEff", "fx_spawn", 250f, 0f, 120f, 120f, depth + 4, SpriteDrawMode.Simple).SceneObject;
        c.ChoiceEff = Effect(t, "ChoiceEff", 25f, 110f, 200f, depth + 5, 31, new Color(1f, 1f, 1f));
        // The order win, lose, draw must match the Outcomes array, since the position found there
        // picks the burst here.
        c.Win_Lose_Draw =
        [
            Effect(t, "eff_win", 25f, 110f, 260f, depth + 5, 32, new Color(1f, 0.82f, 0.3f)),
            Effect(t, "eff_lose", 25f, 110f, 260f, depth + 5, 33, new Color(0.9f, 0.25f, 0.25f)),
            Effect(t, "eff_draw", 25f, 110f, 260f, depth + 5, 34, new Color(0.75f, 0.8f, 0.9f)),
        ];
        c.particle_lose_eff = Effect(t, "obj_lose_eff", 0f, 0f, 70f, depth + 4, 35, new Color(0.35f, 0.35f, 0.4f));
        // The puff's own object is kept beside its emitter so that LoseHeart can move it onto a
        // heart before playing it.
        c.obj_lose_eff = c.particle_lose_eff.SceneObject;
        c.grave_dust = Effect(t, "grave_dust", -250f, -20f, 160f, depth + 4, 36, new Color(0.72f, 0.62f, 0.48f));
        c.Sound_Choice = GameSounds.Clip("btn_slot");
        c.Sound_Hit = GameSounds.Clip("snd_hit");
        c.Sound_EnemyDie = GameSounds.Clip("snd_die");
        c.Sound_Win = GameSounds.Clip("snd_enhance_success");
        c.Sound_PlayerDie = GameSounds.Clip("snd_enhance_down");
        c.Sound_Dust = GameSounds.Clip("snd_bomb");
        c.Sound_lose = GameSounds.Clip("snd_enhance_fail");
        c.lb_Reward_title = UiKit.Outlined(UiKit.Label(t, "lb_Reward_title", -40f, 10f, 125f, 24f, 16f, depth + 2, Color.White));
        c.reward_slot = Prize(t, "reward_slot", -40f, -40f, depth + 2);
        c.lb_Next_Reward_title = UiKit.Outlined(UiKit.Label(t, "lb_Next_Reward_title", 90f, 10f, 125f, 24f, 16f, depth + 2, Color.White));
        c.next_reward_slot = Prize(t, "next_reward_slot", 90f, -40f, depth + 2);
        c.lb_btn_reward_list = UiKit.TextButton(t, "btn_reward_list", "btn_no", -280f, -200f, 160f, c, nameof(OnClickOpenRewardlist));
        // TextButton answers the button's label, not the button, so the object to hide and show is
        // reached through the label's parent.
        var start = UiKit.TextButton(t, "btn_game_start", "btn_yes", 60f, -200f, 220f, c, nameof(OnClickStart));
        c.lb_Btn_GameStart = start;
        c.obj_btn_game_start = start.Transform.Parent!.SceneObject;
        var hands = UiKit.Object(t, "obj_btn_choice", 30f, -115f).Transform;
        // Ordered as RSPTYPE numbers the hands, because MyChoice hides the pressed button by using
        // the hand as an index. Swapping two entries would hide the wrong one.
        c.obj_btn_choice =
        [
            UiKit.Button(hands, "btn_scissors", "rsp_scissors", -100f, 0f, 80f, 80f, depth + 2, c, nameof(OnClickScissors)).SceneObject,
            UiKit.Button(hands, "btn_rock", "rsp_rock", 0f, 0f, 80f, 80f, depth + 2, c, nameof(OnClickRock)).SceneObject,
            UiKit.Button(hands, "btn_paper", "rsp_paper", 100f, 0f, 80f, 80f, depth + 2, c, nameof(OnClickPaper)).SceneObject,
        ];
        // The board stays hidden until OpenUI switches it on, after the event's data has been
        // stored.
        top.SetActive(false);
        return c;
    }

    /// <summary>A lobby monster of its id under <paramref name="parent"/>: its figure in the child "anm_unit", whose animator is answered.</summary>
    internal static SceneObject MakeMonster(Transform parent, string unitId, out SkeletonAnimation animator)
    {
        var root = new SceneObject(parent.SceneObject.World, unitId, parent);
        var unit = new SceneObject(root.World, "anm_unit", root.Transform);
        animator = unit.AddComponent<SkeletonAnimation>();
        // The figure's clips are copied into new skeleton data with one change: the clip named Die
        // is renamed to MonsterFall, the name PlayMonster asks for when the last heart goes. The
        // other clips keep their names, so MonsterIdle and MonsterAttack must match names the
        // figure already has.
        var drawn = Visuals.PuppetFigure.Monster(unitId);
        animator.Data = new SkeletonData(drawn.Name, drawn.Animations.Select(static c => new SkeletonClip(c.Name == Visuals.PuppetFigure.Die ? MonsterFall : c.Name, c.Duration, c.Events, c.Motions)), drawn.Slots)
        {
            DefaultAnimation = MonsterIdle,
            DefaultMix = drawn.DefaultMix,
        };
        var widget = unit.AddComponent<SkeletonWidget>();
        widget.SetDimensions(160f, 160f);
        // With the pivot at the bottom, the figure stands on its parent's point, and the scale set
        // on the root grows it upwards from there.
        widget.Pivot = WidgetPivot.Bottom;
        widget.Depth = UITemplates.PopupDepth + 24;
        root.Transform.LocalScale = new System.Numerics.Vector3(-1.6f, 1.6f, 1f); // facing the hero
        return root;
    }

    private static ParticleEmitter Effect(Transform t, string name, float x, float y, float size, int depth, int seed, Color color)
    {
        var effect = Equipment.GrowthLayout.Burst(t, name, x, y, size, depth, seed, color);
        // Switched off after building, so the effect shows nothing until Burst activates its
        // object and plays it.
        effect.SceneObject.SetActive(false);
        return effect;
    }

    private static SpriteWidget[] Hearts(Transform row, int count, int depth)
    {
        var hearts = new SpriteWidget[count];
        for (int i = 0; i < count; i++)
        {
            // The hearts are all created at the same point; the Grid that holds them spreads them
            // out when RefreshUI calls Reposition.
            hearts[i] = UiKit.Sprite(row, "heart" + i, "rsp_heart", 0f, 0f, 32f, 32f, depth, SpriteDrawMode.Simple);
        }

        return hearts;
    }

    private static RewardItemSlot Prize(Transform t, string name, float x, float y, int depth)
    {
        var slot = RewardItemSlot.Build(t, name, x, y, depth);
        // One value for all three axes shrinks the whole cell evenly, picture and count together,
        // to 60 percent.
        slot.Transform.LocalScale = new System.Numerics.Vector3(0.6f);
        UiKit.SetActive(slot.lb_name, false); // the cell's picture and count say it; the name would not fit the dark board
        return slot;
    }
}
