/*
 * Shows a clear's rewards and lets the panel take itself away. OpenUI writes the amounts into
 * whichever labels are set and activates the object last; that activation runs OnEnable, which
 * floats the panel up and deactivates it when the tween ends. Amounts use the invariant culture,
 * so 1234567 reads 1,234,567 whatever the system's language.
 */
using System.Globalization;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.UI;

namespace Game.Battle.View;

/// <summary>The HUD panel of a clear's gold, experience, honor coins and guild experience; it floats up and hides.</summary>
public class ClearReward : Component
{
    public const string TitleKey = "#convert_name_224";

    /// <summary>How far up the panel floats, and in how long.</summary>
    public const float FloatY = 50f;
    public const float FloatTime = 2f;

    public Label? txt_gold;
    public Label? txt_gold_plus;
    public Label? txt_exp;
    public Label? txt_exp_plus;
    public Label? txt_honor_coin;
    public Label? txt_guild_exp;
    public Grid? grid;
    public Label? lb_language_title;

    protected override void OnEnable()
    {
        if (lb_language_title is not null)
        {
            lb_language_title.Text = UIText.Get(TitleKey);
        }

        // The last float ended at y 50, so the panel returns to its origin before it rises again.
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        Transform.LocalMoveYTo(FloatY, FloatTime).OnComplete(() => SceneObject.SetActive(false));
    }

    public void OpenUI(long exp, long gold, long expPlus, long goldPlus, long honor_coin, long guildExp)
    {
        SetText(txt_gold, "{0:n0}", gold);
        SetText(txt_exp, "{0:n0}", exp);
        SetText(txt_gold_plus, "+ {0:n0}", goldPlus);
        SetText(txt_exp_plus, "+ {0:n0}", expPlus);
        SetText(txt_honor_coin, "{0:n0}", honor_coin);
        if (txt_guild_exp is not null)
        {
            // The label's parent is switched, so the whole guild entry goes when the amount is 0.
            txt_guild_exp.Transform.Parent?.SceneObject.SetActive(guildExp != 0);
            txt_guild_exp.Text = guildExp.ToString("n0", CultureInfo.InvariantCulture);
        }

        if (grid is not null)
        {
            // Requested after the guild entry is switched, so the layout takes its new state.
            grid.RepositionNow = true;
        }

        SceneObject.SetActive(true);
    }

    private static void SetText(Label? label, string format, long value)
    {
        if (label is not null)
        {
            label.Text = string.Format(CultureInfo.InvariantCulture, format, value);
        }
    }
}
