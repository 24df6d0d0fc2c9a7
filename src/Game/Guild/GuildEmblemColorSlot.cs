/*
 * Fills a colour cell from its table row, works out its lock and passes an accepted click to the
 * emblem editor. Build supplies the editor and InitGuildEmblemColorSlot the row; until both are
 * set a click does nothing. The lock object's active state is the cell's only record of being
 * locked, so OnClick updates that object before IsLocked is read.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Guild;

/// <summary>A colour cell of the emblem editor: the colour itself, a lock while it may not be chosen, a mark while it is the layer's colour.</summary>
public sealed partial class GuildEmblemColorSlot : Component
{
    public SpriteWidget? spr_emblem_color;
    public TweenColor? tweenColor;
    public SceneObject? texture_select;
    public SceneObject? spr_lock;
    public PopGuildCreate? cParent;
    public GuildEmblemColorDB? m_specGuildEmblemColor;

    /// <summary>
    /// A cell without a lock object counts as unlocked.
    /// </summary>
    public bool IsLocked => spr_lock is { ActiveSelf: true };

    public void InitGuildEmblemColorSlot(GuildEmblemColorDB row)
    {
        m_specGuildEmblemColor = row;
        texture_select?.SetActive(false);
        spr_lock?.SetActive(!GuildEmblemUnlock.IsUnlocked(row.activecode, row.param1, GX.pd.GetMyGuildInfoData()));
        if (spr_emblem_color is not null)
        {
            GameData.SetGuildEmblemColor(spr_emblem_color, tweenColor, row, keepBaseColour: true);
        }
    }

    /// <summary>
    /// Compares ids rather than row references; a null selection or an unfilled cell clears the
    /// mark.
    /// </summary>
    public void RefreshSlot(GuildEmblemColorDB? selected) =>
        texture_select?.SetActive(selected is not null && m_specGuildEmblemColor is { } row && selected.guildemblem_id == row.guildemblem_id);

    /// <summary>The lock is looked at again: a guild may have risen a level since the cell was filled.</summary>
    public void OnClick()
    {
        if (m_specGuildEmblemColor is not { } row || cParent is not { } editor)
        {
            return;
        }

        switch (row.activecode)
        {
            case GuildEmblemUnlock.Open:
                UIText.Set(editor.txt_emblem_color_notice, string.Empty);
                break;
            case GuildEmblemUnlock.GuildLevel:
                // With param1 "5", a level 4 guild keeps the lock and gets the row's description;
                // at level 5 the lock goes and the click carries on to the selection.
                bool unlocked = GuildEmblemUnlock.IsUnlocked(row.activecode, row.param1, GX.pd.GetMyGuildInfoData());
                spr_lock?.SetActive(!unlocked);
                if (!unlocked)
                {
                    UIText.Set(editor.txt_emblem_color_notice, UIText.Get(row.active_desc));
                    return;
                }

                break;
            // IsUnlocked refuses these codes too, so the click only explains the row and selects
            // nothing.
            default:
                UIText.Set(editor.txt_emblem_color_notice, UIText.Get(row.active_desc));
                return;
        }

        if (!IsLocked)
        {
            texture_select?.SetActive(true);
            editor.SelectEmblemColor(this);
        }
    }

    public GuildEmblemColorDB? GetSpecGuildEmblemColorDB() => m_specGuildEmblemColor;
}
