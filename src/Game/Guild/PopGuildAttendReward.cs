/*
 * Fills a fixed set of icon and label pairs from the goods strings given to InitGuildAttendReward,
 * while OnEnable sets the captions and passes CloseCallBack to PopGuildSub for closing.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.Visuals;

namespace Game.Guild;

/// <summary>What the day's guild attendance gave: one icon and value per goods entry, the guild's experience left out.</summary>
public sealed partial class PopGuildAttendReward : PopSubBase
{
    /// <summary>The goods type the popup leaves out.</summary>
    public const string GuildExp = "guildexp";

    public PopAnimCtrl? anim;
    public SpriteWidget?[] sprGoodsIcon = [];
    public Label?[] labelGoodsValue = [];
    public PopGuild? cParent;
    public Label? lb_title, btn_OK;

    private ForegroundManager? _foreground;

    protected override void OnEnable()
    {
        UIText.SetKey(lb_title, "#ui_guild_026");
        UIText.SetKey(btn_OK, "TXT_OK");
        PopGuildSub.Shown(this, anim, CloseCallBack);
    }

    /// <summary>Hides every pair, then shows one per entry in order ("type:middle:value"), each with its reward flight.</summary>
    public void InitGuildAttendReward(string[]? AddReward)
    {
        // The shorter array sets the limit, so an index below pairs is valid in both.
        int pairs = Math.Min(sprGoodsIcon.Length, labelGoodsValue.Length);
        for (int i = 0; i < pairs; i++)
        {
            sprGoodsIcon[i]?.SceneObject.SetActive(false);
            labelGoodsValue[i]?.SceneObject.SetActive(false);
        }

        int next = 0;
        foreach (string entry in AddReward ?? [])
        {
            // For "x:0:500" the type is "x" and the value shown is "500"; the middle part is not
            // used.
            string[] parts = entry.Split(':');
            // A skipped entry does not advance next, so the pairs fill without gaps. Entries
            // beyond the last pair are dropped.
            if (parts[0] == GuildExp || next >= pairs)
            {
                continue;
            }

            var icon = sprGoodsIcon[next];
            if (icon is not null)
            {
                icon.SceneObject.SetActive(true);
                UiKit.SetSprite(icon, GX.gd.GetConvertNameDB_sprite_name(parts[0]));
                // Searched for only until found, then reused for later entries; without one the
                // icon still shows, only the flight is missing.
                _foreground ??= SceneObject.World.Scenes.FindObjectOfType<ForegroundManager>();
                _foreground?.ShowRewardEffect(parts[0], icon.Transform.Position, 10, blingEff: true, playSound: true);
            }

            labelGoodsValue[next]?.SceneObject.SetActive(true);
            UIText.Set(labelGoodsValue[next], parts.Length > 2 ? parts[2] : string.Empty);
            next++;
        }
    }

    public void OnClickClose() => PopStack.Close();

    public void CloseCallBack() => PopGuildSub.Closed(this, anim);
}
