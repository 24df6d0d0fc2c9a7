using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Guild;

public sealed partial class PopGuildChatting
{
    public const int Depth = UITemplates.PopupDepth + 30;
    // Short enough to stand whole under the lobby's top bar, whose counters it would otherwise cut.
    public const float W = 900f, H = 600f, ViewH = 380f;

    // The list's middle in the frame: under the refresh button, above the input.
    private const float ViewY = -12f;

    /// <summary>The most lines the chat keeps: the rows of its table.</summary>
    public const int Rows = 30;

    /// <summary>Limit of a typed line, in characters.</summary>
    public const int InputLimit = 200;

    /// <summary>
    /// The hidden chat over the lobby and the guild screen: its frame with the title, the refresh and
    /// close buttons, the scrolled table of line rows, and the input with the send button below.
    /// </summary>
    internal static PopGuildChatting Build(Transform parent, IGuildLobby? lobby)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopGuildChatting)), Depth);
        var pop = top.AddComponent<PopGuildChatting>();
        pop.main = lobby;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.FullFrame(top.Transform, W, H);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", (W / 2f) - 40f, (H / 2f) - 30f, 52f, pop, nameof(OnClickClose));
        pop.lb_refresh = UiKit.TextButton(frame, "btn_refresh", "btn_server", (W / 2f) - 170f, (H / 2f) - 84f, 160f, pop, nameof(OnClickRefresh));

        var view = UiKit.Object(frame, "o_scrollView", 0f, ViewY);
        var panel = view.AddComponent<Panel>();
        panel.Depth = Depth + 1;
        panel.Clipping = PanelClipping.SoftClip;
        panel.ClipRegion = new Vector4(0f, 0f, GuildChatSlot.Width + 20f, ViewH);
        pop.o_scrollView = view.AddComponent<ScrollView>();
        pop.o_scrollView.Movement = ScrollMovement.Vertical;
        var table = UiKit.Object(view.Transform, "o_uitableTable", -GuildChatSlot.Width / 2f, ViewH / 2f).AddComponent<Table>();
        table.Columns = 1;
        table.Direction = TableDirection.Down;
        table.Padding = new Vector2(0f, 0f);
        pop.o_uitableTable = table;
        pop.slots = new GuildChatSlot[Rows];
        for (int i = 0; i < Rows; i++)
        {
            pop.slots[i] = GuildChatSlot.Build(table.Transform, i);
        }

        float bottom = -(H / 2f) + 56f;
        pop.o_inputChat = UiKit.Input(frame, "o_inputChat", -110f, bottom, InputLimit);
        var field = pop.o_inputChat.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!;
        field.Width = 600f;
        pop.o_inputChat.Label!.Width = 580f;
        pop.o_inputChat.Submitted.Add(pop, nameof(OnChatSubMit));
        pop.lb_language_input_button = UiKit.TextButton(frame, "btn_send", "btn_yes", 310f, bottom, 180f, pop, nameof(OnChatSubMit));
        return pop;
    }
}
