using Engine.Audio;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Visuals.Behaviours;
using Game.Visuals;

namespace Game.Startup;

/// <summary>
/// The intro film: scenes whose pieces open, stay and close; it moves on by itself every 9.9 s or
/// by taps, can be skipped, plays its own music and gives the music source's clip back at the end.
/// Made anew for every showing (<see cref="GameData.ShowIntro"/>), removed at its end.
/// </summary>
public sealed partial class IntroCinema : Component, IIntroCinema
{
    /// <summary>The seconds to the next automatic step after a close started.</summary>
    public const float CloseStartTime = 6.9f;

    public Transform? tr_Root;
    public Action? onCompleteCine;
    public AudioClip? snd_bgm;
    public AudioClip? before_bgm;
    public AudioSource? audioSource;
    public int CineIndex;
    public float currTime;
    public float updateTime = 9.9f;

    /// <summary>How many times the end ran; once for a film.</summary>
    public int EndCount { get; private set; }

    public void SetCompleteAction(Action? onComplete) => onCompleteCine = onComplete;

    protected override void Awake()
    {
        if (tr_Root is not null)
        {
            foreach (var scene in tr_Root.Children)
            {
                scene.SceneObject.SetActive(false);
            }

            if (tr_Root.ChildCount > 0)
            {
                OpenCineTween(tr_Root.GetChild(0));
            }
        }

        audioSource = GX.gd.GetMainSceneComponent()?.audioSource ?? World.Current.Scenes.FindObjectOfType<AudioSource>();
        if (audioSource is not null)
        {
            before_bgm = audioSource.Clip ?? before_bgm;
            audioSource.Clip = snd_bgm;
            audioSource.Volume = GX.pd.bgmVolume; // a player who muted the music hears none here either
            audioSource.Loop = true;
            audioSource.Play();
        }

        SetLanguage();
    }

    protected override void Update()
    {
        currTime += Engine.Timing.Time.DeltaTime;
        if (currTime > updateTime)
        {
            currTime = 0f;
            AutoMoveNextScene();
        }

        // A film left alone moves nothing between its steps: the window may rest, but must wake for the next one.
        SceneObject.World.WakeIn(updateTime - currTime);
    }

    /// <summary>The captions' font in a language that needs its own glyphs; null for the default font.</summary>
    public static string? CaptionFont(E_LangType language) => language switch
    {
        E_LangType.CHIS => PopChoiceLanguage.ButtonFont,
        E_LangType.CHIT or E_LangType.JPN => "Fonts/SourceHanSansJP-Bold",
        _ => null,
    };

    /// <summary>Captions in the device language; the caption fonts of the languages that need their own glyphs.</summary>
    public void SetLanguage()
    {
        string? font = CaptionFont(LanguageManager.Instance.eLangType);
        if (tr_Root is null)
        {
            return;
        }

        foreach (var label in tr_Root.SceneObject.GetComponentsInChildren<Label>(includeInactive: true))
        {
            label.Text = LanguageManager.Instance.LocalGetLanguage(KeyOf(label));
            label.Font = font;
        }
    }

    public void OpenCineTween(Transform tr_Scene)
    {
        tr_Scene.SceneObject.SetActive(true);
        foreach (var piece in Pieces(tr_Scene))
        {
            piece.OpenTween(false);
        }
    }

    public void TryCloseCineTween(Transform tr_Scene, bool bFast)
    {
        bool allOpened = true;
        foreach (var piece in Pieces(tr_Scene))
        {
            allOpened &= piece.state == CineTween.CineTweenState.OPENED;
            if (bFast && piece.state == CineTween.CineTweenState.OPENING)
            {
                piece.OpenTween(true);
            }
            else if (bFast && piece.state == CineTween.CineTweenState.CLOSING)
            {
                piece.CloseTween(true);
            }
        }

        if (allOpened)
        {
            currTime = CloseStartTime;
            foreach (var piece in Pieces(tr_Scene))
            {
                piece.CloseTween(false);
            }
        }
    }

    public bool IsReadyToNextScene(Transform tr_Scene) => Pieces(tr_Scene).All(static p => p.state == CineTween.CineTweenState.CLOSED);

    /// <summary>The tap control.</summary>
    public void OnClickNextScene()
    {
        if (CineIndex >= SceneCount)
        {
            End();
            return;
        }

        currTime = 0f;
        var current = tr_Root!.GetChild(CineIndex);
        TryCloseCineTween(current, true);
        if (IsReadyToNextScene(current))
        {
            Advance(current);
        }
    }

    public void OnClickSkip() => End();

    public void AutoMoveNextScene()
    {
        if (CineIndex >= SceneCount)
        {
            End();
            return;
        }

        var current = tr_Root!.GetChild(CineIndex);
        TryCloseCineTween(current, false);
        if (IsReadyToNextScene(current))
        {
            Advance(current);
        }
    }

    /// <summary>The previous music back, the intro counted as seen (and saved, so it outlives a kill), the film removed.</summary>
    public void Destroy()
    {
        if (before_bgm is not null && audioSource is not null && audioSource.IsAlive)
        {
            audioSource.Clip = before_bgm;
            audioSource.Play();
        }

        if (World.Current.Settings is { } prefs)
        {
            prefs.SetInt(GameData.IntroCheckKey, 1);
            prefs.Save();
        }

        SceneObject.Destroy(SceneObject);
    }

    private int SceneCount => tr_Root?.ChildCount ?? 0;

    // A caption's object is named by its text key, so every showing resolves it afresh.
    private static string KeyOf(Label label) => label.SceneObject.Name;

    private void Advance(Transform current)
    {
        current.SceneObject.SetActive(false);
        CineIndex++;
        if (CineIndex < SceneCount)
        {
            Engine.Diagnostics.Log.Debug($"Intro scene {CineIndex + 1} opens.");
            OpenCineTween(tr_Root!.GetChild(CineIndex));
        }
    }

    // An end that comes again (a tap and the automatic step in one frame) must not run the completion twice.
    private void End()
    {
        if (EndCount++ > 0)
        {
            return;
        }

        onCompleteCine?.Invoke();
        CineIndex = 0;
        Destroy();
    }

    private static IEnumerable<CineTween> Pieces(Transform scene) =>
        scene.Children.Select(static c => c.SceneObject.GetComponent<CineTween>()).OfType<CineTween>();
}
