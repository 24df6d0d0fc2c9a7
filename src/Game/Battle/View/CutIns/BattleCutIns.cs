using Engine.Scene;
using Game.Battle.Flow;
using Game.Battle.Units;

namespace Game.Battle.View.CutIns;

/// <summary>
/// The fight scene's hand on the cut-ins nothing else starts: the skill flash with its hit-stop when
/// the hero lets its special skill go, the counter flash when an attack it cannot guard breaks the
/// hero's guard, and the speed-up banner when the game speed is switched on.
/// </summary>
public sealed partial class BattleCutIns : Component
{
    /// <summary>Seconds the speed-up banner plays before its owner takes it down.</summary>
    public const float SpeedUpSeconds = 1.5f;

    public GameManager? gm;
    public Scene_SkillEffect? skillEffect;
    public Scene_CounterEffect? counterEffect;
    public Scene_SpeedUp? speedUp;

    private HeroUnit? _hero;
    private bool _speedOn;

    protected override void Start() => _speedOn = GX.pd.IsGameSpeedActivated();

    protected override void LateUpdate()
    {
        if (gm?.cHero != _hero)
        {
            Watch(gm?.cHero);
        }

        bool speedOn = GX.pd.IsGameSpeedActivated();
        if (speedOn && !_speedOn)
        {
            ShowSpeedUp();
        }

        _speedOn = speedOn;
    }

    protected override void OnDestroy() => Watch(null);

    private void Watch(HeroUnit? hero)
    {
        if (_hero is not null)
        {
            _hero.callbackActiveSkill -= OnHeroSkill;
            _hero.callbackGuardBroken -= ShowCounter;
        }

        _hero = hero;
        if (hero is not null)
        {
            hero.callbackActiveSkill += OnHeroSkill;
            hero.callbackGuardBroken += ShowCounter;
        }
    }

    private void OnHeroSkill()
    {
        if (_hero?.lastSkillSlot == HeroUnit.SlotSpecial)
        {
            Replay(skillEffect);
        }
    }

    public void ShowCounter() => Replay(counterEffect);

    public void ShowSpeedUp()
    {
        if (speedUp is null)
        {
            return;
        }

        Replay(speedUp);
        speedUp.Play();
        CancelInvoke(nameof(HideSpeedUp));
        Invoke(nameof(HideSpeedUp), SpeedUpSeconds);
    }

    public void HideSpeedUp()
    {
        speedUp?.Stop();
        speedUp?.SceneObject.SetActive(false);
    }

    // A cut-in restarts its whole timeline on every activation.
    private static void Replay(Component? cutIn)
    {
        if (cutIn is null)
        {
            return;
        }

        cutIn.SceneObject.SetActive(false);
        cutIn.SceneObject.SetActive(true);
    }
}
