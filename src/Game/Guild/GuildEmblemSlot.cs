/*
 * Shows one emblem mark for the editor and reports a click on it when the lock is off.
 * InitGuildEmblemSlot reads the editor's current mark and colour for the row's layer, so cParent
 * must be set first for the chosen mark and neutral preview to appear. The lock set there decides
 * later clicks.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;

namespace Game.Guild;

/// <summary>A mark cell of the emblem editor: the mark in its layer's colour, a lock while it may not be chosen, a mark while chosen.</summary>
public sealed partial class GuildEmblemSlot : Component
{
    /// <summary>The neutral preview colour of a layer with no colour yet.</summary>
    public static readonly Color NeutralPreview = Game.Data.GameData.ToColor(0xFFB056FF);

    public SpriteWidget? spr_emblem;
    public TweenColor? tween_emblem;
    public SceneObject? texture_select;
    public SceneObject? spr_lock;
    public PopGuildCreate? cParent;
    public GuildEmblemDB? m_specGuildEmblem;

    public bool IsLocked => spr_lock is { ActiveSelf: true };

    public void InitGuildEmblemSlot(GuildEmblemDB row)
    {
        m_specGuildEmblem = row;
        texture_select?.SetActive(false);
        spr_lock?.SetActive(!GuildEmblemUnlock.IsUnlocked(row.activecode, row.param1, GX.pd.GetMyGuildInfoData()));
        if (cParent is { } editor && PopGuildCreate.LayerOf(row.type) is { } layer)
        {
            // Cells can be refilled with another row, so the chosen mark is cleared above and
            // restored only when the ids match.
            if (editor.MarkOf(layer)?.guildemblem_id == row.guildemblem_id)
            {
                texture_select?.SetActive(true);
            }

            // Only a colourless layer gets the neutral preview; otherwise this method leaves the
            // sprite's colour as it is.
            if (editor.ColourOf(layer) is null)
            {
                PopGuildCreate.SetNeutral(spr_emblem, tween_emblem);
            }
        }

        UiKit.SetSprite(spr_emblem, row.res_id);
    }

    public void OnClick()
    {
        if (m_specGuildEmblem is not { } row || cParent is not { } editor)
        {
            return;
        }

        // Written before the lock test, so a click on a locked mark still tells the player its
        // condition.
        UIText.Set(editor.txt_emblem_notice, row.activecode == GuildEmblemUnlock.Open ? string.Empty : UIText.Get(row.active_desc));
        if (!IsLocked)
        {
            texture_select?.SetActive(true);
            editor.SelectEmblem(this);
        }
    }

    public void UnSelect() => texture_select?.SetActive(false);

    public GuildEmblemDB? GetSpecGuildEmblemDB() => m_specGuildEmblem;
}
