using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.Net.Records;

namespace Game.UI.Widgets;

/// <summary>
/// A guild's emblem: its line, front and back marks, each white over its colours (a gradient, or a
/// colour cycle for an animated colour); hidden for no guild. A layer whose mark or colour is not in
/// the emblem tables keeps what it showed.
/// </summary>
public sealed partial class GuildEmblemController : Component
{
    public SpriteWidget? o_sprLine;
    public SpriteWidget? o_sprFront;
    public SpriteWidget? o_sprBack;
    public TweenColor? o_tweencolorLine;
    public TweenColor? o_tweencolorFront;
    public TweenColor? o_tweencolorBack;

    public void InitGuildEmblem(T_WEB_GUILD_INFO? tGuildData)
    {
        SceneObject.SetActive(true);
        if (tGuildData is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        var gd = GX.gd;
        Mark(o_sprLine, gd.GetGuildEmblemDB(tGuildData.guild_mark_line));
        Mark(o_sprFront, gd.GetGuildEmblemDB(tGuildData.guild_mark_front));
        Mark(o_sprBack, gd.GetGuildEmblemDB(tGuildData.guild_mark_back));
        SetEmblemColor(o_sprLine, o_tweencolorLine, gd.GetGuildEmblemColorDB(tGuildData.guild_mark_line_color));
        SetEmblemColor(o_sprFront, o_tweencolorFront, gd.GetGuildEmblemColorDB(tGuildData.guild_mark_front_color));
        SetEmblemColor(o_sprBack, o_tweencolorBack, gd.GetGuildEmblemColorDB(tGuildData.guild_mark_back_color));
    }

    /// <summary>The colour rule for one layer; nothing without a sprite or a colour row.</summary>
    public static void SetEmblemColor(PictureWidget? sprTarget, TweenColor? tweenTarget, GuildEmblemColorDB? specEmblemColor)
    {
        if (sprTarget is not null && specEmblemColor is not null)
        {
            GameData.SetGuildEmblemColor(sprTarget, tweenTarget, specEmblemColor);
        }
    }

    private static void Mark(SpriteWidget? sprite, GuildEmblemDB? mark)
    {
        if (sprite is not null && mark is not null)
        {
            sprite.SpriteName = mark.res_id;
        }
    }
}
