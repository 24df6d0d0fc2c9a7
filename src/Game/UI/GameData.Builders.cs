using System.Numerics;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.Net;
using Game.UI;

namespace Game.Data;

// Portraits, portrait edges, titles, guild emblems, point icons and shop rows: atlases and sprites
// picked from the tables, and objects made from templates under a parent, reused while the same
// one is asked for again.
public sealed partial class GameData
{
    public const string DefaultPortraitId = "p_0001";
    public const string EdgeTemplateFolder = "Prefabs/UI/Line/";
    public const string TitleTemplateFolder = "Prefabs/UI/Title/";
    public const string ShopTemplateFolder = "Prefabs/UI/Shop/";

    public static bool IsPortrait_Portrait(PortraitDB? row) => row?.portrait_type == "portrait";

    public static bool IsPortrait_PortraitEdge(PortraitDB? row) => row?.portrait_type == "outline";

    public void SetUIPortrait_DataName(Label? label, string? portrait_id)
    {
        if (label is not null)
        {
            var row = (portrait_id is null ? null : GetPortraitDB(portrait_id)) ?? GetPortraitDB(DefaultPortraitId);
            label.Text = Txt(row?.data_name);
        }
    }

    public void SetUIPortraitEdge_DataName(Label? label, string? portrait_id)
    {
        if (label is not null)
        {
            label.Text = GetPortraitDB(portrait_id) is { } row ? Txt(row.data_name) : string.Empty;
        }
    }

    /// <summary>The portrait's goal: the count (in hours for "{0:hour}") and the zone named by the goal.</summary>
    public void SetUIPortrait_DataDesc(Label? label, string? portrait_id)
    {
        if (label is null)
        {
            return;
        }

        if (GetPortraitDB(portrait_id) is not { } row)
        {
            label.Text = string.Empty;
            return;
        }

        string format = Txt(row.portrait_data_desc);
        long count = row.target_count;
        if (format.Contains("{0:hour}", StringComparison.Ordinal))
        {
            format = format.Replace("{0:hour}", "{0}", StringComparison.Ordinal);
            count /= 3600;
        }

        if (format.Contains("{zone_name}", StringComparison.Ordinal))
        {
            format = format.Replace("{zone_name}", GetUI_ZoneName(row.target_value_ex), StringComparison.Ordinal);
        }

        if (format != "~")
        {
            label.Text = FormatTexts(format, count);
        }
    }

    public void SetUIPortrait_AtlasAndSpriteName(SpriteWidget? sprite, string? portrait_id)
    {
        var row = (portrait_id is null ? null : GetPortraitDB(portrait_id)) ?? GetPortraitDB(DefaultPortraitId);
        cModelAtlas.SetUIAtlasAndSpriteName(sprite, row);
    }

    public void SetUIRelic_AtlasAndSpriteName(SpriteWidget? sprite, string? relic_id, int level) =>
        cModelAtlas.SetUIAtlasAndSpriteName(sprite, GetRelicDB(relic_id), Math.Max(level, 1));

    public object? GetAtlas(string key) => cModelAtlas.GetAtlas(key);

