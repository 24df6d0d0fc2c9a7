using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Game.Visuals;

namespace Game.Battle.Units;

/// <summary>
/// The part sprites (weapons, pieces) hung on a sprite body: their clips play, stop, pause and resume
/// with the body's, and they take the body's hit flash. The material and colour lists are
/// index-aligned, one entry per part sprite.
/// </summary>
public sealed class PartsUnit : Component
{
    public SpriteAnimator? body_animator;

    public List<SpriteAnimator?> parts_animatorList = new();

    /// <summary>One entry per part sprite; none when the sprite has no material.</summary>
    public List<Material?> parts_materialList = new();

    public List<Color> parts_originColorList = new();

    public SpriteAttachPoint?[] aps = [];

    public void AttachParts(SpriteAnimator body)
    {
        body_animator = body;
        aps = body.SceneObject.GetComponentsInChildren<SpriteAttachPoint>(includeInactive: true).ToArray<SpriteAttachPoint?>();
        for (int i = 0; i < aps.Length; i++)
        {
            aps[i] ??= body.SceneObject.AddComponent<SpriteAttachPoint>();
            foreach (var t in aps[i]!.attachPoints)
            {
                if (t is not null)
                {
                    SetParts(t);
                }
            }
        }
    }

    public void SetParts(Transform t)
    {
        foreach (var sprite in t.SceneObject.GetComponentsInChildren<SpriteRenderer2D>(includeInactive: true))
        {
            if (sprite.SceneObject.GetComponent<CustomColor>() is { } custom)
            {
                parts_materialList.Add(custom.GetMaterial());
                parts_originColorList.Add(custom.add);
            }
            else
            {
                parts_materialList.Add(sprite.Material);
                parts_originColorList.Add(Color.Clear);
            }
        }

        if (t.SceneObject.GetComponentInChildren<SpriteAnimator>(includeInactive: true) is { } animator)
        {
            parts_animatorList.Add(animator);
        }
    }

    public void PlayPartsAni(string clipName)
    {
        foreach (var a in parts_animatorList)
        {
            if (a?.GetClipByName(clipName) is not null)
            {
                a.Play(clipName);
            }
        }
    }

    public void StopPartsAni() => ForEachPart(static a => a.Stop());

    public void PausePartsAni() => ForEachPart(static a => a.Pause());

    public void ResumePartsAni() => ForEachPart(static a => a.Resume());

    private void ForEachPart(Action<SpriteAnimator> act)
    {
        foreach (var a in parts_animatorList)
        {
            if (a is not null)
            {
                act(a);
            }
        }
    }

    public void SetColor(float r, float g, float b, float a)
    {
        foreach (var m in parts_materialList)
        {
            m?.SetColor(ConstShader.Ins.AddColor, new Color(r, g, b, a));
        }
    }

    /// <summary>Each material gets back the colour recorded at its own index.</summary>
    public void SetOriginColor()
    {
        for (int i = 0; i < parts_materialList.Count; i++)
        {
            parts_materialList[i]?.SetColor(ConstShader.Ins.AddColor, parts_originColorList[i]);
        }
    }
}
