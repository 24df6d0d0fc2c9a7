using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;

namespace Game.Visuals;

/// <summary>One ground area of the lobby's world map: its colours, its ground objects and its sky.</summary>
public sealed class BackgroundSetting
{
    /// <summary>Seconds of a sky fade.</summary>
    public const float SkyFadeSeconds = 3f;

    public Color solidColor = Color.Black;
    public Color seaColor = Color.White;
    public Color movingCloudColor = Color.White;
    public Color topSkyCloudColor = Color.White;
    public SceneObject? obj_object;

    /// <summary>The sky: each direct child carries at most one sprite.</summary>
    public SceneObject? obj_sky;

    /// <summary>Each sky child's own alpha, recorded at the first fade in; -1 until then.</summary>
    public float[]? sky_orgAlpha;

    /// <summary>Shows the sky and fades every sky sprite in from 0 to its recorded alpha.</summary>
    public void OpenSky()
    {
        if (obj_sky is null)
        {
            return;
        }

        obj_sky.SetActive(true);
        var children = obj_sky.Transform.Children;
        if (sky_orgAlpha is null)
        {
            sky_orgAlpha = new float[children.Count];
            Array.Fill(sky_orgAlpha, -1f);
        }

        for (int i = 0; i < children.Count && i < sky_orgAlpha.Length; i++)
        {
            if (children[i].SceneObject.GetComponent<WorldSprite>() is not { } sprite)
            {
                continue;
            }

            if (sky_orgAlpha[i] < 0f)
            {
                sky_orgAlpha[i] = sprite.Alpha;
            }

            sprite.Alpha = 0f;
            sprite.FadeTo(sky_orgAlpha[i], SkyFadeSeconds);
        }
    }

    /// <summary>Fades every sky sprite out; the sky object stays active.</summary>
    public void CloseSky(float seconds = SkyFadeSeconds)
    {
        if (obj_sky is null)
        {
            return;
        }

        foreach (var child in obj_sky.Transform.Children)
        {
            if (child.SceneObject.GetComponent<WorldSprite>() is { } sprite)
            {
                sprite.FadeTo(0f, seconds);
            }
        }
    }
}