    /// <summary>"atlas/sprite" shows the sprite from that atlas; anything else leaves it hidden.</summary>
    public static void SetUI_PointIcon(SpriteWidget? sprite, string? point_icon)
    {
        if (sprite is null)
        {
            return;
        }

        sprite.SceneObject.SetActive(false);
        if (IsNoneId(point_icon))
        {
            return;
        }

        string[] pieces = point_icon!.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length == 2)
        {
            sprite.SceneObject.SetActive(true);
            sprite.Atlas = pieces[0];
            sprite.SpriteName = pieces[1];
        }
    }

    /// <summary>A new portrait edge under the parent; none when the id is no edge or its template does not load.</summary>
    public SceneObject? CreateEdge(string? portrait_id, Transform? parent, Vector3 scale)
    {
        var row = GetPortraitDB(portrait_id);
        return IsPortrait_PortraitEdge(row) ? Place(Assets.Instantiate(EdgeTemplateFolder + row!.icon_id), parent, scale) : null;
    }

    /// <summary>
    /// The edge named by the id under the parent: the current object when it already is that edge (its
    /// name is the id), else a new one in its place; none when the id is no edge.
    /// </summary>
    public SceneObject? CreatePortraitEdge(string? edge_id, Transform? parent, Vector3 scale, SceneObject? current)
    {
        string key = edge_id ?? "~";
        if (current is not null && current.IsAlive && current.Name == key)
        {
            return current;
        }

        if (current is not null)
        {
            SceneObject.Destroy(current);
        }

        var row = GetPortraitDB(key);
        if (!IsPortrait_PortraitEdge(row))
        {
            return null;
        }

        var edge = Place(Assets.Instantiate(EdgeTemplateFolder + row!.icon_id), parent, scale);
        if (edge is not null)
        {
            edge.Name = key;
        }

        return edge;
    }

    public SceneObject? CreateTitlePrefab(int title_id, Transform? parent, Vector3 scale)
    {
        if (parent is null || GetTitleDB(title_id) is not { } title)
        {
            return null;
        }

        return Place(Assets.Instantiate(TitleTemplateFolder + title.title_res), parent, scale);
    }

    /// <summary>Shows a title under the target, keeping the one shown when it already is that title.</summary>
    public void RefreshUI_UserTitle(Transform? target, int title_id)
    {
        if (target is null)
        {
            return;
        }

        if (target.ChildCount > 0 && target.GetChild(0).SceneObject.GetComponent<ITitleSlot>() is { TitleRow: { } shown } cell)
        {
            int shownId = shown.title_id;
            cell.RefreshUI();
            if (shownId != -1 && shownId == title_id)
            {
                return;
            }
        }

        foreach (var child in target.Children.ToArray())
        {
            SceneObject.Destroy(child.SceneObject);
        }

        if (CreateTitlePrefab(title_id, target, Vector3.One)?.GetComponent<ITitleSlot>() is { } slot)
        {
            slot.Init(GetTitleDB(title_id));
        }
    }

    public bool IsGuildEmblem(int mark, int color) => GetGuildEmblemDB(mark) is not null && GetGuildEmblemColorDB(color) is not null;

    /// <summary>
    /// One emblem layer: the mark's sprite and the colour row's look, each set when its row is in the
    /// tables and left as it was when not, so a guild with one unknown id still shows the rest.
    /// </summary>
    public void SetGuildEmblem(SpriteWidget? sprite, int mark, int color)
    {
        if (sprite is null)
        {
            return;
        }

        if (GetGuildEmblemDB(mark) is { } markRow)
        {
            sprite.SpriteName = markRow.res_id;
        }

        if (GetGuildEmblemColorDB(color) is { } colorRow)
        {
            SetGuildEmblemColor(sprite, sprite.SceneObject.GetComponent<TweenColor>(), colorRow);
        }
    }

    /// <summary>
    /// The emblem colour rule, used by every emblem drawing: an animated colour (effect 1) runs the
    /// tween between the two codes with the gradient off; any other colour is the gradient from the top
    /// code to the bottom code with the tween off. The sprite's own colour turns white so the colours
    /// show as they are, unless <paramref name="keepBaseColour"/> (an editor cell keeps its own).
    /// </summary>
    public static void SetGuildEmblemColor(PictureWidget sprite, TweenColor? tween, GuildEmblemColorDB colour, bool keepBaseColour = false)
    {
        bool animated = colour.effect == 1;
        var top = EmblemColor(colour.top_color_code);
        var bottom = EmblemColor(colour.bottom_color_code);
        sprite.Gradient = !animated;
        if (!keepBaseColour)
        {
            sprite.Color = Engine.Rendering.Color.White;
        }

        if (!animated)
        {
            sprite.GradientTop = top ?? sprite.GradientTop;
            sprite.GradientBottom = bottom ?? sprite.GradientBottom;
        }

        if (tween is not null)
        {
            tween.Enabled = animated;
            tween.From = top ?? tween.From;
            tween.To = bottom ?? tween.To;
        }
    }

    public static SceneObject? CreateShopSlotPrefab(string name, Transform? parent) =>
        Place(Assets.Instantiate(ShopTemplateFolder + name), parent, Vector3.One);

    private static SceneObject? Place(SceneObject? obj, Transform? parent, Vector3 scale)
    {
        if (obj is null)
        {
            return null;
        }

        obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalScale = scale;
        return obj;
    }

    // A colour code the parser refuses is reported and sets nothing.
    private static Engine.Rendering.Color? EmblemColor(string? code)
    {
        try
        {
            return BHDEFINE.StringToColor(code ?? string.Empty);
        }
        catch (FormatException ex)
        {
            Log.Warning(ex.Message);
            return null;
        }
    }
}
