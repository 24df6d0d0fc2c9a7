using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;
using Game.UI;
using Game.UI.Items;
using Game.Visuals.Behaviours;
using Game.Visuals;

namespace Game.Lobby;

public partial class PopZoneResult
{
    /// <summary>How many reward cells the grid holds.</summary>
    public const int RewardCellCount = 8;

    /// <summary>The button column: its top and the pitch of its buttons.</summary>
    public const float ButtonTop = 170f, ButtonPitch = 66f;

    /// <summary>
    /// The hidden result screen: the victory and defeat backgrounds, the reward panel with its grid of
    /// cells, the defeat panel, the column of six buttons in slide order, the countdown and its own
    /// confirmation dialog (which leaves the battle's pause alone: the screen holds the battle itself).
    /// </summary>
    internal static PopZoneResult Build(Transform parent, GameManager gm)
    {
        var top = UiKit.Object(parent, nameof(PopZoneResult));
        UiKit.Popup(top, GameManager.HudDepth);
        var pop = top.AddComponent<PopZoneResult>();
        pop.clip_open = GameSounds.Clip("snd_get");
        var t = top.Transform;

        // Framed plates of the skin in their own colours: gold around paper for a clear, crimson around the dark for a defeat.
        (pop.trf_bg_clear, pop.widget_bg_clear) = Background(t, "bg_clear", "result_bg_clear");
        (pop.trf_bg_defeat, pop.widget_bg_defeat) = Background(t, "bg_defeat", "result_bg_defeat");

        var reward = UiKit.Object(t, "obj_reward_claer", -160f, 40f);
        pop.obj_reward_claer = reward;
        pop.lb_reward = UiKit.Label(reward.Transform, "lb_reward", 0f, 110f, 400f, 40f, 28f, 4);
        var grid = UiKit.Object(reward.Transform, "grid_reward", -(RewardCellCount - 1) * RewardSpacing / 2f, 0f).AddComponent<SmoothMoveGrid>();
        grid.Arrangement = GridArrangement.Horizontal;
        grid.CellHeight = RewardSpacing;
        grid.MaxPerLine = 0;
        pop.grid_reward = grid;
        for (int i = 0; i < RewardCellCount; i++)
        {
            var cell = GenericItemSlot.Build(grid.Transform, "cell_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), 0f, 0f);
            cell.SceneObject.SetActive(false);
            pop.RewardCells.Add(cell);
        }

        reward.SetActive(false);
        var defeat = UiKit.Object(t, "obj_reward_defeat", -160f, 40f);
        pop.obj_reward_defeat = defeat;
        pop.lb_fail = UiKit.Label(defeat.Transform, "lb_fail", 0f, 0f, 400f, 60f, 40f, 4, Color.White);
        defeat.SetActive(false);

        var column = UiKit.Object(t, "trf_button", 420f, 0f);
        pop.trf_button = column.Transform;
        pop.button_next = ZoneResultButton.Build(column.Transform, "button_next", 0);
        pop.button_current = ZoneResultButton.Build(column.Transform, "button_current", 1);
        pop.button_prev = ZoneResultButton.Build(column.Transform, "button_prev", 2);
        pop.button_revive = ZoneResultButton.Build(column.Transform, "button_revive", 3);
        pop.button_changeZoneType = ZoneResultButton.Build(column.Transform, "button_changeZoneType", 4);
        pop.button_exit = ZoneResultButton.Build(column.Transform, "button_exit", 5);

        pop.lb_countdown = UiKit.Label(t, "lb_countdown", 0f, -290f, 600f, 40f, 28f, 4, Color.White);
        pop.lb_countdown.SceneObject.SetActive(false);
        pop.cPopAskConfirm = ResourceStore.Of(top.World).Instantiate(PopAskConfirm.TemplatePath, t)?.GetComponent<PopAskConfirm>();
        pop.Init(gm);
        return pop;
    }

    private static (Transform, Widget) Background(Transform t, string name, string sprite)
    {
        var bg = UiKit.Sprite(t, name, sprite, -160f, 40f, 760f, 420f, 1);
        bg.SceneObject.SetActive(false);
        return (bg.Transform, bg);
    }
}
