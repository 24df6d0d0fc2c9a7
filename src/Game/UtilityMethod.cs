/*
 * Sets layers down a tree, and reads, sets or fades the alpha of sprites given as a transform's
 * direct children or as a list. The fades differ only in the target alpha they compute per index:
 * FadeChildren and FadeList pick the shown sprites and hand each to Fade. Alphas saved by the Get
 * methods return through a fade-in's toAlpha by index, so the order of children or list must not
 * change in between.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;

namespace Game;

/// <summary>Small operations on whole object trees and sprite groups: layers, alphas and fades.</summary>
public static class UtilityMethod
{
    public static void SetLayerWithAllChilds(Transform tr, int layer)
    {
        tr.SceneObject.Layer = layer;
        foreach (var child in tr.Children)
        {
            SetLayerWithAllChilds(child, layer);
        }
    }

    /// <summary>
    /// Slots follow the child index: a child that is hidden or has no sprite leaves its slot as it
    /// was, and children past the buffer's end are not read.
    /// </summary>
    public static void GetSpriteChildAlpha(Transform tr, float[]? buffer)
    {
        if (buffer is null)
        {
            return;
        }

        for (int i = 0; i < tr.ChildCount && i < buffer.Length; i++)
        {
            if (ActivePiece(tr.GetChild(i)) is { } sprite)
            {
                buffer[i] = sprite.Color.A;
            }
        }
    }

    public static void GetSpriteListAlpha(List<SpriteRenderer2D> sprs, List<float>? buffer)
    {
        if (buffer is null)
        {
            return;
        }

        // Cleared first and filled without an active check, so that entry i belongs to sprite i,
        // as FadeList expects.
        buffer.Clear();
        foreach (var sprite in sprs)
        {
            buffer.Add(sprite.Color.A);
        }
    }

    public static void SetSpriteChildAlpha(Transform tr, float value)
    {
        foreach (var child in tr.Children)
        {
            if (ActivePiece(child) is { } sprite)
            {
                sprite.Color = sprite.Color.WithAlpha(value);
            }
        }
    }

    public static void SetSpriteChildFadeOut(Transform tr, float time, Action? onComplete) => FadeChildren(tr, time, _ => 0f, onComplete);

    public static void SetSpriteChildFadeIn(Transform tr, float time, Action? onComplete) => FadeChildren(tr, time, _ => 1f, onComplete);

    public static void SetSpriteChildFadeIn(Transform tr, float time, float[]? toAlpha, Action? onComplete)
    {
        // Without saved alphas no fade starts and onComplete is not called.
        if (toAlpha is not null)
        {
            // A child beyond the saved alphas goes to full: with two saved, child 2 fades to 1.
            FadeChildren(tr, time, i => i < toAlpha.Length ? toAlpha[i] : 1f, onComplete);
        }
    }

    public static void SetSpriteListFadeOut(List<SpriteRenderer2D> sprs, float time, Action? onComplete) => FadeList(sprs, time, _ => 0f, onComplete);

    public static void SetSpriteListFadeIn(List<SpriteRenderer2D> sprs, float time, List<float> toAlpha, Action? onComplete) =>
        FadeList(sprs, time, i => i < toAlpha.Count ? toAlpha[i] : 1f, onComplete);

    /// <summary>
    /// Gives whichever entry the dictionary enumerates first, or false and a default pair when it
    /// is empty.
    /// </summary>
    public static bool GetFirst<TKey, TValue>(IDictionary<TKey, TValue> dic, out KeyValuePair<TKey, TValue> pair)
    {
        foreach (var entry in dic)
        {
            pair = entry;
            return true;
        }

        pair = default;
        return false;
    }

    public static bool GetFirst<T>(HashSet<T> hashSet, out T? value)
    {
        foreach (var entry in hashSet)
        {
            value = entry;
            return true;
        }

        value = default;
        return false;
    }

    /// <summary>
    /// A hidden ancestor also rules the sprite out, since the check is on the whole hierarchy.
    /// </summary>
    private static SpriteRenderer2D? ActivePiece(Transform t) =>
        t.SceneObject.ActiveInHierarchy ? t.SceneObject.GetComponent<SpriteRenderer2D>() : null;

    // The callback rides on the first tween the call starts, and on none when nothing fades.
    private static void FadeChildren(Transform tr, float time, Func<int, float> alphaAt, Action? onComplete)
    {
        for (int i = 0; i < tr.ChildCount; i++)
        {
            if (ActivePiece(tr.GetChild(i)) is { } sprite)
            {
                Fade(sprite, alphaAt(i), time, ref onComplete);
            }
        }
    }

    private static void FadeList(List<SpriteRenderer2D> sprs, float time, Func<int, float> alphaAt, Action? onComplete)
    {
        for (int i = 0; i < sprs.Count; i++)
        {
            var sprite = sprs[i];
            // The existence check comes first, so a destroyed sprite still in the list is skipped
            // before its SceneObject is read.
            if (Component.Exists(sprite) && sprite.SceneObject.ActiveInHierarchy)
            {
                Fade(sprite, alphaAt(i), time, ref onComplete);
            }
        }
    }

    private static void Fade(SpriteRenderer2D sprite, float alpha, float time, ref Action? onComplete)
    {
        var tween = sprite.FadeTo(alpha, time);
        if (onComplete is not null)
        {
            tween.OnComplete(onComplete);
            // Clearing through the ref empties the caller's variable too, so later sprites in its
            // loop attach nothing and the callback is registered once.
            onComplete = null;
        }
    }
}
