using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.Scheduling;
using Game.Battle.Flow;
using Game.Battle.Units;

namespace Game.Visuals;

/// <summary>How an effect record scales its pieces.</summary>
public enum E_ScaleType
{
    NONE = 0,
    RANDOM = 1,
    REGULAR = 2,
}

/// <summary>
/// The effect record of a skill effect template: played on a struck unit or at a point, it copies
/// each direct child of its effect as one piece onto the unit (or into the layer) after its delay,
/// with random height, turn and scale as set, and may dim the battle background. The template itself
/// never runs: each play makes a live holder under the layer that waits, places the pieces and goes
/// once they have ended.
/// </summary>
public sealed class EffectData : Component
{
    /// <summary>The effect; each of its direct children is copied as one piece.</summary>
    public SceneObject? effectPrefab;

    /// <summary>Pieces stay where they appeared instead of following the unit.</summary>
    public bool isFixedEffect;

    public bool isRandomRotate;
    public bool isRandomY;

    /// <summary>Range (min, max) of the random height offset.</summary>
    public Vector2 randomY;

    public E_ScaleType scaleType;
    public Vector2 minScale = Vector2.One;
    public Vector2 maxScale = Vector2.One;

    /// <summary>Seconds of game time before the pieces appear.</summary>
    public float delayTime;

    /// <summary>Lifetime of looping pieces (and of pieces without a clip or particle).</summary>
    public float destroyTime = 1f;

    public bool backGroundEffect;
    public Color bgEffectColor = new(0f, 0f, 0f, 0.5f);
    public float bgStartDelayTime = 1f;
    public float bgEffectStartTime = 0.5f;
    public float bgWaitTime = 1f;
    public float bgEffectEndTime = 1f;

    /// <summary>The struck unit of the last play on a unit.</summary>
    public BaseUnit? target;

    /// <summary>The point of the last play at a point (zero when playing on a unit).</summary>
    public Vector3 targetPos;

    /// <summary>The layer that took the last pieces.</summary>
    public Transform? layer;

    /// <summary>Plays on a living unit; nothing in the idle overlay, without an effect or a layer, or for a missing or dead unit.</summary>
    public void Play(BaseUnit? targetUnit, Transform? layerTr)
    {
        if (GX.pd.IsSleepMode() || effectPrefab is null || layerTr is null)
        {
            return;
        }

        target = targetUnit;
        targetPos = Vector3.Zero;
        layer = layerTr;
        if (targetUnit is null || targetUnit.isDead)
        {
            return;
        }

        Begin();
    }

    /// <summary>Plays at a point; nothing without an effect or a layer. This form plays in the idle overlay too.</summary>
    public void Play(Vector3 pos, Transform? layerTr)
    {
        if (effectPrefab is null || layerTr is null)
        {
            return;
        }

        target = null;
        targetPos = pos;
        layer = layerTr;
        Begin();
    }

    private void Begin()
    {
        var holder = new SceneObject(layer!.SceneObject.World, effectPrefab!.Name, layer);
        holder.AddComponent<Playing>().Run(this);
    }

    /// <summary>
    /// Copies the pieces with the record's current target, point and layer; <paramref name="timed"/>
    /// receives each piece that ends by the record's time, with the game time it ends at.
    /// </summary>
    public List<SceneObject> PlayEffect(Transform? fallbackLayer, List<(SceneObject Piece, float At)> timed)
    {
        float now = Engine.Timing.Time.Seconds;
        var pieces = new List<SceneObject>();
        if (effectPrefab is null)
        {
            return pieces;
        }

        var onto = layer ?? fallbackLayer;
        for (int i = 0; i < effectPrefab.Transform.ChildCount; i++)
        {
            var child = effectPrefab.Transform.GetChild(i).SceneObject;
            var copy = CheckTransform(SceneObject.Instantiate(child, onto), child);
            copy.SetActive(true);
            pieces.Add(copy);
            var anim = copy.GetComponent<SpriteAnimator>();
            var particle = copy.GetComponent<ParticleEmitter>();
            if (anim is not null)
            {
                if (copy.GetComponent<SpriteRenderer2D>() is { } sprite)
                {
                    sprite.SortingOrder = 0;
                }

                anim.Completed += EffectAnimationCompleted;
                var clip = anim.DefaultClip;
                anim.PlayFromStart();
                if (clip?.WrapMode != WrapMode.Once && destroyTime > 1f)
                {
                    timed.Add((copy, now + destroyTime));
                }
            }
            else if (particle is not null)
            {
                if (particle.Looping)
                {
                    timed.Add((copy, now + destroyTime));
                }
            }
            else if (destroyTime > 0f)
            {
                // A still picture has no end of its own: it lasts the record's time.
                timed.Add((copy, now + destroyTime));
            }
        }

        return pieces;
    }

