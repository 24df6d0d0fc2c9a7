using System.Numerics;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The one-line toast: a text on a dark strip (nearly opaque, so what is under it does not show
/// through) that appears at a height, rises and fades once it has been shown long enough to read.
/// Lifetime and rise run on real time, so it keeps moving while a battle is paused; a new message
/// replaces the running one at once.
/// </summary>
public sealed partial class LineMsg : Component, ILineMsg
{
    public SpriteWidget? spr_bg;
    public Label? txt_msg;
    public float showingTime = 1f;
    public float flewTime;
    public Tween? tweener1;
    public Tween? tweener2;
    public bool bStart;
    public float startY;
    public bool bFade;
    public float time = 0.3f;
    public float txtStartAlpha = 1f;
    public float txtEndAlpha;
    public float spriteStartAlpha = 0.92f;
    public float spriteEndAlpha;
    public float height = 40f;

    /// <summary>The shortest time a line is read in, before its fade, and the characters read in a second beyond it.</summary>
    public const float MinReadSeconds = 1.5f, CharactersPerSecond = 16f;

    /// <summary>
    /// How long a line stays: the time asked for, but never less than it takes to read it, with its
    /// fade after that (a refusal gone in half a second is a refusal nobody read). Reading time goes
    /// by characters, which serves scripts written with and without spaces alike.
    /// </summary>
    public float ShowSeconds(string? msg, float asked)
    {
        int characters = msg is null ? 0 : new System.Globalization.StringInfo(msg).LengthInTextElements;
        float read = Math.Max(MinReadSeconds, characters / CharactersPerSecond);
        return Math.Max(asked, read + time);
    }

    public void SetMsg(string msg, float t, float y)
    {
        spr_bg?.SceneObject.SetActive(true);
        showingTime = ShowSeconds(msg, t);
        startY = y;
        height = 40f;
        SetData(msg);
    }

    public void SetMsg2(string msg, float t, float y, float h, bool bgOn)
    {
        spr_bg?.SceneObject.SetActive(bgOn);
        showingTime = ShowSeconds(msg, t);
        height = h;
        startY = y;
        SetData(msg);
    }

    public void SetData(string msg)
    {
        openBelow = [.. PopStack.popList];
        bFade = false;
        bStart = true;
        flewTime = 0;
        if (txt_msg is not null)
        {
            txt_msg.Text = Shown(msg);
        }

        PlaceAt(startY);
        SetFade();
        SceneObject.SetActive(true);
    }

    /// <summary>The most characters the strip shows; a longer message (a server's, say) is cut with an ellipsis.</summary>
    public const int MaxShownLength = 160;

    /// <summary>The most lines the strip shows.</summary>
    public const int MaxShownLines = 2;

    /// <summary>
    /// The message as the strip shows it: its first lines and characters, whole words only, so an
    /// absurdly long text neither covers the screen nor costs a frame to lay out, and a cut one never
    /// ends on half a word.
    /// </summary>
    public static string Shown(string? msg)
    {
        msg ??= string.Empty;
        int end = 0;
        int lines = 1;
        for (int count = 0; end < msg.Length; count++)
        {
            if (count == MaxShownLength || (msg[end] == '\n' && ++lines > MaxShownLines))
            {
                return msg[..WordEnd(msg, end)].TrimEnd() + "\u2026";
            }

            end += System.Globalization.StringInfo.GetNextTextElementLength(msg, end);
        }

        return msg;
    }

    // Where a cut at `end` may fall so no word is split: there when a break may come there (a space,
    // a character of a script written without spaces), else before the word it would split. A single
    // word longer than the cut is cut where it is: there is no whole word to show.
    private static int WordEnd(string msg, int end)
    {
        static bool Breaks(char c) => char.IsWhiteSpace(c) || Engine.UI.Text.TextLayout.IsWide(c);
        if (end == 0 || end >= msg.Length || Breaks(msg[end]) || Breaks(msg[end - 1]))
        {
            return end;
        }

        for (int i = end - 1; i > 0; i--)
        {
            if (Breaks(msg[i - 1]))
            {
                return i;
            }
        }

        return end;
    }

    public void SetFade()
    {
        if (spr_bg is not null)
        {
            spr_bg.Alpha = spriteStartAlpha;
        }

        if (txt_msg is not null)
        {
            txt_msg.Alpha = txtStartAlpha;
        }

        tweener1?.Kill();
        tweener2?.Kill();
        tweener1 = null;
        tweener2 = null;
    }

    public bool IsShowing() => bStart;

    // The popups open when the line began: one opened after it takes the player's eye, and a line
    // left fading across it would only blur both. One opened in the place of a closed one (the unlock
    // notice after a reward) is as new, though the stack is no higher.
    private PopStackBase[] openBelow = [];

    private bool PopupOpenedSince() => PopStack.Peek() is { } top && Array.IndexOf(openBelow, top) < 0;

    public void CoFade()
    {
        if (spr_bg is not null)
        {
            var bg = spr_bg;
            tweener1 = Tweening.To(() => bg.Alpha, a => bg.Alpha = a, spriteEndAlpha, time, bg).SetUnscaledTime();
        }

        if (txt_msg is not null)
        {
            var txt = txt_msg;
            tweener2 = Tweening.To(() => txt.Alpha, a => txt.Alpha = a, txtEndAlpha, time, txt).SetUnscaledTime();
        }
    }

    protected override void Update()
    {
        if (!bFade && flewTime >= showingTime - time)
        {
            bFade = true;
            CoFade();
        }

        if (!bStart)
        {
            return;
        }

        if (flewTime >= showingTime || PopupOpenedSince())
        {
            bStart = false;
            SceneObject.SetActive(false);
            return;
        }

        float dt = SceneObject.World.Clock.UnscaledDeltaTime;
        startY += height * dt;
        PlaceAt(startY);
        flewTime += dt;
    }

    private void PlaceAt(float y)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
