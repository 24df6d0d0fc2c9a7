/*
 * Builds the season result window and stores its widgets in the fields that OpenUI fills for each
 * queued record. The widgets are made once and reused: closing one record refills the same labels
 * and reward cells with the next. Sparks makes the particle burst, which OpenUI replays for each
 * record.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Lobby;
using Game.UI;
using Game.UI.Items;

namespace Game.Events.Ranking;

// A framed window: the season's title along the top; at the left the ranking's icon, caption and
// rank; at the right the rewards' caption over three reward cells; OK below; a burst of sparks behind.
public sealed partial class PopRankResult
{
    public const int Depth = UITemplates.PopupDepth + 10;
    /// <summary>
    /// CellPitch also serves OpenUI, which shifts the reward grid left by half a pitch for each
    /// shown cell after the first: three cells give x -110, two -55, one 0.
    /// </summary>
    public const float W = 760f, H = 420f, CellPitch = 110f;

    internal static PopRankResult Build(Transform parent, MainScene? main)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopRankResult)), Depth);
        var pop = top.AddComponent<PopRankResult>();
        pop.main = main;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.Frame(top.Transform, W, H);
        pop.lb_toptitle = title;
        // Depth 2 lies between the panel backgrounds at 1 and the texts and icon at 3.
        pop.cParticle = Sparks(frame, 2);

        var left = UiKit.Object(frame, "Left", -220f, 10f).Transform;
        UiKit.Sprite(left, "bg", "slot_account", 0f, 0f, 250f, 250f, 1).RaycastTarget = false;
        pop.lb_lefttitle = UiKit.Label(left, "lb_lefttitle", 0f, 95f, 230f, 32f, 22f, 3, UiKit.Ink);
        // Only a starting sprite; OpenUI replaces it with the record's LeftIconName.
        pop.spr_lefticon = UiKit.Sprite(left, "spr_lefticon", "icon_dungeonclear", 0f, 5f, 110f, 110f, 3, SpriteDrawMode.Simple);
        pop.lb_leftRanking = UiKit.Label(left, "lb_leftRanking", 0f, -85f, 230f, 40f, 30f, 3, UiKit.Ink);
        pop.lb_leftRankPercent = UiKit.Label(left, "lb_leftRankPercent", 0f, -112f, 230f, 20f, 16f, 3, UiKit.Ink);
        pop.lb_leftRankPercent.SceneObject.SetActive(false);

        var right = UiKit.Object(frame, "Right", 140f, 10f).Transform;
        UiKit.Sprite(right, "bg", "slot_account", 0f, 0f, 400f, 250f, 1).RaycastTarget = false;
        pop.lb_righttitle = UiKit.Label(right, "lb_righttitle", 0f, 95f, 380f, 32f, 22f, 3, UiKit.Ink);
        // The x of 0 suits a single reward; OpenUI moves the grid for the number shown and then
        // repositions it.
        var cells = UiKit.Grid(right, "tr_reward", 0f, -10f, CellPitch, CellPitch, RewardCells);
        pop.tr_reward = cells.Transform;
        for (int i = 0; i < RewardCells; i++)
        {
            // The cells are kept in reward order. OpenUI hides them all and then shows one per
            // reward, so a fourth reward gets no cell.
            pop.rewards[i] = GenericItemSlot.Build(cells.Transform, "reward_" + i, 0f, 0f);
        }

        // OnClickClose closes through PopStack; CloseCallBack then drops the shown record and
        // opens the next.
        pop.lb_language_ok = UiKit.TextButton(frame, "btn_ok", "btn_yes", 0f, -165f, 220f, pop, nameof(OnClickClose));
        return pop;
    }

    // The burst the opening plays behind the panels.
    private static ParticleEmitter Sparks(Transform parent, int depth)
    {
        var obj = UiKit.Object(parent, "cParticle");
        var area = obj.AddComponent<ParticleWidget>();
        area.SetDimensions(W, H);
        area.Depth = depth;
        // Not looping, so the burst ends by itself and needs a new Play for each record.
        var emitter = obj.AddComponent<ParticleEmitter>();
        (emitter.Looping, emitter.Rate, emitter.Lifetime, emitter.Speed, emitter.StartSize, emitter.Spread, emitter.Seed) = (false, 40f, 0.8f, 160f, 8f, 180f, 8613);
        emitter.StartColor = new Color(1f, 0.85f, 0.4f);
        // The same colour with alpha 0, so the sparks fade out without changing hue.
        emitter.EndColor = new Color(1f, 0.85f, 0.4f, 0f);
        area.Refresh();
        return emitter;
    }
}
