/*
 * Builds the gift popup's object tree and hands its widgets to the fields that OpenUI, RefreshUI
 * and the claim code use. The cells are only parented to the grid here; Init gathers them at the
 * first opening.
 */
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Lobby;
using Game.UI;

namespace Game.Shop.Beginner;

public sealed partial class PopBeginnerBenefit
{
    public const int Depth = UITemplates.PopupDepth + 10;

    /// <summary>The gift cells the popup holds; gifts beyond them are not shown.</summary>
    public const int Cells = 6, CellsPerLine = 3;

    private const float W = 960f, H = 600f;

    /// <summary>The hidden popup: the title, the warning line, the grid of gift cells, the claim effect and close.</summary>
    internal static PopBeginnerBenefit Build(Transform parent, MainScene? main)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopBeginnerBenefit)), Depth);
        var pop = top.AddComponent<PopBeginnerBenefit>();
        pop.main = main;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.Frame(top.Transform, W, H);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", (W / 2f) - 40f, (H / 2f) - 30f, 56f, pop, nameof(OnClickClose));
        pop.lb_language_warning = UiKit.Label(frame, "lb_language_warning", 0f, -255f, W - 80f, 30f, 16f, 3, UiKit.Ink);
        // The pitch is a cell plus a gap of 10, so 300 across and 210 down.
        var grid = UiKit.Grid(frame, "grid_benefit", -SlotBeginnerBenefit.Width, 110f, SlotBeginnerBenefit.Width + 10f, SlotBeginnerBenefit.Height + 10f, CellsPerLine);
        pop.grid_benefit = grid;
        // All cells must exist before the first OpenUI, as Init collects them once and a later one
        // would get no click action.
        for (int i = 0; i < Cells; i++)
        {
            SlotBeginnerBenefit.Build(grid.Transform, "slot_" + i);
        }

        // Stays off until OnClick_SlotBenefit moves it under the tapped cell; CallbackClose
        // switches it off again.
        var particle = UiKit.Object(frame, "particle_get_reward").AddComponent<ParticleEmitter>();
        particle.SceneObject.SetActive(false);
        pop.particle_get_reward = particle;
        return pop;
    }
}