    /// <summary>The background dim of the record, on the battle's primary overlay.</summary>
    public void PlayBgEffect() =>
        GX.gd.GetGameManagerComponent()?.bgEffMgr?.OneShotEffect(bgEffectColor, bgEffectStartTime, bgWaitTime, bgEffectEndTime);

    /// <summary>Places one copy: on the unit or in the layer, offset, turned and scaled as the record says.</summary>
    public SceneObject CheckTransform(SceneObject copy, SceneObject child)
    {
        var t = copy.Transform;
        t.SetParent(target is { IsAlive: true } unit ? unit.Transform : layer, worldPositionStays: false);
        t.Position = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalPosition = Vector3.Zero;
        if (isFixedEffect)
        {
            t.SetParent(layer ?? GX.gd.GetGameManagerComponent()?.GetGameCamera()?.Transform, worldPositionStays: true);
        }

        CheckPosition(t, child.Transform);
        CheckRotate(t, child.Transform);
        CheckScale(t, child.Transform);
        return copy;
    }

    public void CheckPosition(Transform t, Transform piece)
    {
        var p = t.LocalPosition + piece.LocalPosition + targetPos;
        if (isRandomY)
        {
            p.Y += BattleRandom.Cosmetic.Range(randomY.X, randomY.Y);
        }

        t.LocalPosition = p;
    }

    public void CheckRotate(Transform t, Transform piece)
    {
        t.LocalRotation = isRandomRotate
            ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, BattleRandom.Cosmetic.Range(0f, 360f) * MathF.PI / 180f)
            : piece.LocalRotation;
    }

    public void CheckScale(Transform t, Transform piece)
    {
        var s = piece.LocalScale;
        var random = BattleRandom.Cosmetic;
        t.LocalScale = scaleType switch
        {
            E_ScaleType.RANDOM => new Vector3(s.X * random.Range(minScale.X, maxScale.X), s.Y * random.Range(minScale.Y, maxScale.Y), t.LocalScale.Z),
            E_ScaleType.REGULAR => RegularScale(s.Y * random.Range(minScale.X, maxScale.X), t.LocalScale.Z),
            _ => new Vector3(s.X, s.Y, t.LocalScale.Z),
        };
    }

    private static Vector3 RegularScale(float both, float z) => new(both, both, z);

    /// <summary>A piece's clip ended: the piece goes.</summary>
    public void EffectAnimationCompleted(SpriteAnimator anim, SpriteClip clip) => SceneObject.Destroy(anim.SceneObject);

    /// <summary>The live holder of one play: it waits the delays, places the pieces and goes once they have ended.</summary>
    public sealed class Playing : Component
    {
        private EffectData? _record;
        private List<SceneObject> _pieces = new();
        private readonly List<(SceneObject Piece, float At)> _timed = new();
        private bool _bgPending;
        private bool _placed;

        /// <summary>The first piece, once the pieces appeared.</summary>
        public SceneObject? copy;

        public void Run(EffectData record)
        {
            _record = record;
            StartRoutine(WaitPlay(record.delayTime));
            if (record.backGroundEffect)
            {
                _bgPending = true;
                StartRoutine(WaitPlayBg(record.bgStartDelayTime));
            }
        }

        private IEnumerator WaitPlay(float time)
        {
            if (time > 0f)
            {
                yield return new WaitForSeconds(time);
            }

            _pieces = _record!.PlayEffect(Transform.Parent, _timed);
            copy = _pieces.Count > 0 ? _pieces[0] : null;
            _placed = true;
        }

        // Late in the frame, so a holder whose last piece went this frame goes with it.
        protected override void LateUpdate()
        {
            float now = Engine.Timing.Time.Seconds;
            foreach (var (piece, at) in _timed)
            {
                if (now >= at && piece.IsAlive)
                {
                    SceneObject.Destroy(piece);
                }
            }

            if (_placed && !_bgPending && !_pieces.Exists(p => p.IsAlive))
            {
                SceneObject.Destroy(SceneObject);
            }
        }

        private IEnumerator WaitPlayBg(float time)
        {
            if (time > 0f)
            {
                yield return new WaitForSeconds(time);
            }

            _record!.PlayBgEffect();
            _bgPending = false;
        }
    }
}
