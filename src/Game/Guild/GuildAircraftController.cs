using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Tweens;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;

namespace Game.Guild;

/// <summary>
/// The one large aircraft of the guild screen: the guild's own, parked beside the guild panel, or
/// the one browsed in the aircraft view, sliding in from one side while the last one slides out and
/// fades on the other. Purchases and upgrades play the effect and its sound and hold the popup lock.
/// </summary>
public sealed partial class GuildAircraftController : Component
{
    /// <summary>The guild aircraft every guild shows while it shows none of its own.</summary>
    public const string DefaultGuildAircraftId = "ga001";

    /// <summary>The figure's tinted part, faded in and out.</summary>
    public const string UnitPartName = "anm_unit";

    public const float PurchaseLockSeconds = 3f;
    public const float UpgradeSwapSeconds = 1f;
    public const float UpgradeRestSeconds = 2f;
    public const float ShowSeconds = 1f;

    public static readonly Color FadeOutColor = new(1f, 1f, 1f, 0f);

    public Transform? trf_position;
    public ParticleEmitter? particle_buy;
    public float delay_snd = 0.3f;
    public AudioClip? snd_buy;
    public SceneObject? objCurrentAircraft;
    public GuildAircraftDB? specDefaultGuildAircraft;
    public Vector3 posDefaultLobby = new(185f, -50f, 0f);
    public Vector3 posDefaultAircraft = new(280f, 0f, 0f);
    public Vector3 posCreateAircraftLeft = new(-320f, 48f, 0f);
    public Vector3 posCreateAircraftRight = new(800f, 48f, 0f);
    public SceneObject? obj_blockPanel;
    public readonly List<SceneObject> objListAnimationAircraft = [];
    public float fDuration = 0.5f;
    public float fDelay = 0.2f;

    /// <summary>Makes a display object for a resource id under a parent; the layout's figure unless a test gives its own.</summary>
    public Func<Transform, string, SceneObject>? makeFigure;

    public GuildAircraftDB? GetSpecDefaultGuildAircraft() => specDefaultGuildAircraft;

    /// <summary>The guild's own aircraft waiting off-screen on the left; every earlier figure goes.</summary>
    public void InitAircraft()
    {
        SetDefaultGuildAircraft();
        if (trf_position is { } parent)
        {
            for (int i = parent.ChildCount - 1; i >= 0; i--)
            {
                SceneObject.Destroy(parent.GetChild(i).SceneObject);
            }
        }

        objListAnimationAircraft.Clear();
        objCurrentAircraft = specDefaultGuildAircraft is { } row ? Make(row.resource_id, posCreateAircraftLeft) : null;
    }

    /// <summary>The row of the guild's shown aircraft, else the default one.</summary>
    public void SetDefaultGuildAircraft()
    {
        var gd = GX.gd;
        specDefaultGuildAircraft = (GX.pd.GetMyGuildInfoData() is { } guild ? gd.GetGuildAircraftDB(guild.aircraft_id) : null)
            ?? gd.GetGuildAircraftDB(DefaultGuildAircraftId);
    }

    public void ShowAircraft()
    {
        SceneObject.SetActive(true);
        FadeInAnimation(objCurrentAircraft, posDefaultLobby, ShowSeconds);
    }

    public void HideAircraft() => SceneObject.SetActive(false);

    public void MoveAircraftPosition(float duration) => objCurrentAircraft?.Transform.LocalMoveTo(posDefaultAircraft, duration);

    /// <summary>Back to the lobby place: the default aircraft moves there, or slides in from the left when another one is shown.</summary>
    public void MoveLobbyPosition(float duration)
    {
        SetDefaultGuildAircraft();
        if (specDefaultGuildAircraft is not { } row)
        {
            return;
        }

        if (objCurrentAircraft is { } current && current.Name == row.resource_id)
        {
            current.Transform.LocalMoveTo(posDefaultLobby, duration);
            return;
        }

        ChangeAircraftAnimation(row.resource_id, posCreateAircraftLeft, posCreateAircraftRight, posDefaultLobby, duration);
    }

    public void ChangeTypeGuildAircraft(GuildAircraftDB? row) => ChangeGuildAircraftLeft(row);

    public void ChangeTypeUserAircraft(AircraftDB? row) => ChangeUserAircraftRight(row);

    public void ChangeGuildAircraftLeft(GuildAircraftDB? row) => SlideLeft(row?.resource_id);

    public void ChangeGuildAircraftRight(GuildAircraftDB? row) => SlideRight(row?.resource_id);

    public void ChangeUserAircraftLeft(AircraftDB? row) => SlideLeft(row?.resource_id);

    public void ChangeUserAircraftRight(AircraftDB? row) => SlideRight(row?.resource_id);

    /// <summary>A browse slide: from the left for a step back, from the right for a step on.</summary>
    public void Slide(int step, string? resourceId)
    {
        if (step < 0)
        {
            SlideLeft(resourceId);
        }
        else
        {
            SlideRight(resourceId);
        }
    }

    private void SlideLeft(string? resourceId)
    {
        if (resourceId is not null)
        {
            ChangeAircraftAnimation(resourceId, posCreateAircraftLeft, posCreateAircraftRight, posDefaultAircraft, fDuration);
        }
    }

