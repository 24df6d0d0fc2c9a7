using System.Numerics;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Game.Net.Records;

namespace Game.Guild;

/// <summary>One guild member's small aircraft crossing the lobby sky, turning at the two lines and flying back mirrored at a new depth and height.</summary>
public sealed class GuildMemberAircraft : Component
{
    public const float MinSpeed = 0.1f, MaxSpeed = 0.2f;
    public const float MinStartX = -6f, MaxStartX = 15f;
    public const float MinZ = -4f, MaxZ = 5.5f;
    public const float MinHeight = 2.3f, MaxHeight = 2.8f;
    public const float FadeSeconds = 1f;

    /// <summary>Below this, under the depth line, a flyer is fully faded.</summary>
    public const float FadeBand = 0.5f;

    public WorldSprite? skSprite;
    public Transform? trf_body;
    public T_WEB_GUILD_MEMBER_AIRCRAFT? m_tGuildMemberAircraftData;
    public float fMoveSpeed;
    public int nDirection = 1;
    public Tween? tweenerChangeAlpha;

    /// <summary>The source the flyer draws its speed, side, depth and height from (the manager's).</summary>
    public SeededRandom? random;

    public void InitalizedGuildMemberData(T_WEB_GUILD_MEMBER_AIRCRAFT data)
    {
        skSprite = trf_body?.SceneObject.GetComponent<WorldSprite>();
        m_tGuildMemberAircraftData = data;
        SceneObject.Name = data.hero_name ?? string.Empty;
        ResetPosition();
    }

    public bool IsSameUserIndex(int nIndex) => m_tGuildMemberAircraftData is { } d && d.user_index == nIndex;

    public void ResetPosition()
    {
        var r = Random;
        fMoveSpeed = r.Range(MinSpeed, MaxSpeed);
        nDirection = r.Value < 0.5f ? -1 : 1;
        Transform.LocalPosition = new Vector3(r.Range(MinStartX, MaxStartX), 0f, r.Range(MinZ, MaxZ));
        Transform.LocalRotation = Quaternion.Identity;
        if (trf_body is { } body)
        {
            body.LocalPosition = new Vector3(0f, r.Range(MinHeight, MaxHeight), 0f);
            body.LocalScale = new Vector3(nDirection, 1f, 1f);
        }
    }

    /// <summary>Flips the way it flies: same x, a new depth and height, the body mirrored to match.</summary>
    public void ChangeDirection()
    {
        var r = Random;
        nDirection = -nDirection;
        Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, 0f, r.Range(MinZ, MaxZ));
        if (trf_body is { } body)
        {
            body.LocalPosition = new Vector3(0f, r.Range(MinHeight, MaxHeight), 0f);
            body.LocalScale = new Vector3(nDirection, 1f, 1f);
        }
    }

    /// <summary>One frame: past a turning line it turns (and does not move that frame), else it moves on.</summary>
    public void MoveAircraft(float deltaSeconds)
    {
        float x = Transform.LocalPosition.X;
        if ((nDirection == -1 && x < GuildMemberAircraftManager.fMinLocalPositionX) || (nDirection == 1 && x > GuildMemberAircraftManager.fMaxLocalPositionX))
        {
            ChangeDirection();
            return;
        }

        Transform.LocalPosition += new Vector3(fMoveSpeed * nDirection * deltaSeconds, 0f, 0f);
    }

    /// <summary>A 1 s fade to the alpha of its depth against the line <paramref name="z"/>: opaque above it, gone more than half a unit below, a ramp between.</summary>
    public void ChangeAlpha(float z)
    {
        tweenerChangeAlpha?.Kill();
        if (skSprite is not { } sprite)
        {
            return;
        }

        float depth = Transform.LocalPosition.Z;
        float alpha = depth > z ? 1f : depth < z - FadeBand ? 0f : (depth - (z - FadeBand)) / FadeBand;
        tweenerChangeAlpha = sprite.ColorTo(new Color(1f, 1f, 1f, alpha), FadeSeconds);
    }

    private SeededRandom Random => random ??= new SeededRandom(0xF1E5);
}