    private void SlideRight(string? resourceId)
    {
        if (resourceId is not null)
        {
            ChangeAircraftAnimation(resourceId, posCreateAircraftRight, posCreateAircraftLeft, posDefaultAircraft, fDuration);
        }
    }

    /// <summary>One slide: the shown figure leaves towards <paramref name="posDestroy"/> fading; a new one comes from <paramref name="posCreate"/>.</summary>
    public void ChangeAircraftAnimation(string strResourceId, Vector3 posCreate, Vector3 posDestroy, Vector3 posAnim, float duration)
    {
        FadeDestroyAnimation(objCurrentAircraft, posDestroy, duration);
        objCurrentAircraft = Make(strResourceId, posCreate);
        objCurrentAircraft?.Transform.LocalMoveTo(posAnim, duration);
    }

    public void FadeInAnimation(SceneObject? obj, Vector3 pos, float duration)
    {
        if (obj is null)
        {
            return;
        }

        obj.Transform.LocalMoveTo(pos, duration);
        if (Unit(obj) is { } unit)
        {
            Tweening.Kill(unit);
            unit.Color = FadeOutColor;
            unit.ColorTo(Color.White, Math.Max(duration - fDelay, 0f)).SetDelay(fDelay);
        }
    }

    public void FadeDestroyAnimation(SceneObject? obj, Vector3 pos, float duration)
    {
        if (obj is null)
        {
            return;
        }

        obj.Transform.LocalMoveTo(pos, duration);
        objListAnimationAircraft.Add(obj);
        if (Unit(obj) is { } unit)
        {
            Tweening.Kill(unit);
            unit.ColorTo(FadeOutColor, Math.Max(duration - fDelay, 0f)).SetDelay(fDelay).OnComplete(OnCompleteChangeAircraft);
        }
        else
        {
            OnCompleteChangeAircraft();
        }
    }

    /// <summary>A fade has ended: the first leaving figure no longer moving goes, else the first one.</summary>
    public void OnCompleteChangeAircraft()
    {
        if (objListAnimationAircraft.Count == 0)
        {
            return;
        }

        int index = objListAnimationAircraft.FindIndex(o => !IsAnimating(o));
        var gone = objListAnimationAircraft[Math.Max(index, 0)];
        objListAnimationAircraft.Remove(gone);
        SceneObject.Destroy(gone);
    }

    /// <summary>The purchase effect: the lock and the touch blocker for 3 s, and the sound after its delay.</summary>
    public void BuyAircraft()
    {
        StartRoutine(PurchaseEffect());
        StartRoutine(PlaySound());
    }

    /// <summary>The upgrade effect: the new level's figure replaces the shown one a second in; the lock holds 3 s in all.</summary>
    public void ChangeUpgradeUserAircraft(AircraftDB? row)
    {
        StartRoutine(PlaySound());
        if (row is not null)
        {
            StartRoutine(UpgradeEffect(row.resource_id, posDefaultAircraft));
        }
    }

    protected override void OnEnable() => particle_buy?.Stop(clear: true);

    private IEnumerator PurchaseEffect()
    {
        BeginEffect();
        yield return new WaitForSeconds(PurchaseLockSeconds);
        EndEffect();
    }

    private IEnumerator UpgradeEffect(string resourceId, Vector3 pos)
    {
        BeginEffect();
        yield return new WaitForSeconds(UpgradeSwapSeconds);
        if (objCurrentAircraft is { } old)
        {
            SceneObject.Destroy(old);
        }

        objCurrentAircraft = Make(resourceId, pos);
        yield return new WaitForSeconds(UpgradeRestSeconds);
        EndEffect();
    }

    private IEnumerator PlaySound()
    {
        yield return new WaitForSeconds(delay_snd);
        if (snd_buy is { } clip)
        {
            AudioSystem.Of(SceneObject.World).PlayOneShot(clip, GX.pd.sfxVolume);
        }
    }

    private void BeginEffect()
    {
        PopAnimCtrl.isAnimLock = true;
        obj_blockPanel?.SetActive(true);
        if (particle_buy is { } particle)
        {
            particle.SceneObject.SetActive(true);
            particle.Play();
        }
    }

    private void EndEffect()
    {
        obj_blockPanel?.SetActive(false);
        PopAnimCtrl.isAnimLock = false;
    }

    private SceneObject? Make(string? resourceId, Vector3 pos)
    {
        if (string.IsNullOrEmpty(resourceId) || trf_position is not { } parent)
        {
            return null;
        }

        var obj = (makeFigure ?? MakeFigure)(parent, resourceId);
        obj.Name = resourceId;
        obj.Transform.LocalScale = Vector3.One;
        obj.Transform.LocalPosition = pos;
        return obj;
    }

    /// <summary>The figure's faded part.</summary>
    public static SpriteWidget? Unit(SceneObject obj) => obj.Transform.Find(UnitPartName)?.SceneObject.GetComponent<SpriteWidget>();

    private static bool IsAnimating(SceneObject obj) =>
        Tweening.IsTweening(obj.Transform) || (Unit(obj) is { } unit && Tweening.IsTweening(unit));
}
